/*
 * Plays rummy from the lists to the final winner, once at a deal table and once in a tournament.
 * Both legs stack winning deals on the server before play and then repeat one short turn: wait,
 * draw, drag the bpk card to the finish desk and declare. The number of stacked deals has to match
 * the number of deals played, or the later declares have no prepared hand to rest on.
 */
using Ulvanta.Rummy;
using Ulvanta.Rummy.Tournament;
using Ulvanta.Server.Rummy.Rules;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tour.Rummy;

/// <summary>The deal list, and a table played to its end: a deal's result with its countdown, the points, and the table's winner.</summary>
sealed class DealLeg() : Leg("rummy-deal")
{
    protected override void Walk()
    {
        // One stacked deal for each of the two deals that the player declares below.
        World.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        World.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = World.At(RummyScenes.DealList, wallet: 4_000);
        player.Sees("80.00");
        Stop(player, "list");

        player.Tap("Play");
        Stop(player, "waiting", settle: 1);
        player.WaitsForTurn();
        Stop(player, "turn");
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");
        player.Sees("Next Round starts in 12!");
        Stop(player, "result", settle: 0.2f);
        player.Tap("Points");
        Stop(player, "points");
        player.Tap("Close");

        // The next deal starts by itself after the countdown, so waiting for the turn is all that
        // leads into it.
        player.WaitsForTurn();
        player.Draws();
        player.Drags("bpk", FinishDesk);
        player.Tap("Declare");
        player.Sees("Congratulations!! You won!");
        Stop(player, "final", settle: 1.5f);
    }
}

/// <summary>The tournament list in its states, a tournament's details, the table waiting and in play, and the winners.</summary>
sealed class TournamentLeg() : Leg("rummy-tournament")
{
    protected override void Walk()
    {
        // Four deals cover two tournament rounds of two deals each, played by the two loops below.
        for (var deal = 0; deal < 4; deal++)
            World.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = World.At(wallet: 4_000);
        // The player starts without a named scene, so that this value is in the store before the
        // tournament list opens.
        Configuration.Store.Set("tournament_type_id", "1");
        player.Open(TournamentScenes.List);
        player.Sees("Quick Cup");
        Stop(player, "list");

        player.Tap("Tournament details");
        player.Sees("Positions");
        Stop(player, "info-rounds");
        player.Tap("Prizes");
        Stop(player, "info-prizes");
        player.Tap("Close");

        // The button is taken from the first row and not found by its caption, so the tap cannot
        // land on another tournament's button.
        player.Tap(player.Find<TournamnetHandler>().Rows[0].ActionButton);
        player.Sees("Joined");
        Stop(player, "joined");

        // Nothing refreshes the list when the tables are made, so the player looks again now and then.
        for (var look = 0; look < 30 && !player.CanSee("Take Seat"); look++)
        {
            // One look takes 21 seconds, so 30 looks allow about 630 seconds for the tables to be
            // made. The last second gives the refreshed list time to arrive before it is checked.
            player.Wait(20);
            player.Tap("Refresh");
            player.Wait(1);
        }

        Stop(player, "ready");
        player.Tap("Take Seat");
        player.Sees("Round will start in", within: 20);
        Stop(player, "counting-down");

        // This wait is for the picture alone. The turn is not played yet, so the loop's first wait
        // finds it still there.
        player.WaitsForTurn(within: 90);
        Stop(player, "table");
        for (var deal = 0; deal < 2; deal++)
        {
            player.WaitsForTurn(within: 90);
            player.Draws();
            player.Drags("bpk", FinishDesk);
            player.Tap("Declare");
        }

        player.Sees("Congratulations!! You won!", within: 40);
        Stop(player, "round-won", settle: 1);
        player.Sees("Round 2", within: 20);
        Stop(player, "next-round");
        // The second round has its own table, and the player must take a seat again before any
        // turn can come.
        player.Tap("Take Seat");
        for (var deal = 0; deal < 2; deal++)
        {
            player.WaitsForTurn(within: 90);
            player.Draws();
            player.Drags("bpk", FinishDesk);
            player.Tap("Declare");
        }

        player.Sees("Check Prize", within: 40);
        Stop(player, "completed");
        player.Tap("Check Prize");
        player.Sees("#1");
        Stop(player, "winners");
    }
}
