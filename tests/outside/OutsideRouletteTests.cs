using Ulvanta.Games.Rounds;
using Ulvanta.Roulette.Roulette2D;
using Ulvanta.Roulette.Roulette3D;
using Ulvanta.Tests.Roulette;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// Both roulette tables against a table that another process runs over real HTTP and Socket.IO, which fails in each way a
/// server can while rounds go on and falls silent between them. Whatever happened, the player is told, the result shown is
/// the one the table drew, and the wallet ends equal to that table's ledger.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideRouletteTests : IDisposable
{
    const decimal Opening = 5000;

    readonly ScriptedTable table = new(Opening, "roulette.cjs");
    readonly RealClient client;

    public OutsideRouletteTests()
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
    public void The_flat_table_through_every_fault_shows_the_drawn_number_and_ends_with_the_wallet_equal_to_the_ledger()
    {
        client.Open("Roulette");
        var view = (Roulette2DView)Table.View;

        // A bet whose reply is no JSON was taken all the same; one that met an error was not. Both are in doubt for the player.
        var first = AwaitRound(previous: null);
        table.Tell("win 17");
        client.Until(() => System.Text.RegularExpressions.Regex.IsMatch(view.Dial.Reads(), @"^0 : (1[1-9]|20)$"), within: 3);
        client.Tap("Chip 100");
        foreach (var (fault, spot) in new[] { ("garble", "17"), ("refuse", "Red") })
        {
            table.Tell($"next place_bet {fault}");
            client.Tap(spot);
            client.Told(BetDesk.Unconfirmed);
            AwaitWalletEqualToLedger();
        }

        client.Tap("17");
        client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        Assert.Equal(Opening - 200, table.Ledger);
        client.Until(() => Table.IsShowingResult, within: 20);
        Assert.Equal("0 : 0", view.Dial.Reads());
        client.Told("congratulation!! You Won 7200", within: 20);
        Assert.Equal(("17", "Black", "0 : 0"), (view.Result.Text, view.Result.Colour, view.Dial.Reads()));
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 200 + 7200, table.Ledger);

        // A server that freezes with the socket open is noticed by the countdown's silence; its result cannot be asked, and
        // the wallet is read all the same.
        var second = AwaitRound(first);
        table.Tell("win 0");
        table.Tell("next get_result refuse");
        client.Tap("Chip 100");
        client.Tap("Black");
        client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        table.Tell("freeze");
        client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.False(Table.Desk.IsOpen);
        client.Until(() => !Table.View.Reconnecting.IsShown, within: 15);
        client.Told(CommonUtil.CouldNotReach, within: 30);
        AwaitWalletEqualToLedger();

        // Cut off until the round has closed and the next one opened: its result is asked by its own id, and told.
        var third = AwaitRound(second);
        table.Tell("win -1");
        client.Tap("Chip 100");
        client.Tap("00");
        client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        table.Tell("cut");
        client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        client.Until(() => table.State is { Open: true } state && state.Round != third, within: 40);
        table.Tell("mend");
        client.Told("congratulation!! You Won 3600", within: 20);
        AwaitWalletEqualToLedger();

        var state = table.State;
        Assert.Equal(state.Asked.Distinct(), state.Asked);
        Assert.Contains(third, state.Asked);
        Assert.Equal(Opening - 200 + 7200 - 100 - 100 + 3600, table.Ledger);
        Assert.Equal("[]", table.Tell("emitted"));
        Assert.Empty(client.Errors);
    }

    [Fact]
    public void The_3D_table_reads_0_at_the_close_refreshes_from_the_profile_and_ends_with_the_wallet_equal_to_the_ledger()
    {
        client.Open("Roulette3D");
        var view = (Roulette3DView)Table.View;

        var first = AwaitRound(previous: null);
        table.Tell("win 5");
        client.Tap("Chip 100");
        table.Tell("next place_bet garble");
        client.Tap("high5");
        client.Told(BetDesk.Unconfirmed);
        AwaitWalletEqualToLedger();
        client.Tap("red");
        client.Sees("Total: 100");
        client.Until(() => Table.IsShowingResult, within: 20);
        Assert.Equal("0", view.Dial.Reads());
        client.Told("congratulation!! You Won 3800", within: 30);
        client.Until(() => view.Result.Text != "", within: 10);
        Assert.Equal(("5", "Red"), (view.Result.Text, view.Result.Colour));
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 200 + 3800, table.Ledger);

        // A result that cannot be asked is said so, and the profile brings the wallet all the same.
        var second = AwaitRound(first);
        table.Tell("win 2");
        table.Tell("next get_result refuse");
        client.Tap("high5");
        client.Sees("Total: 100");
        client.Told(CommonUtil.CouldNotReach, within: 40);
        AwaitWalletEqualToLedger();
        AwaitRound(second);
        Assert.Equal(Opening - 300 + 3800, table.Ledger);
        Assert.Equal("[]", table.Tell("emitted"));
        Assert.Empty(client.Errors);
    }

    /// <summary>Waits for betting to open on a round after this one, with time to bet, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        client.Until(() => Table is { Desk.IsOpen: true, Round: { Data.IsOpen: true } round } && round.Id != previous && table.State.Left >= 12, within: 45);
        return Table.Round!.Id;
    }

    void AwaitWalletEqualToLedger()
    {
        var ledger = table.Ledger;
        client.Until(() => Stored == ledger && client.CanSee(Money.Format(ledger)), within: 8, $"the wallet shown and stored to be the ledger's {ledger}");
    }
}
