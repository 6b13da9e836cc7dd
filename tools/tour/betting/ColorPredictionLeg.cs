/*
 * The spot to win on is the number 7.
 */
namespace Ulvanta.Tour.Betting;

sealed class ColorPredictionLeg() : RoundGameLeg("color-prediction", "ColorPrediction", spot: "7", revealSeconds: 4.45f);
