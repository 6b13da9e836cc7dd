/*
 * Stages rummy tables of several kinds, with stacked deals where the course of a game matters.
 * Most steps follow one pattern: wait for a text or a turn, act, then stop for a picture. Drags
 * are split into a held part and a release where the card is to be pictured in the air. The
 * private table leg runs three players in one world, and the two-seat leg opens a second world for
 * its loss.
 */
using Ulvanta.Rummy;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tour.Rummy;

/// <summary>Six seats: the deal, regrouping, a turn, a fold, and the results.</summary>
sealed class SixSeatsLeg() : Leg("rummy-six")
{
    protected override void Walk()
    {
        // The first hand is the player's, and the later steps use its cards by name in lower case,
        // such as blq, rs3 and bp9. BPK is stacked as the draw because it is the card tapped after
        // drawing. Changing the hand or the draw means changing those taps too.
        var player = World.AtRummy(
            new StackedDeal
            {
                Hands =
                [
                    "RP4 RP5 RP6 RP7 BP9 RS3 BPJ BLQ RSQ RPQ BL2 RS8 JKR1",
                    StackedDeal.LosingHand,
                    "RPA RP2 RP3 RP4 BL6 BL7 BL8 RS10 RSJ RSQ BPA BP2 BP3",
                ],
                Wild = "BP3",
                Open = "BL6",
                Draws = "BPK",
                FirstTurn = 0,
            },
            seats: 6);
        Stop(player, "countdown", settle: 5.6f);
        // Finding the closed pile shows that the countdown is over and the table is laid out,
        // before the deal is pictured.
        player.Find<Node>(RummyMoves.ClosedPile);
        Stop(player, "deal", settle: 2);
        player.WaitsForTurn();
        Stop(player, "turn");

        player.Tap("blq");
        player.Tap("rsq");
        player.Tap("rpq");
        Stop(player, "raised");
        player.Tap("Group");
        // The drag is left unfinished so that the card is pictured over its target; LetsGo then
        // drops it on the same card, bp9.
        player.Drags("rs3", "bp9", release: false);
        Stop(player, "regrouping");
        player.LetsGo("bp9");
        player.Draws();
        player.Tap("bpk");
        Stop(player, "discard");
        player.Wait(12);
        player.Tap(RummyMoves.ClosedPile);
        Stop(player, "warning");
        player.Tap("Drop");
        Stop(player, "fold-dialog");
        player.Tap("Yes, drop");

        Stop(player, "folded", settle: 3);
        // The others play on after the fold, so the results may take long to come; up to ten
        // minutes are allowed.
        player.Sees("Game_ID", within: 600);
        Stop(player, "results", settle: 1.5f);
    }
}

/// <summary>Two seats: a win, a lost connection, and a loss with its declare-back.</summary>
sealed class TwoSeatsLeg() : Leg("rummy-two")
{
    protected override void Walk()
    {
        var player = World.AtRummy(StackedDeal.FirstPlayerWins);
        World.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        player.WaitsForTurn();
        player.Network.Down = true;
        Stop(player, "offline");
        player.Network.Down = false;
        // The notice must be gone before the player draws, so that the move is made on a restored
        // connection.
        player.SeesNo("Disconnected");
        player.Draws();
        Stop(player, "complete");
        player.Drags("bpk", RummyMoves.FinishDesk, release: false);
        Stop(player, "dragging");
        // Dropping the card on the finish desk brings up the declare dialog; nothing is declared
        // until Declare is tapped there.
        player.LetsGo(RummyMoves.FinishDesk);
        Stop(player, "declare-dialog");
        player.Tap("Declare");
        Stop(player, "declared", settle: 1);
        player.Sees("You won!");
        Stop(player, "won", settle: 1.1f);

        // The totals on the board run on from game to game at one table. The loss is staged as a table's first game too,
        // so that its board and the won one each carry one game's points and can be read side by side.
        using var another = new World(Seed) { WindowSize = World.WindowSize };
        var loser = another.AtRummy(StackedDeal.SecondPlayerWins);
        // The loser makes no move. The stacked deal lets the opponent win, and the leg just waits
        // for that declaration.
        loser.Sees("has declared", within: 60);
        Stop(loser, "declare-back", settle: 1);
        loser.Tap("Back");
        Stop(loser, "leave-dialog");
        // Staying keeps the player at the table, where the results are still to come.
        loser.Tap("Stay");
        loser.Sees("Game_ID");
        Stop(loser, "lost", settle: 1.5f);
    }
}

/// <summary>
/// Goes from the pool list to the player's first turn at a table, and ends there without playing
/// the deal out.
/// </summary>
sealed class PoolLeg() : Leg("rummy-pool")
{
    protected override void Walk()
    {
        World.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = World.At(RummyScenes.PoolList, wallet: 12_450);
        player.Sees("Pool-101");
        Stop(player, "list");
        player.Tap("Play");
        player.Sees("Game_ID", within: 60);
        player.WaitsForTurn();
        Stop(player, "table");
    }
}

/// <summary>
/// Shows the points list twice, first loaded and then after a failed request.
/// </summary>
sealed class PointsListLeg() : Leg("rummy-points")
{
    protected override void Walk()
    {
        var player = World.At(RummyScenes.PointsList, wallet: 1000);
        Stop(player, "list");
        // The failure is set up before the tap, so that the request made for the six-player tables
        // runs into it.
        player.Network.Http.Fail("get_table_master");
        player.Tap("6 Players");
        Stop(player, "list-failed");
    }
}

/// <summary>Creating and joining a private table, and a third player who comes too late for the deal.</summary>
sealed class PrivateTableLeg() : Leg("rummy-private")
{
    protected override void Walk()
    {
        var host = World.At(RummyScenes.PointsList, wallet: 1000);
        host.Tap("Create");
        Stop(host, "create");
        host.Tap("Close");
        // The code comes back from creating the table, and both other players join with it.
        var code = host.CreatesPrivateTable("50");
        Stop(host, "code");

        var friend = World.At(RummyScenes.PointsList, wallet: 500);
        friend.Tap("Join");
        friend.Fill("Enter the code", code);
        Stop(friend, "join");
        friend.Tap("Join table");
        friend.Sees("Pure sequence", within: 30);

        // The latecomer is brought in only after the friend has seen a hand's "Pure sequence"
        // label. Joining earlier could still be in time for the deal, and the waiting notice would
        // not appear.
        var latecomer = World.At(RummyScenes.PointsList, wallet: 500);
        latecomer.JoinsPrivateTable(code);
        latecomer.Sees("A game is under way");
        Stop(latecomer, "waiting", settle: 2);
    }
}
