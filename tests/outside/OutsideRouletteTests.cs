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
public sealed class OutsideRouletteTests() : OutsideTests(Opening, "roulette.cjs")
{
    const decimal Opening = 5000;

    RoundBettingGame Table => (RoundBettingGame)Client.Stage.Scene!;

    [Fact]
    public void The_flat_table_through_every_fault_shows_the_drawn_number_and_ends_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open("Roulette");
        var view = (Roulette2DView)Table.View;

        // A bet whose reply is no JSON was taken all the same; one that met an error was not. Both are in doubt for the player.
        var first = AwaitRound(previous: null);
        Server.Tell("win 17");
        Client.Until(() => System.Text.RegularExpressions.Regex.IsMatch(view.Dial.Reads(), @"^0 : (1[1-9]|20)$"), within: 3);
        Client.Tap("Chip 100");
        foreach (var (fault, spot) in new[] { ("garble", "17"), ("refuse", "Red") })
        {
            Server.Tell($"next place_bet {fault}");
            Client.Tap(spot);
            Client.Told(BetDesk.Unconfirmed);
            AwaitWalletEqualToLedger();
        }

        Client.Tap("17");
        Client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        Assert.Equal(Opening - 200, Server.Ledger);
        Client.Until(() => Table.IsShowingResult, within: 20);
        Assert.Equal("0 : 0", view.Dial.Reads());
        Client.Told("congratulation!! You Won 7200", within: 20);
        Assert.Equal(("17", "Black", "0 : 0"), (view.Result.Text, view.Result.Colour, view.Dial.Reads()));
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 200 + 7200, Server.Ledger);

        // A server that freezes with the socket open is noticed by the countdown's silence; its result cannot be asked, and
        // the wallet is read all the same.
        var second = AwaitRound(first);
        Server.Tell("win 0");
        Server.Tell("next get_result refuse");
        Client.Tap("Chip 100");
        Client.Tap("Black");
        Client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        Server.Tell("freeze");
        Client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Assert.False(Table.Desk.IsOpen);
        Client.Until(() => !Table.View.Reconnecting.IsShown, within: 15);
        Client.Told(CommonUtil.CouldNotReach, within: 30);
        AwaitWalletEqualToLedger();

        // Cut off until the round has closed and the next one opened: its result is asked by its own id, and told.
        var third = AwaitRound(second);
        Server.Tell("win -1");
        Client.Tap("Chip 100");
        Client.Tap("00");
        Client.Until(() => Table.Round!.Slip.PlacedTotal == 100, within: 5);
        Server.Tell("cut");
        Client.Until(() => Table.View.Reconnecting.IsShown, within: 8);
        Client.Until(() => Server.State is { Open: true } state && state.Round != third, within: 40);
        Server.Tell("mend");
        Client.Told("congratulation!! You Won 3600", within: 20);
        AwaitWalletEqualToLedger();

        var state = Server.State;
        Assert.Equal(state.Asked.Distinct(), state.Asked);
        Assert.Contains(third, state.Asked);
        Assert.Equal(Opening - 200 + 7200 - 100 - 100 + 3600, Server.Ledger);
        Assert.Equal("[]", Server.Tell("emitted"));
        Assert.Empty(Client.Errors);
    }

    [Fact]
    public void The_3D_table_reads_0_at_the_close_refreshes_from_the_profile_and_ends_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open("Roulette3D");
        var view = (Roulette3DView)Table.View;

        var first = AwaitRound(previous: null);
        Server.Tell("win 5");
        Client.Tap("Chip 100");
        Server.Tell("next place_bet garble");
        Client.Tap("high5");
        Client.Told(BetDesk.Unconfirmed);
        AwaitWalletEqualToLedger();
        Client.Tap("red");
        Client.Sees("Total: 100");
        Client.Until(() => Table.IsShowingResult, within: 20);
        Assert.Equal("0", view.Dial.Reads());
        Client.Told("congratulation!! You Won 3800", within: 30);
        Client.Until(() => view.Result.Text != "", within: 10);
        Assert.Equal(("5", "Red"), (view.Result.Text, view.Result.Colour));
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 200 + 3800, Server.Ledger);

        // A result that cannot be asked is said so, and the profile brings the wallet all the same.
        var second = AwaitRound(first);
        Server.Tell("win 2");
        Server.Tell("next get_result refuse");
        Client.Tap("high5");
        Client.Sees("Total: 100");
        Client.Told(CommonUtil.CouldNotReach, within: 40);
        AwaitWalletEqualToLedger();
        AwaitRound(second);
        Assert.Equal(Opening - 300 + 3800, Server.Ledger);
        Assert.Equal("[]", Server.Tell("emitted"));
        Assert.Empty(Client.Errors);
    }

    /// <summary>Waits for betting to open on a round after this one, with time to bet, and returns its id.</summary>
    string AwaitRound(string? previous)
    {
        Client.Until(() => Table is { Desk.IsOpen: true, Round: { Data.IsOpen: true } round } && round.Id != previous && Server.State.Left >= 12, within: 45);
        return Table.Round!.Id;
    }
}
