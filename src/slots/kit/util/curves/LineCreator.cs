namespace Ulvanta.Slots.Kit.Util;

/// <summary>
/// The laid-out path of a payline: handles that it passes, counted in the window's cells (x in reels from the left and y
/// in rows from the bottom, 0 at the first cell's centre). A line that has one is drawn along a smooth curve through its
/// handles rather than straight from cell to cell.
/// </summary>
public sealed class LineCreator(IEnumerable<Vector2> handles)
{
    readonly List<Vector2> handlesPositions = [.. handles];

    public IReadOnlyList<Vector2> Handles => handlesPositions;

    /// <summary>Drawn in the line's own colour; otherwise in gold.</summary>
    public bool useLineInfoColor { get; init; } = true;

    /// <summary>Runs on from the first and last handles out to the machine's edges.</summary>
    public bool extendLine { get; init; } = true;

    /// <summary>Through the centres of a line's cells, one a reel; none where the line passes no cell.</summary>
    public static LineCreator ThroughCells(IReadOnlyList<int?> cells) =>
        new(cells.Select((cell, reel) => (cell, reel)).Where(pair => pair.cell is not null).Select(pair => new Vector2(pair.reel, pair.cell!.Value)));

    public void AddPoint(Vector2 position) => handlesPositions.Add(position);

    public void RemovePoint(int index) => handlesPositions.RemoveAt(index);

    /// <summary>The points to draw, in the machine's space.</summary>
    /// <param name="place">Where a point counted in cells lies in the machine.</param>
    /// <param name="edges">Where the line meets the machine's left and right edges.</param>
    public IReadOnlyList<Vector2> Points(Func<Vector2, Vector2> place, (Vector2 Left, Vector2 Right) edges)
    {
        List<Vector2> through = [.. handlesPositions.Select(place)];
        if (through.Count == 0) return [];
        var curve = new CRCurve(extendLine ? [edges.Left, .. through, edges.Right] : through) { resolution = 12 };
        return curve.controlPositions;
    }
}
