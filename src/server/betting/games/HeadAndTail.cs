/*
 * Tosses a coin whose result, 0 or 1, is also the number of the winning spot, so the inherited
 * Winning and Returns settle the round without overrides here.
 */
namespace Ulvanta.Server.Betting.Games;

/// <summary>One toss of a fair coin: 0 is head, 1 is tail.</summary>
sealed class HeadAndTail : NumberGame
{
    public override Game Game => Game.HeadTail;

    public override RoundProtocol Protocol { get; } = new("head_tail", "HeadTail")
    {
        RoundDetails = ["main_card"],
        IsTextTotal = _ => true,
        OnlineIsNumber = true,
    };

    public override IReadOnlyList<Spot> Spots { get; } =
        [new(0, 1.95m, "head_bet", "my_head_bet"), new(1, 1.95m, "tail_bet", "my_tail_bet")];

    public override double ResultSeconds(RoundOutcome outcome) => 11;

    protected override int[] Roll(Random random) => [random.Next(2)];
}
