namespace Ulvanta.Roulette.Rules;

/// <summary>What each bet covers and pays. A bet pays 36 for each number it covers, shared among them, the stake included.</summary>
public static class PayTable
{
    static readonly int[] Numbers = [.. Enumerable.Range(1, 36)];

    static readonly Dictionary<int, int[]> Outside = new()
    {
        [37] = Where(n => n <= 12),
        [38] = Where(n => n is > 12 and <= 24),
        [39] = Where(n => n > 24),
        [40] = Where(n => n <= 18),
        [41] = Where(n => n > 18),
        [42] = Where(n => n % 2 == 0),
        [43] = Where(n => n % 2 == 1),
        [44] = Where(Pockets.Red.Contains),
        [45] = Where(n => !Pockets.Red.Contains(n)),
        [46] = Where(n => n % 3 == 1),
        [47] = Where(n => n % 3 == 2),
        [48] = Where(n => n % 3 == 0),
    };

    /// <summary>The pockets that a bet covers, read from its space's name for the inside bets.</summary>
    public static IReadOnlyList<int> Covers(int id)
    {
        if (id is >= BetIds.DoubleZero and <= 36)
        {
            return [id];
        }

        if (Outside.TryGetValue(id, out var outside))
        {
            return outside;
        }

        var name = BetIds.NameOf(id);
        return name switch
        {
            "01and2" => [0, 1, 2],
            "02and3" => [0, 2, 3],
            _ when name.Contains("and") => [.. name.Split("and").Select(int.Parse)],
            _ when name.Contains("to") => Corner(int.Parse(name[..name.IndexOf("to")])),
            _ => Corner(name[0] - '0'),
        };
    }

    /// <summary>What a win brings back for one unit staked, the stake included.</summary>
    public static int Odds(int id) => 36 / Covers(id).Count;

    public static bool Wins(int id, int pocket) => Covers(id).Contains(pocket);

    static int[] Corner(int lowest) => [lowest, lowest + 1, lowest + 3, lowest + 4];

    static int[] Where(Func<int, bool> covers) => [.. Numbers.Where(covers)];
}
