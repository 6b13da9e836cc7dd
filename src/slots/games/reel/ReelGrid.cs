namespace Ulvanta.Slots.Games.Reel;

/// <summary>
/// The round's grid and the reels. The server sends fifteen letters row by row from the top; each reel stops on the first
/// entries of its strip, counted from the bottom cell up.
/// </summary>
public static class ReelGrid
{
    public const int Reels = 5, Rows = 3, Cells = Reels * Rows;

    /// <summary>The kit's symbol ids: the blank, the three letters and the wild.</summary>
    public static readonly string[] Letters = ["*", "A", "B", "C", "W"];

    /// <summary>The grid as symbol ids, with the letters that are not known left out.</summary>
    public static List<int> Convert(IEnumerable<string> grid, Action<string> unmapped)
    {
        var ids = new List<int>();
        foreach (var letter in grid)
        {
            var id = Array.IndexOf(Letters, letter);
            if (id < 0)
                unmapped(letter);
            else
                ids.Add(id);
        }
        return ids;
    }

    /// <summary>Writes the grid into the strips' first entries: the bottom row first, then the middle, then the top.</summary>
    public static void WriteOnto(IReadOnlyList<int> grid, IReadOnlyList<List<int>> strips)
    {
        for (var reel = 0; reel < strips.Count; reel++)
        {
            strips[reel][0] = grid[2 * Reels + reel];
            strips[reel][1] = grid[Reels + reel];
            strips[reel][2] = grid[reel];
        }
    }
}
