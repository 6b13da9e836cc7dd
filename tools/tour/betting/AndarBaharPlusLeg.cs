/*
 * Any outcome returning more than 1 on Hearts is accepted.
 */
namespace Ulvanta.Tour.Betting;

sealed class AndarBaharPlusLeg() : RoundGameLeg("andar-bahar-plus", "AndarBaharPlus", spot: "Hearts", revealSeconds: 5.1f);
