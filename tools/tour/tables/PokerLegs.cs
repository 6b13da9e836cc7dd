/*
 * Joins a poker room and plays passively, checking when possible and calling otherwise, until a
 * win is announced. Nothing fixes the cards here, so the loop reads the table at each turn and
 * pictures a panel or a betting round when it first comes up.
 */
using Ulvanta.Tables;

namespace Ulvanta.Tour.Tables;

/// <summary>A poker room against bots: the rooms, the countdown, a turn, the flop, turn and river, and the winner.</summary>
sealed class PokerLeg() : Leg("tables-poker")
{
    protected override void Walk()
    {
        var player = World.At(TablesScenes.PokerList, wallet: 5000);
        player.Sees("Coral Bay");
        Stop(player, "rooms");
        player.Tap("Play Coral Bay");
        player.Sees("Game starts in", within: 20);
        Stop(player, "waiting");
        player.Sees("Total Bet", within: 30);
        Stop(player, "dealt", settle: 3);
        // Indexed by the number of visible middle cards: 0 to 2 give no name, 3 is the flop, 4 the
        // turn and 5 the river.
        string[] rounds = ["", "", "", "flop", "turn", "river"];
        var seen = new HashSet<string>();
        for (var turn = 0; turn < 10; turn++)
        {
            player.Until(() => player.CanSee("CHECK") || player.CanSee("CALL ") || player.CanSee(" win"), 120, "a turn");
            if (player.CanSee(" win")) break;
            var round = rounds[player.All<CardView>().Count(card => card.Visible && card.Code is not null && card.Name == "Middle card")];
            var panel = player.CanSee("CHECK") ? "check" : "call";
            // Add returns false for a name already in the set, so a second check or call is played
            // without another picture.
            if (seen.Add(panel)) Stop(player, panel, settle: 0.2f);
            if (round != "" && seen.Add(round)) Stop(player, round, settle: 0.2f);
            player.Tap(panel == "check" ? "Check" : "Call");
        }

        Stop(player, "winner", settle: 0.3f);
    }
}
