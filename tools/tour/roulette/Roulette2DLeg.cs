using Ulvanta.Games.Rounds;
using Ulvanta.Roulette.Roulette2D;

namespace Ulvanta.Tour.Roulette;

/// <summary>The flat table while the player bets, with the wheel in front, and at a round that the player wins on 00.</summary>
sealed class Roulette2DLeg() : Leg("roulette-2d")
{
    protected override void Walk()
    {
        var player = World.At("Roulette");
        var table = player.Find<Roulette2DManager>();
        World.Server.Outcomes.Draw("/roulette", -1);

        player.Until(() => table.Desk.IsOpen, within: 30);
        player.Tap("Chip 100");
        player.Tap("00");
        player.Tap("Red");
        player.Tap("Chip 50");
        player.Tap("2nd 12");
        player.Tap("0");
        Stop(player, "betting", settle: 2);

        player.Until(() => table.IsShowingResult, within: 40);
        Stop(player, "spinning", settle: 4);
        Stop(player, "landed", settle: 3.2f);
        player.Sees("You Won", within: 20);
        Stop(player, "won", settle: 0.7f);

        player.Until(() => !table.IsShowingResult && table.Desk.IsOpen, within: 30);
        Stop(player, "next", settle: 1);
        player.Tap("History");
        Stop(player, "history", settle: 2.5f);
    }
}
