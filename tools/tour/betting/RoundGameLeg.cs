using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;
using RoundOutcome = Ulvanta.Server.Betting.RoundOutcome;

namespace Ulvanta.Tour.Betting;

/// <summary>A round game while the player bets, and at the result of a round that the player wins.</summary>
/// <param name="spot">The name of the spot to win on.</param>
/// <param name="revealSeconds">From the close to the moment that shows the result best.</param>
abstract class RoundGameLeg(string game, string scene, string spot, float revealSeconds) : Leg($"betting-{game}")
{
    protected virtual bool IsWorthShowing(RoundOutcome outcome) => true;

    protected override void Walk()
    {
        var player = World.At(scene);
        var table = player.Find<RoundBettingGame>();
        var code = player.Find<BetSpot>(spot).Code;
        World.Server.Outcomes.Where(table.Game.Namespace, outcome => outcome.ReturnOn(code) > 1 && IsWorthShowing(outcome));

        player.Tap("Chip 100");
        player.Until(() => table.Round is not null);
        player.Tap(spot);
        player.Tap(spot);
        Stop(player, "open", settle: 7);

        player.Until(() => table.IsShowingResult, within: 40);
        Stop(player, "result", settle: revealSeconds);
        player.Sees("You Won", within: 20);
        Stop(player, "won", settle: 0.7f);

        player.Until(() => !table.IsShowingResult && table.Desk.IsOpen, within: 20);
        if (player.CanTap("History"))
        {
            player.Tap("History");
            Stop(player, "history", settle: 2.5f);
        }
    }
}
