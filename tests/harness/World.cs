using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Ulvanta.App;
using Ulvanta.Server;

namespace Ulvanta.Harness;

/// <summary>The real local server and any number of real clients on one stepped clock, all on the calling thread.</summary>
public sealed class World : IDisposable
{
    public const string ApiToken = "test-api-token";
    public const string Host = "http://127.0.0.1:5000";
    public const float FrameSeconds = 1f / 60;

    readonly List<Player> players = [];
    readonly List<Exception> faults = [];
    readonly Lazy<LocalServer> server;
    int joined;

    public World(int seed = 1)
    {
        Seed = seed;
        server = new Lazy<LocalServer>(() => new LocalServer(new ServerOptions
        {
            ApiToken = ApiToken,
            Seed = seed,
            Time = Time,
            Notice = Notices.Add,
            Fault = faults.Add,
            PasswordCost = 1,
        }));
    }

    public int Seed { get; }

    /// <summary>The window of every player who joins.</summary>
    public SKSizeI WindowSize { get; init; } = new(1280, 720);

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 4, 12, 0, 0, TimeSpan.Zero));

    public LocalServer Server => server.Value;

    /// <summary>What the server would have sent by text message: the one-time passwords.</summary>
    public List<string> Notices { get; } = [];

    public string LastOtp => Regex.Match(Notices[^1], @"\d+").Value;

    /// <summary>A client on an empty screen, for trying widgets out with <see cref="Player.Show"/>.</summary>
    public Player Blank() => Join(new PreferenceStore(), Client.Compose).Show();

    /// <summary>A client started as the program starts it, on the loading screen. Give it an earlier player's store to restart that one.</summary>
    public Player Start(PreferenceStore? store = null) => Join(store ?? new PreferenceStore(), Client.Start);

    /// <summary>A client that is signed in to a fresh account and stands on the named scene, or on an empty screen.</summary>
    /// <param name="bonusWaiting">Otherwise today's welcome bonus counts as taken, so that its calendar stays out of the way.</param>
    public Player At(string? scene = null, decimal? wallet = null, bool guest = false, bool bonusWaiting = false)
    {
        var store = NewAccount(wallet, guest, bonusWaiting);
        var player = Join(store, Client.Compose);
        player.App.Start();

        // This player has been through the lobby, so its welcome popup does not come between a test and the screen.
        player.App.Images.bannerloaded = true;
        return scene is null ? player.Show() : player.Open(scene);
    }

    /// <summary>One frame for the server and every client.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        // A test runner's own context would send continuations to other threads.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            Time.Advance(TimeSpan.FromSeconds(seconds));
            for (var i = 0; i < players.Count; i++)
            {
                players[i].Frame(seconds);
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Ends every client and the server, and throws if any of them logged an error.</summary>
    public void Dispose()
    {
        var errors = players.ToList().SelectMany(player => player.Close()).Concat(faults.Select(fault => $"Server: {fault}")).ToList();
        faults.Clear();
        if (server.IsValueCreated)
        {
            Server.Dispose();
        }

        PlayerException.ThrowIfAny(errors);
    }

    internal void Leave(Player player) => players.Remove(player);

    Player Join(PreferenceStore store, Func<Stage, AppParts, RunningApp> compose)
    {
        var player = new Player(this, store, new Random(Seed * 1000 + joined++), compose);
        players.Add(player);
        return player;
    }

    /// <summary>Makes the account on the server, and a store that holds what sign-in and the lobby would have put there.</summary>
    PreferenceStore NewAccount(decimal? wallet, bool guest, bool bonusWaiting) => Server.Backend.Gate.Run(() =>
    {
        var backend = Server.Backend;
        var account = guest
            ? backend.Players.Create($"Guest{4821 + joined}")
            : backend.Players.Create(joined == 0 ? "Priya" : $"Player {joined + 1}", $"{9000000001 + joined}");
        if (wallet - backend.Ledger.BalanceOf(account.Id).Total is { } difference and not 0)
        {
            backend.Ledger.Credit(account.Id, new Balance(Unutilized: difference), "Play Money", account.Id);
        }

        if (!bonusWaiting)
        {
            var today = DateOnly.FromDateTime(backend.Clock.Now.DateTime).DayNumber;
            backend.Database.Execute($"INSERT INTO bonus_days VALUES ({account.Id}, {today})");
        }

        var balance = backend.Ledger.BalanceOf(account.Id);
        var store = new PreferenceStore();
        store.Set("id", $"{account.Id}");
        store.Set("token", backend.Players.SignIn(account.Id));
        store.Set("name", account.Name);
        store.Set("mobile", account.Mobile);
        store.Set("profile_pic", account.Picture);
        store.Set("wallet", Wire.Money(balance.Total));
        store.Set("unutilized", Wire.Money(balance.Unutilized));
        store.Set("winning", Wire.Money(balance.Winning));
        store.Set("bonus", Wire.Money(balance.Bonus));
        return store;
    });
}
