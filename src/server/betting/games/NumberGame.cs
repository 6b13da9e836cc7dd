/*
 * Carries rolled numbers as text between Draw and Judge. By default the first number is the
 * winning spot and is paid alone; Returns goes through Winning, so overriding Winning changes the
 * payout too.
 */
namespace Ulvanta.Server.Betting.Games;

/// <summary>A round game decided by numbers: dice, a coin or a wheel.</summary>
abstract class NumberGame : RoundGame
{
    public sealed override IReadOnlyList<string> Draw(Random random) => [.. Roll(random).Select(number => $"{number}")];

    public sealed override RoundOutcome Judge(IReadOnlyList<string> draw)
    {
        int[] numbers = [.. draw.Select(int.Parse)];
        return new(Winning(numbers), draw, Returns(numbers));
    }

    protected abstract int[] Roll(Random random);

    protected virtual int Winning(int[] numbers) => numbers[0];

    protected virtual Dictionary<int, decimal> Returns(int[] numbers) => Pay(Winning(numbers));

    protected static int Die(Random random) => 1 + random.Next(6);
}
