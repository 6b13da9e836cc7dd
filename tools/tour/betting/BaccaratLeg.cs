using Ulvanta.Server.Betting;

namespace Ulvanta.Tour.Betting;

/// <summary>With a third card on both sides.</summary>
sealed class BaccaratLeg() : RoundGameLeg("baccarat", "Baccarat", spot: "Banker", revealSeconds: 3.5f)
{
    protected override bool IsWorthShowing(RoundOutcome outcome) => outcome.Cards.Count == 6;
}
