/*
 * Bets on Cheetah and stops 6.1 seconds into the result.
 */
namespace Ulvanta.Tour.Betting;

sealed class AnimalRouletteLeg() : RoundGameLeg("animal-roulette", "AnimalRoulette", spot: "Cheetah", revealSeconds: 6.1f);
