using Ulvanta.Tables;
using Ulvanta.Tables.Poker;

namespace Ulvanta.Tests.Outside;

/// <summary>What the scripted poker table says of itself.</summary>
sealed record PokerTableState(string Game, int Status, string Turn, string Ledger, int[] Joins, string[] Refused);

/// <summary>
/// The client against a poker table that another process runs over real HTTP and Socket.IO, which reads every emit as text
/// and fails in each way a server can while games go on. Whatever happened, the table recovers, and the wallet ends equal to
/// that table's ledger. It runs alone: a busy suite starves the thread pool that carries the socket's pushes.
/// </summary>
[Collection(nameof(AloneOnTheClock))]
public sealed class OutsidePokerTests() : OutsideTests(Opening, "poker.cjs", ("PokerDataTablePerClick", "5"))
{
    const decimal Opening = 1000;

    PokerTableState State => Server.Ask<PokerTableState>("state");

    PokerGameSocketManager Scene => (PokerGameSocketManager)Client.Stage.Scene!;

    [Fact]
    public void Games_through_every_fault_recover_and_end_with_the_wallet_equal_to_the_ledger()
    {
        Client.Open(TablesScenes.PokerTable);

        // A whole game, played with each move once, and won.
        Server.Tell("win me");
        AwaitGame(previous: "0");
        Client.Tap("Slider raise");
        PlayOut(move: "Call");
        AwaitShowdown("You win");
        AwaitWalletEqualToLedger();

        // The push stops between games, and that silence is no lost connection; status requests that fail are asked again.
        var offline = Client.Stage.Scene!.Subtree().OfType<ReconnectOverlay>().Single();
        Client.Until(() => offline.IsShown || Client.CanSee("Game starts in"), within: 15);
        Assert.False(offline.IsShown);
        Server.Tell("next refuse");
        Server.Tell("next garble");
        Server.Tell("win them");
        var second = AwaitGame(previous: "1");
        PlayOut(move: "Check");
        AwaitShowdown("Aarav wins");
        AwaitWalletEqualToLedger();

        // A server that freezes in a game is left, and the table is joined once on the new connection.
        var third = AwaitGame(second);
        Client.Wait(1.5f);
        Server.Tell("freeze");
        Client.Until(() => offline.IsShown, within: 8);
        Client.Until(() => !offline.IsShown, within: 15);
        Client.Wait(1);
        Assert.All(State.Joins, joins => Assert.Equal(1, joins));

        // Cut off across the game's close: back on the line, the table shows how that game ended.
        Client.Until(() => State.Status == 1 && State.Turn == ScriptedTable.UserId && Scene.State.Phase == PokerPhase.Playing, within: 40);
        Server.Tell("cut");
        Server.Tell("win them");
        Server.Tell("end");
        Client.Wait(1.5f);
        Server.Tell("mend");
        AwaitShowdown("Aarav wins");
        Assert.Equal(2, Client.Stage.Scene!.Subtree().OfType<CardView>().Count(card => card.Visible && card.Width == 46 && card.Code is not null));

        // And the next game plays on as before.
        AwaitGame(third);
        Client.Tap("Fold");
        AwaitShowdown("Aarav wins");
        AwaitWalletEqualToLedger();
        Assert.Empty(State.Refused);
    }

    [Fact]
    public void A_server_that_stops_for_a_while_in_a_game_is_joined_once_when_it_is_back()
    {
        Client.Open(TablesScenes.PokerTable);
        AwaitGame(previous: "0");
        Client.Wait(1.5f);
        Server.Tell("stall 9");
        var offline = Client.Stage.Scene!.Subtree().OfType<ReconnectOverlay>().Single();
        Client.Until(() => offline.IsShown, within: 8);
        Client.Until(() => !offline.IsShown, within: 30);
        Client.Wait(3);

        // A try that the client gave up on while the server slept may still connect once it wakes, and then joins nothing.
        Assert.Equal(2, State.Joins.Sum());
        Assert.All(State.Joins, joins => Assert.InRange(joins, 0, 1));
    }

    /// <summary>Waits for the player's first turn in a game after this one, and returns its id.</summary>
    string AwaitGame(string previous)
    {
        Client.Until(() => State is { Status: 1 } state && state.Game != previous && state.Turn == ScriptedTable.UserId
            && (Client.CanSee("CHECK") || Client.CanSee("CALL ")), within: 40);
        return State.Game;
    }

    /// <summary>Makes this move at each of the player's turns until the game closes.</summary>
    void PlayOut(string move)
    {
        while (true)
        {
            Client.Until(() => State.Status != 1 || (State.Turn == ScriptedTable.UserId && (Client.CanSee("CHECK") || Client.CanSee("CALL "))), within: 40);
            if (State.Status != 1) return;
            Client.Tap(Client.CanSee("CHECK") ? "Check" : move == "Check" ? "Call" : move);
            Client.Wait(0.3f);
        }
    }

    void AwaitShowdown(string words) => Client.Sees(words, within: 20);
}
