/*
 * Plays two flights of Aviator with crash points fixed beforehand. In the first, one of two bets
 * is cashed out before the crash; the second is only watched, until the network drops in the next
 * betting phase.
 */
namespace Ulvanta.Tour.Betting;

sealed class AviatorLeg() : Leg("betting-aviator")
{
    protected override void Walk()
    {
        // The first flight ends at 3.42, and the second goes up to 120, which keeps it in the air
        // through the 55-second wait below.
        World.Server.Outcomes.CrashAt(3.42m);
        World.Server.Outcomes.CrashAt(120);
        var player = World.At("Aviator", wallet: 12450);
        player.Sees("Place your bets");
        player.Tap("100");
        player.Tap("Bet 1");
        Stop(player, "open");

        player.Tap("Bet 2");
        player.Sees("1.20x", within: 15);
        Stop(player, "take-off", settle: 0);
        player.Wait(7);
        Stop(player, "flight");
        player.Tap("Cash Out 2");
        Stop(player, "cashed-out", settle: 0.3f);

        player.Sees("Crashed");
        Stop(player, "result", settle: 0.35f);
        player.Tap("My Bets");
        player.Wait(55);
        Stop(player, "long-flight", settle: 0);
        player.Sees("Place your bets", within: 20);
        player.Network.Down = true;
        Stop(player, "reconnecting");
    }
}
