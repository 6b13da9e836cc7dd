namespace Ulvanta.Tour.Betting;

sealed class SevenUpDownLeg() : RoundGameLeg("seven-up-down", "SevenUpDown", spot: "Up", revealSeconds: 4.8f);
