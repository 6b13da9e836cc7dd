/*
 * Wins on Up, with the result seen after 5.4 seconds.
 */
namespace Ulvanta.Tour.Betting;

sealed class SevenUpDownLeg() : RoundGameLeg("seven-up-down", "SevenUpDown", spot: "Up", revealSeconds: 5.4f);
