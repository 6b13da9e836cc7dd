/*
 * Wins on Color, with the result seen after 5.8 seconds.
 */
namespace Ulvanta.Tour.Betting;

sealed class JackpotTeenPattiLeg() : RoundGameLeg("jackpot-teen-patti", "JackpotTeenPatti", spot: "Color", revealSeconds: 5.8f);
