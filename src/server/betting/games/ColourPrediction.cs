/*
 * Runs one set of number, colour and size bets at four round lengths. The private constructor
 * makes Lengths the only source of instances, which differ in game, countdown and protocol name.
 * Roll picks the number, and Returns lists what each winning spot pays for it.
 */
namespace Ulvanta.Server.Betting.Games;

/// <summary>A number from 0 to 9. Odd numbers are green and even ones red; 0 and 5 are half violet.</summary>
sealed class ColourPrediction : NumberGame
{
    const int Green = 10, Violet = 11, Red = 12, Big = 15, Small = 16;
    const decimal HalfColourOdds = 1.5m;

    ColourPrediction(Game game, int countdown, string suffix)
    {
        (Game, Countdown) = (game, countdown);
        Protocol = new("color_prediction" + suffix, game.ToString())
        {
            CardRoundKey = "color_prediction_id",
            PastDetails = RoundProtocol.ThreeCards,
        };
    }

    public static IReadOnlyList<ColourPrediction> Lengths { get; } =
    [
        new(Game.ColorPrediction, 30, ""),
        new(Game.ColorPrediction1Min, 60, "_1min"),
        new(Game.ColorPrediction3Min, 180, "_3min"),
        new(Game.ColorPrediction5Min, 300, "_5min"),
    ];

    public override Game Game { get; }

    public override RoundProtocol Protocol { get; }

    public override int Countdown { get; }

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        .. Enumerable.Range(0, 10).Select(number => new Spot(number, 9.5m, $"my_bet_{number}")),
        new(Green, 2m, "my_bet_10"),
        new(Violet, 4.5m, "my_bet_11"),
        new(Red, 2m, "my_bet_12"),
        new(Big, 1.95m, "my_bet_big"),
        new(Small, 1.95m, "my_bet_small"),
    ];

    public override double ResultSeconds(RoundOutcome outcome) => 9;

    protected override int[] Roll(Random random) => [random.Next(10)];

    protected override Dictionary<int, decimal> Returns(int[] numbers)
    {
        var number = numbers[0];
        // Big starts at 5, so 0 to 4 are small and both sizes cover five numbers.
        var (colour, size) = (number % 2 == 1 ? Green : Red, number > 4 ? Big : Small);
        if (number is not (0 or 5))
            return Pay(number, size, colour);

        // Violet takes the colour's place at full odds, then the colour is added at the lower
        // rate. A 5 thus pays its number 9.5, big 1.95, violet 4.5 and green 1.5.
        var returns = Pay(number, size, Violet);
        returns[colour] = HalfColourOdds;
        return returns;
    }
}
