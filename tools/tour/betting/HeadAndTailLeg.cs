/*
 * Only outcomes returning more than 1 on Tail are accepted.
 */
namespace Ulvanta.Tour.Betting;

sealed class HeadAndTailLeg() : RoundGameLeg("head-and-tail", "HeadAndTail", spot: "Tail", revealSeconds: 5.5f);
