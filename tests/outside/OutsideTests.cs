using System.Globalization;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// A signed-in player's real client against one scripted server in another process, both ended with the test. A test class
/// names the script, the opening wallet and any settings of its own, and keeps only what its game does.
/// </summary>
public abstract class OutsideTests : IDisposable
{
    protected OutsideTests(decimal opening, string script, params (string Key, string Value)[] settings)
    {
        Server = new ScriptedTable(opening, script);
        var store = new PreferenceStore();
        store.Set("id", ScriptedTable.UserId);
        store.Set("token", ScriptedTable.LoginToken);
        store.Set("name", "Priya");
        store.Set("mobile", "9000000001");
        store.Set("wallet", Money.Format(opening));
        foreach (var (key, value) in settings) store.Set(key, value);
        Client = new RealClient(Server.Host, store);
    }

    protected ScriptedTable Server { get; }

    protected RealClient Client { get; }

    /// <summary>How long a wallet may take to settle after the server has moved it.</summary>
    protected virtual float WalletSettles => 8;

    /// <summary>The wallet as the client stored it.</summary>
    protected decimal Stored => decimal.Parse(Client.App.Store.Get("wallet"), CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Waits for the wallet, stored and shown, to be what the server's ledger holds now.</summary>
    protected void AwaitWalletEqualToLedger()
    {
        var ledger = Server.Ledger;
        Client.Until(
            () => Stored == ledger && Client.CanSee(Money.Format(ledger)),
            within: WalletSettles,
            $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
