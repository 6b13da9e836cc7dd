namespace Ulvanta.Tour.Betting;

sealed class CarRouletteLeg() : RoundGameLeg("car-roulette", "CarRoulette", spot: "Audi", revealSeconds: 5.4f);
