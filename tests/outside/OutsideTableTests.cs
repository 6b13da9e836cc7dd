using Ulvanta.Games.Rounds;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client against a dragon tiger table that another process runs over real HTTP and Socket.IO, which fails in each way a
/// server can while rounds go on. Whatever happened, the player is told, and the wallet ends equal to that table's ledger.
/// It runs alone: a busy suite starves the thread pool that carries the socket's pushes, and the rounds wait for nobody.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideTableTests : IDisposable
{
    const decimal Opening = 1000;

    readonly ScriptedTable table = new(Opening);
    readonly RealClient client;

    public OutsideTableTests()
    {
        var store = new PreferenceStore();
        store.Set("id", ScriptedTable.UserId);
        store.Set("token", ScriptedTable.LoginToken);
        store.Set("name", "Priya");
        store.Set("mobile", "9000000001");
        store.Set("wallet", Money.Format(Opening));
        client = new RealClient(table.Host, store);
    }

    RoundBettingGame Table => (RoundBettingGame)client.Stage.Scene!;

    decimal Stored => decimal.Parse(client.App.Store.Get("wallet"), System.Globalization.CultureInfo.InvariantCulture);

    public void Dispose()
    {
        client.Dispose();
        table.Dispose();
    }

    [Fact]
    public void Rounds_through_every_fault_tell_the_player_and_end_with_the_wallet_equal_to_the_ledger()
    {
        client.Open("DragonTiger");

        // Bets that fail in each way, and one that is slow. The three that were taken are all the server's to pay.
        var first = AwaitRound(previous: null);
        table.Tell("win 0");
        client.Tap("Chip 100");
        foreach (var fault in (string[])["refuse", "garble", "drop"])
        {
            table.Tell($"next place_bet {fault}");
            client.Tap("Dragon");
            client.Told(BetDesk.Unconfirmed);
            AwaitWalletEqualToLedger();
            Assert.False(client.CanSee("You 100"));
        }

        Assert.Equal(Opening - 200, table.Ledger);
        table.Tell("next place_bet slow 1500");
        client.Tap("Dragon");
        client.Wait(0.5f);
        var coin = Assert.Single(Table.Round!.Coins, coin => coin.Opacity < 1);
        client.Until(() => coin.Opacity == 1, within: 5);
        client.Sees("You 100");
        client.Told("congratulation!! You Won 600", within: 20);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 300, table.Ledger);

        // A server that freezes with the socket open is noticed by the countdown's silence, and its result cannot be asked.
        var second = AwaitRound(first);
        table.Tell("win 0");
        table.Tell("next get_result refuse");
        client.Tap("Dragon");
        client.Sees("You 100");
        var frozen = client.Stage.RealTime;
        table.Tell("freeze");
        client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.InRange(client.Stage.RealTime - frozen, 2.5, 5);
        Assert.False(Table.Desk.IsOpen);
        Assert.Equal(0, Table.View.Rack.State.Usable);
        client.Until(() => !Table.View.Reconnecting.IsShown, within: 10);
        client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();

        // A result that comes as no JSON is the same.
        var third = AwaitRound(second);
        table.Tell("win 1");
        table.Tell("next get_result garble");
        client.Tap("Dragon");
        client.Sees("You 100");
        client.Told(CommonUtil.CouldNotReach, within: 20);
        AwaitWalletEqualToLedger();

        // Cut off until the round has closed and the next one opened: its result is asked once, by its own id, and told.
        var fourth = AwaitRound(third);
        table.Tell("win 1");
        client.Tap("Dragon");
        client.Sees("You 100");
        table.Tell("cut");
        client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.Equal(0, Table.View.Rack.State.Usable);
        client.Until(() => table.State is { Open: true } state && state.Round != fourth, within: 25);
        table.Tell("mend");
        client.Told("Better Luck Next Time, You Lost 100", within: 20);

        // The reveal asks after every round that it shows, staked on or not; none is asked twice.
        var asked = table.State.Asked;
        Assert.Equal(asked.Distinct(), asked);
        Assert.Subset(asked.ToHashSet(), new HashSet<string> { first, second, third, fourth });
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening + 200, table.Ledger);
        Assert.Empty(client.Errors);
    }

    /// <summary>Waits for betting to open on a round after this one, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        client.Until(() => Table is { Desk.IsOpen: true, Round: { Data.IsOpen: true } round } && round.Id != previous, within: 25);
        return Table.Round!.Id;
    }

    void AwaitWalletEqualToLedger()
    {
        var ledger = table.Ledger;
        client.Until(() => Stored == ledger && client.CanSee(Money.Format(ledger)), within: 5, $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
