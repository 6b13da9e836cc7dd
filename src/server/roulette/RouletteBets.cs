/*
 * Builds the table from bet code to covered numbers, from which RouletteWheel sets the odds and
 * finds the winning bets. Codes past 36 come from a running counter, so the order of the groups is
 * part of the wire format: moving or inserting one renumbers the bets after it.
 */
namespace Ulvanta.Server.Roulette;

/// <summary>The numbers that each bet of the double-zero table covers, by the bet's code on the wire. -1 stands for 00.</summary>
static class RouletteBets
{
    public const int DoubleZero = -1;

    public static readonly IReadOnlySet<int> Red = new HashSet<int> { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 };

    /// <summary>
    /// Red and this array must stay above All, whose initialiser reads them through Build.
    /// </summary>
    static readonly int[] Numbers = [.. Enumerable.Range(1, 36)];

    /// <summary>Every code from -1 to 132 with the numbers it covers.</summary>
    public static IReadOnlyDictionary<int, int[]> All { get; } = Build();

    static Dictionary<int, int[]> Build()
    {
        var bets = new Dictionary<int, int[]> { [DoubleZero] = [DoubleZero] };
        for (var n = 0; n <= 36; n++)
            bets[n] = [n];

        // These take codes 37 to 48. They draw on 1 to 36 only, so 0 and 00 lose them all, even
        // included.
        int[][] outside =
        [
            Where(n => n <= 12), Where(n => n is > 12 and <= 24), Where(n => n > 24),
            Where(n => n <= 18), Where(n => n > 18),
            Where(n => n % 2 == 0), Where(n => n % 2 == 1),
            Where(Red.Contains), Where(n => !Red.Contains(n)),
            Where(n => n % 3 == 1), Where(n => n % 3 == 2), Where(n => n % 3 == 0),
        ];
        var code = 37;
        foreach (var numbers in outside)
            bets[code++] = numbers;

        // Neighbours in a row take 49 to 72. A multiple of 3 ends its row, so 3 has no pair with
        // 4.
        foreach (var n in Numbers.Where(n => n < 36 && n % 3 != 0))
            bets[code++] = [n, n + 1];
        foreach (var n in (int[])[1, 2, 3])
            bets[code++] = [0, n];
        foreach (var n in Numbers.Where(n => n <= 33))
            bets[code++] = [n, n + 3];
        bets[code++] = [0, 1, 2];
        bets[code++] = [0, 2, 3];
        // Squares of four take 111 to 132, each built from its lowest number: 1 gives 1, 2, 4, 5.
        foreach (var n in Numbers.Where(n => n <= 32 && n % 3 != 0))
            bets[code++] = [n, n + 1, n + 3, n + 4];
        return bets;
    }

    static int[] Where(Func<int, bool> covers) => [.. Numbers.Where(covers)];
}
