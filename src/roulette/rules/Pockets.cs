namespace Ulvanta.Roulette.Rules;

public enum PocketColour
{
    Green,
    Red,
    Black,
}

/// <summary>The double-zero wheel: its 38 pockets clockwise from 00, their colours, and where each one lies.</summary>
public static class Pockets
{
    public const int Count = 38;

    /// <summary>Clockwise from 00, which is -1.</summary>
    public static IReadOnlyList<int> Order { get; } =
        [-1, 27, 10, 25, 29, 12, 8, 19, 31, 18, 6, 21, 33, 16, 4, 23, 35, 14, 2, 0, 28, 9, 26, 30, 11, 7, 20, 32, 17, 5, 22, 34, 15, 3, 24, 36, 13, 1];

    public static IReadOnlySet<int> Red { get; } = new HashSet<int> { 1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36 };

    /// <summary>The pocket that a round's `winning` names. "00" and "-1" both mean 00; anything else off the wheel is null.</summary>
    public static int? Parse(string winning) => winning.Trim() switch
    {
        "00" or "-1" => BetIds.DoubleZero,
        var text when int.TryParse(text, System.Globalization.NumberStyles.None, null, out var number) && number <= 36 => number,
        _ => null,
    };

    /// <summary>How far clockwise from 00 the middle of a pocket lies, in degrees.</summary>
    public static float AngleOf(int pocket)
    {
        var place = Order.IndexOf(pocket);
        return place < 0 ? throw new ArgumentOutOfRangeException(nameof(pocket), pocket, "No such pocket") : place * 360f / Count;
    }

    public static PocketColour ColourOf(int pocket) => pocket <= 0 ? PocketColour.Green : Red.Contains(pocket) ? PocketColour.Red : PocketColour.Black;

    /// <summary>As the table prints it: 00 for -1.</summary>
    public static string Name(int pocket) => pocket == BetIds.DoubleZero ? "00" : $"{pocket}";

    static int IndexOf(this IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
