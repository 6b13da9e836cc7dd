/*
 * Lists the round games as shared instances, built once on first use; each colour prediction
 * length counts as a game of its own.
 */
namespace Ulvanta.Server.Betting.Games;

static class RoundGames
{
    public static IReadOnlyList<RoundGame> All { get; } =
    [
        new RedAndBlack(),
        new AndarBahar(),
        new AndarBaharPlus(),
        new Baccarat(),
        new DragonTiger(),
        new JackpotTeenPatti(),
        RingRoulette.Animals,
        RingRoulette.Cars,
        new SevenUpDown(),
        new HeadAndTail(),
        new JhandiMunda(),
        .. ColourPrediction.Lengths,
        new Roulette.RouletteWheel(),
    ];
}
