/*
 * Plays two betting phases at the slanted roulette table with the outcomes staged beforehand, so
 * the pictures don't depend on chance. The player waits for the desk to open, bets up to the cap,
 * watches the first spin win, then repeats the bets and loses the connection.
 */
using Ulvanta.Roulette.Roulette3D;

namespace Ulvanta.Tour.Roulette;

/// <summary>The slanted table: bets across the cloth, the cap, a spin that the player wins, a repeat and a lost connection.</summary>
sealed class Roulette3DLeg() : Leg("roulette-3d")
{
    protected override void Walk()
    {
        var player = World.At("Roulette3D");
        var table = player.Find<RouletteManager>();
        World.Server.Outcomes.Draw("/roulette", 17);
        World.Server.Outcomes.Draw("/roulette", 5);

        player.Until(() => table.Desk.IsOpen, within: 30);
        player.Tap("Chip 100");
        foreach (var space in (string[])["high17", "red", "1and2", "7810n11", "2nd 12", "high00"])
        {
            player.Tap(space);
        }

        Stop(player, "betting", settle: 1.5f);
        // The 100 already on high17 counts towards the cap: two chips of 1000 make 2100, and the
        // third would make 3100, over 3000.
        player.Tap("Chip 1000");
        player.Tap("high17");
        player.Tap("high17");
        player.Tap("high17");
        player.Sees("Bet more than 3000 cannot be placed on a single number");
        Stop(player, "cap", settle: 0.3f);

        player.Until(() => table.IsShowingResult, within: 40);
        Stop(player, "spinning", settle: 5);
        Stop(player, "result", settle: 7);
        player.Sees("You Won", within: 20);
        Stop(player, "won", settle: 0.7f);

        player.Until(() => !table.IsShowingResult && table.Desk.IsOpen, within: 30);
        player.Tap("Repeat");
        Stop(player, "repeat", settle: 2);

        player.Network.Down = true;
        player.Until(() => table.View.Reconnecting.IsShown);
        Stop(player, "reconnect", settle: 1);
        // Restored only after the reconnect notice has been pictured, since the notice depends on
        // the network being down.
        player.Network.Down = false;
    }
}
