using Ulvanta.Tables;

namespace Ulvanta.Tour.Tables;

/// <summary>A public teen patti table against bots: the list, the wait, blind and seen turns, and the game's end.</summary>
sealed class TeenPattiLeg() : Leg("tables-teenpatti")
{
    protected override void Walk()
    {
        var player = World.At(TablesScenes.TeenPattiList, wallet: 5000);
        player.Sees("Public tables");
        Stop(player, "list");
        player.Tap("Private table");
        Stop(player, "private");
        player.Tap("Close");
        player.Tap("Custom boot");
        Stop(player, "custom");
        player.Tap("Close");
        player.Tap("Play 10.00");
        player.Sees("Waiting for players...", within: 10);
        Stop(player, "waiting");
        player.Sees("Blind 10", within: 60);
        Stop(player, "blind");
        player.Tap("See");
        player.Sees("Chaal 20", within: 30);
        Stop(player, "seen", settle: 2);
        player.Tap("Chaal");
        player.Wait(60);
        Stop(player, "later");
        player.Sees("Next game in", within: 400);
        Stop(player, "countdown", settle: 0.2f);
    }
}
