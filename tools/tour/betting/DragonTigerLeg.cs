/*
 * Bets on Dragon and stops 4.1 seconds into the result.
 */
namespace Ulvanta.Tour.Betting;

sealed class DragonTigerLeg() : RoundGameLeg("dragon-tiger", "DragonTiger", spot: "Dragon", revealSeconds: 4.1f);
