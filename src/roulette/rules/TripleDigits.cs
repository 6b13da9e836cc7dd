namespace Ulvanta.Roulette.Rules;

/// <summary>The three-wheel game's numbers: the sorted form of a cycle, the boxes still in reach, and the history's pairs.</summary>
public static class TripleDigits
{
    static readonly HashSet<string> RedPairs =
        ["11", "22", "33", "44", "55", "66", "77", "88", "99", "00", "16", "61", "27", "72", "38", "83", "49", "94", "50", "05"];

    /// <summary>The digits without their zeros in ascending order, then a "0" for each zero: 3, 0, 7 gives "370".</summary>
    public static string SortedForm(IEnumerable<int> digits)
    {
        int[] drawn = [.. digits];
        return string.Concat(drawn.Where(digit => digit != 0).Order()) + new string('0', drawn.Count(digit => digit == 0));
    }

    /// <summary>Which round of its cycle a round id is: 1, 2 or 3.</summary>
    public static int RoundOf(long id) => (int)(((id % 3) + 2) % 3) + 1;

    /// <summary>The cycle that a round id belongs to: its first, second and third rounds share it.</summary>
    public static long CycleOf(long id) => (long)Math.Floor((id - 1) / 3.0);

    /// <summary>The boxes that can still come up, or that did, once these digits of the cycle are drawn.</summary>
    public static IReadOnlySet<string> StillInReach(IReadOnlyList<int> drawn)
    {
        var names = new HashSet<string>();
        switch (drawn)
        {
            case [var d]:
                for (var j = 0; j <= 9; j++)
                {
                    for (var i = 0; i <= 9; i++)
                    {
                        names.Add($"{d}{j}{i}");
                        names.Add($"{j}{d}{i}");
                        names.Add($"{i + j}{d}");
                    }
                }

                break;
            case [var a, var b]:
                for (var c = 0; c <= 9; c++)
                {
                    names.UnionWith(Orders(a, b, c));
                }

                break;
            case [var a, var b, var c]:
                names.UnionWith(Orders(a, b, c));
                break;
        }

        return names;
    }

    /// <summary>
    /// The pair of a history row: the last digit of the sum of its first three slots, then that of the rest but the last. A
    /// blank slot counts as nothing.
    /// </summary>
    public static (string Pair, bool IsRed) PairOf(IReadOnlyList<string?> slots)
    {
        var (first, second) = (Sum(slots.Take(3)), Sum(slots.Skip(3).Take(Math.Max(0, slots.Count - 4))));
        var pair = $"{first % 10}{second % 10}";
        return (pair, RedPairs.Contains(pair));
    }

    static int Sum(IEnumerable<string?> slots) => slots.Sum(slot => int.TryParse(slot?.Trim(), out var digit) ? digit : 0);

    static string[] Orders(int a, int b, int c) => [$"{a}{b}{c}", $"{a}{c}{b}", $"{b}{a}{c}", $"{b}{c}{a}", $"{c}{a}{b}", $"{c}{b}{a}"];
}
