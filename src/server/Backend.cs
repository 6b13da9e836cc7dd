namespace Ulvanta.Server;

/// <summary>What the server's areas share. Use it only behind the gate: in routes, socket handlers and timers.</summary>
sealed class Backend : IDisposable
{
    readonly int? seed;

    public Backend(ServerOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(options.ApiToken);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(options.Speed);
        Options = options;
        seed = options.Seed;
        Database = new Database(options.DataDir);
        Gate = new Gate(Database, options.Fault ?? Console.Error.WriteLine);
        Clock = new Clock(Gate, options.Time, options.Speed);
        Ledger = new Ledger(Database, Clock);
        Players = new Players(Database, Clock, Ledger);
        Uploads = new Uploads(Database);
        Sockets = new Sockets(Gate, Players);
        LargeBodies = new LargeBodies(options.DataDir is null ? Path.GetTempPath() : PrivateFiles.CreateFolder(options.DataDir), places: 2, options.Time);
    }

    public ServerOptions Options { get; }
    public Database Database { get; }
    public Gate Gate { get; }
    public Clock Clock { get; }
    public Ledger Ledger { get; }
    public Players Players { get; }
    public Uploads Uploads { get; }
    public Sockets Sockets { get; }
    public Routes Routes { get; } = new();
    public LargeBodies LargeBodies { get; }

    /// <summary>Where handlers' detours run: half the processors, so that hashing a burst of passwords starves nothing.</summary>
    public SlowWork SlowWork { get; } = new(Math.Max(1, Environment.ProcessorCount / 2));

    /// <summary>
    /// A source of chance for one game. Players bet against it, so it is the cryptographic generator, unless a seed was
    /// given to replay a run: then each name has its own seeded source, so that one game's draws never shift another's.
    /// </summary>
    public Random Chance(string name) =>
        seed is { } fixedSeed ? new Random(name.Aggregate(fixedSeed, (mixed, letter) => unchecked(mixed * 31 + letter))) : new CryptoChance();

    public void Dispose() => Gate.Close(() =>
    {
        Clock.StopAll();
        Sockets.CloseAll();
        Database.Dispose();
    });
}
