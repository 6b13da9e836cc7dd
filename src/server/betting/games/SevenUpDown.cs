namespace Ulvanta.Server.Betting.Games;

/// <summary>The total of two dice: below seven, above it, or seven itself. Only the total travels.</summary>
sealed class SevenUpDown : NumberGame
{
    const int Down = 0, Up = 1, Seven = 2;

    public override Game Game => Game.SevenUpDown;

    public override RoundProtocol Protocol { get; } = new("seven_up_down", "SevenUp")
    {
        CardRoundKey = "seven_up_id",
        RoundDetails = ["main_card"],
    };

    public override IReadOnlyList<Spot> Spots { get; } =
        [new(Down, 2.3m, "down_bet"), new(Up, 2.3m, "up_bet"), new(Seven, 5.7m, "tie_bet")];

    public override double ResultSeconds(RoundOutcome outcome) => 10;

    protected override int[] Roll(Random random) => [Die(random) + Die(random)];

    protected override int Winning(int[] numbers) => numbers[0] switch { < 7 => Down, > 7 => Up, _ => Seven };
}
