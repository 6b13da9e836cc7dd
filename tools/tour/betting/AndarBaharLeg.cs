using Ulvanta.Server.Betting;

namespace Ulvanta.Tour.Betting;

/// <summary>With the longest deal there is, which is the hardest to keep readable.</summary>
sealed class AndarBaharLeg() : RoundGameLeg("andar-bahar", "AndarBahar", spot: "Andar", revealSeconds: 13.6f)
{
    protected override bool IsWorthShowing(RoundOutcome outcome) => outcome.Cards.Count == 49;
}
