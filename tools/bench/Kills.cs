using System.Diagnostics;
using Ulvanta.App;
using Ulvanta.Ludo.Profile;
using Ulvanta.Server;

namespace Ulvanta.Bench;

/// <summary>
/// A victim process counts upwards, putting each number into the preference store, as the wallet and as ludo's chips, and one
/// coin into the ledger beside a table's stake that is settled at once, and says the number once all are saved. Whenever it is
/// killed, each must hold the last number said, or the next one, and no stake may be left open.
/// </summary>
static class Kills
{
    public const string VictimOption = "--victim";

    const long Account = 1;

    public static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("ulvanta-kills-");
        var random = new Random(1);
        var (old, ahead) = (0, 0);
        try
        {
            for (var kill = 1; kill <= times; kill++)
            {
                var said = KillAfter(folder.FullName, TimeSpan.FromMilliseconds(30 * random.NextDouble()));
                using var saved = new Saved(folder.FullName);
                long[] found = [saved.StoreCount, saved.ChipsCount, saved.LedgerCount, saved.StakeCount];
                if (!saved.IsWhole || found.Any(count => count != said && count != said + 1))
                {
                    Console.Error.WriteLine($"Kill {kill}: {said} was saved, but wallet, chips, ledger and stakes hold {string.Join(", ", found)}.");
                    return 1;
                }

                (old, ahead) = found.Max() == said ? (old + 1, ahead) : (old, ahead + 1);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        Console.WriteLine($"{times} kills. Store, chips, ledger and stakes opened whole every time: {old} times in the old state, {ahead} times with the new one begun.");
        return 0;
    }

    public static int SaveForEver(string folder)
    {
        using var saved = new Saved(folder);
        for (var count = saved.LedgerCount + 1; ; count++)
        {
            saved.Save(count);
            Console.WriteLine(count);
        }
    }

    static long KillAfter(string folder, TimeSpan saving)
    {
        var program = Path.ChangeExtension(typeof(Kills).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        using var victim = Process.Start(new ProcessStartInfo(program, ["kill", VictimOption, folder]) { RedirectStandardOutput = true })!;
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The victim could not save at all.");
        Thread.Sleep(saving);
        victim.Kill();
        victim.WaitForExit();
        return long.Parse(victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(first));
    }

    /// <summary>A data folder, opened the way the program opens it.</summary>
    sealed class Saved : IDisposable
    {
        readonly TestLog log = new();
        readonly DataFolder data;
        readonly PreferenceStore store;
        readonly LocalServer server;

        public Saved(string folder)
        {
            data = new DataFolder(folder);
            store = data.OpenStore(adminHost: null, log);
            server = new LocalServer(new ServerOptions { ApiToken = World.ApiToken, DataDir = Directory.CreateDirectory(data.LocalServer).FullName });
            server.Backend.Gate.Run(() => server.Backend.Players.Find(Account) ?? server.Backend.Players.Create("Victim"));
        }

        public long StoreCount => (long)Money.Parse(store.Get("wallet"));

        public long ChipsCount => new LudoProfile(store).Chips;

        public long LedgerCount => (long)server.BalanceOf(Account).Winning;

        public long StakeCount => server.Backend.Gate.Run(() => server.Backend.Ledger.StakesOf(Account, Game.TeenPatti).Count);

        bool StakesSettled => server.Backend.Gate.Run(() => server.Backend.Ledger.StakesOf(Account, Game.TeenPatti).All(stake => stake.State == StakeState.Settled));

        /// <summary>Nothing may be logged but the one line of a machine with no secret store, which says where the key is kept.</summary>
        public bool IsWhole =>
            log.Lines.All(line => line.StartsWith("No secret store answered", StringComparison.Ordinal))
            && store.Get("token") == $"token {StoreCount}" && ChipsCount == StoreCount
            && server.BalanceOf(Account) == server.LedgerSumOf(Account) && StakesSettled;

        public void Save(long count)
        {
            store.Set("wallet", $"{count}");
            store.Set("token", $"token {count}");
            new LudoProfile(store).Chips = (int)count;
            store.Flush();
            server.Backend.Gate.Run(() =>
            {
                var ledger = server.Backend.Ledger;
                ledger.Credit(Account, new Balance(Winning: 1), "Count", count);
                ledger.Settle(ledger.Stake(Account, Game.TeenPatti, count, spot: "", amount: 1), payout: 1);
            });
        }

        public void Dispose()
        {
            server.Dispose();
            data.Dispose();
        }
    }
}
