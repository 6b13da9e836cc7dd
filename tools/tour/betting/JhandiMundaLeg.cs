/*
 * Bets on Face and stops 5.3 seconds into the result.
 */
namespace Ulvanta.Tour.Betting;

sealed class JhandiMundaLeg() : RoundGameLeg("jhandi-munda", "JhandiMunda", spot: "Face", revealSeconds: 5.3f);
