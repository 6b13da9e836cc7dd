using Ulvanta.Games.Rounds;
using Ulvanta.Slots.Games.Reel;
using Ulvanta.Tests.Server;

namespace Ulvanta.Tests.Outside;

/// <summary>What the scripted reel slot says of itself.</summary>
sealed record ReelSlotState(string Round, bool Open, int Left, string Ledger, string[] Asked, string[] Bets, string[] Emitted, string[] Refused);

/// <summary>
/// The client against a reel slot that another process runs over real HTTP and Socket.IO, which fails in each way a server can
/// while rounds go on. Whatever happened, the player is told, no bet is offered twice in a round, and the wallet ends equal to
/// that slot's ledger. It runs alone, as the table beside it does.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsideReelSlotTests() : OutsideTests(Opening, "reelslot.cjs")
{
    const decimal Opening = 1000;
    const string Winning = "W A A B * * B C * A * * C C A";
    const string Losing = "* A B C * * B C * A * * C C A";

    SlotManager Screen => (SlotManager)Client.Stage.Scene!;

    ReelSlotState State => Server.Ask<ReelSlotState>("state");

    [Fact]
    public void Rounds_through_every_fault_tell_the_player_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open("MagicReels");

        // A round won, as the server's grid says.
        var first = AwaitOpen(previous: null);
        Server.Tell($"grid {Winning}");
        Bet();
        Client.Until(() => Screen.View.WinPopup.Visible, within: 25);
        AwaitWalletEqualToLedger();
        Assert.Equal(Opening - 5, Server.Ledger);

        // A bet that the server took, with a reply that is no JSON: doubted, never offered again, and told by the round.
        var second = AwaitOpen(first);
        Server.Tell($"grid {Losing}");
        Server.Tell("next slot_spin garble");
        Client.Tap("BET");
        Client.Told(BetDesk.Unconfirmed);
        Client.Wait(1);
        Assert.False(Screen.View.BetButton.Enabled);
        Client.Told("Better Luck Next Time, You Lost 10", within: 25);
        Assert.True(Screen.View.LosePopup.Visible);
        AwaitWalletEqualToLedger();

        // A bet that met an HTTP 500 and was not taken: doubted all the same, and the round has nothing to settle.
        var third = AwaitOpen(second);
        Server.Tell("next slot_spin refuse");
        Client.Tap("BET");
        Client.Told(BetDesk.Unconfirmed);
        AwaitWalletEqualToLedger();
        Client.Until(() => State.Asked.Contains(third), within: 25);

        // A server that freezes with the socket open is noticed by the countdown's silence, and bet goes off; the round's
        // result then fails with a 500, and the wallet is read instead.
        var fourth = AwaitOpen(third);
        Server.Tell($"grid {Winning}");
        Server.Tell("next get_result refuse");
        Bet();
        var frozen = Client.Stage.RealTime;
        Server.Tell("freeze");
        Client.Until(() => Screen.View.Reconnecting.IsShown, within: 8);
        Assert.InRange(Client.Stage.RealTime - frozen, 2.5, 5.5);
        Assert.False(Screen.View.BetButton.Enabled);
        Client.Until(() => !Screen.View.Reconnecting.IsShown, within: 10);
        Client.Until(() => State.Asked.Contains(fourth), within: 25);
        AwaitWalletEqualToLedger();

        // Cut off over the close and the next round's opening: the staked round is asked once, by its id, and told, and the
        // next bet names the round that is open.
        var fifth = AwaitOpen(fourth);
        Server.Tell($"grid {Winning}");
        Bet();
        Server.Tell("cut");
        Client.Until(() => Screen.View.Reconnecting.IsShown, within: 8);
        Assert.False(Screen.View.BetButton.Enabled);
        Client.Until(() => State is { Open: true } state && state.Round != fifth, within: 30);
        Server.Tell("mend");
        Client.Until(() => Screen.View.WinPopup.Visible, within: 20);
        var sixth = AwaitOpen(fifth);
        Bet();
        Client.Until(() => State.Asked.Contains(sixth), within: 30);

        var state = State;
        Assert.Equal([first, second, fourth, fifth, sixth], state.Bets);
        Assert.Equal(state.Asked.Distinct(), state.Asked);
        Assert.Subset(state.Asked.ToHashSet(), new HashSet<string> { first, second, third, fourth, fifth, sixth });
        Assert.Empty(state.Emitted);
        Assert.Empty(state.Refused);
        AwaitWalletEqualToLedger();
        Assert.Empty(Client.Errors);
    }

    /// <summary>Waits for betting to open on a round after this one, with time to bet, and returns its id.</summary>
    string AwaitOpen(string? previous)
    {
        string round = "";
        Client.Until(
            () => Screen.View.BetButton is { Enabled: true, Text: "BET" } && State is { Open: true, Left: >= 3 } state && (round = state.Round) != previous,
            within: 40);
        return round;
    }

    void Bet()
    {
        Client.Tap("BET");
        Client.Until(() => Screen.View.BetButton.Text == "BET PLACED", within: 5);
    }
}
