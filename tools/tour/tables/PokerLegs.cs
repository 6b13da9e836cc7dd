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
        for (var turn = 0; turn < 6; turn++)
        {
            player.Until(() => player.CanSee("CHECK") || player.CanSee("CALL ") || player.CanSee("Game starts in"), 120, "a turn");
            if (player.CanSee("Game starts in")) break;
            Stop(player, $"turn-{turn}", settle: 0.2f);
            player.Tap(player.CanSee("CHECK") ? "Check" : "Call");
        }

        Stop(player, "end", settle: 0.2f);
    }
}
