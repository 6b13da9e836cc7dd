namespace Ulvanta.Slots.Games.Payline;

/// <summary>The board shapes, rows by reels. The numbers are kept because scenes store them.</summary>
public enum BoardLayout
{
    Layout3x3 = 0,
    Layout3x4 = 1,
    Layout3x5 = 2,
    Layout4x4 = 3,
    Layout4x5 = 4,
    Layout5x5 = 5,
    Layout6x5 = 6,
    Layout6x6 = 7,
}

/// <summary>The paylines of each layout: entry c of a line is its row on reel c, row 0 at the top.</summary>
public static class Paylines
{
    public static IReadOnlyList<int[]> For(BoardLayout layout) => layout switch
    {
        BoardLayout.Layout3x4 => Lines("0000 1111 2222 0121 2101 0101 2121 1012 1210"),
        BoardLayout.Layout3x5 => Lines("00000 01010 01210 11111 10121 12101 22222 21212 21012"),
        BoardLayout.Layout4x4 => Lines("0000 1111 2222 3333 0123 3210 0101 3232 1212 2121"),
        BoardLayout.Layout4x5 => Lines("00000 11111 22222 33333 01233 32100 01010 32323 12321 21012 01110 32223"),
        BoardLayout.Layout5x5 => Lines("00000 11111 22222 33333 44444 01234 43210 01010 43434 12321 32123 02420 42024 21232"),
        _ => [],
    };

    public static (int Rows, int Reels) Size(BoardLayout layout) => layout switch
    {
        BoardLayout.Layout3x3 => (3, 3),
        BoardLayout.Layout3x4 => (3, 4),
        BoardLayout.Layout3x5 => (3, 5),
        BoardLayout.Layout4x4 => (4, 4),
        BoardLayout.Layout4x5 => (4, 5),
        BoardLayout.Layout5x5 => (5, 5),
        BoardLayout.Layout6x5 => (6, 5),
        _ => (6, 6),
    };

    static int[][] Lines(string lines) => [.. lines.Split(' ').Select(line => line.Select(row => row - '0').ToArray())];
}
