/*
 * Bets on Aurelle and stops 5.4 seconds into the result.
 */
namespace Ulvanta.Tour.Betting;

sealed class CarRouletteLeg() : RoundGameLeg("car-roulette", "CarRoulette", spot: "Aurelle", revealSeconds: 5.4f);
