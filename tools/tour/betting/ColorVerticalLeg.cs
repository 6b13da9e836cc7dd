/*
 * Plays two rounds of the vertical colour game with fixed draws: a first round with several bets,
 * followed to its result, then one with a single bet that loses. The history tabs are visited
 * between the closings, and the network drops at the end.
 */
namespace Ulvanta.Tour.Betting;

sealed class ColorVerticalLeg() : Leg("betting-color-vertical")
{
    protected override void Walk()
    {
        // The draws are used in order: 5 wins for "Number 5" in the first round, and 2 makes "Big"
        // lose in the second.
        World.Server.Outcomes.Draw("/color_prediction", 5);
        World.Server.Outcomes.Draw("/color_prediction", 2);
        var player = World.At("ColorVerticle", wallet: 12450);
        player.Sees("PLACE BET");
        Stop(player, "start");

        // This bet is made step by step instead of through Bet, so that there is a stop before it
        // is confirmed.
        player.Tap("Green");
        player.Tap("100");
        player.Tap("More");
        Stop(player, "bet");
        player.Tap("Confirm");
        foreach (var spot in (string[])["Number 5", "Number 8", "Small"]) Bet(player, spot);
        player.Tap("Game History");
        Stop(player, "open", settle: 2);

        player.Sees("STOP BET", within: 30);
        Stop(player, "last-seconds");
        Stop(player, "number", settle: 5);
        player.Sees("AutoClose");
        Stop(player, "result");

        player.Sees("PLACE BET");
        player.Tap("My History");
        Bet(player, "Big");
        Stop(player, "my-history", settle: 2);
        player.Tap("SUCCESS");
        Stop(player, "details");
        player.Tap("Close");

        player.Sees("AutoClose", within: 40);
        Stop(player, "loss");
        player.Network.Down = true;
        Stop(player, "reconnecting", settle: 3);
    }

    static void Bet(Player player, string spot)
    {
        player.Tap(spot);
        player.Tap("Confirm");
    }
}
