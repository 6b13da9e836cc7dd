/*
 * Any outcome returning more than 1 on Pair is accepted.
 */
namespace Ulvanta.Tour.Betting;

sealed class RedAndBlackLeg() : RoundGameLeg("red-and-black", "RedAndBlack", spot: "Pair", revealSeconds: 5.8f);
