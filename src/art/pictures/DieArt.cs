namespace Ulvanta.Art;

/// <summary>An ivory die seen from above.</summary>
public static class DieArt
{
    /// <summary>The pips of each face, as cells of a three-by-three grid counted in reading order.</summary>
    static readonly int[][] Pips = [[4], [2, 6], [2, 4, 6], [0, 2, 6, 8], [0, 2, 4, 6, 8], [0, 2, 3, 5, 6, 8]];

    static readonly Sprite[] Faces = [.. Pips.Select(Die)];
    static readonly Sprite Blank = Die([]);

    /// <summary>The face showing one to six. Any other number shows a blank face, never a wrong one.</summary>
    public static Sprite Face(int number) => number is >= 1 and <= 6 ? Faces[number - 1] : Blank;

    /// <summary>Only the pips of one to six, for a die that paints its own body.</summary>
    public static IReadOnlyList<Sprite> Marks { get; } =
        [.. Pips.Select(cells => Sprite.Vector(84, 84, (canvas, _) => PaintPips(canvas, cells, new Vector2(18))))];

    static Sprite Die(int[] cells) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Brush.Vertical(new(0xFFF1EDE2), new(0xFFB5AE9E)), 22);
        canvas.Fill(new SKRect(3, 2, 97, 93), Brush.Diagonal(SKColors.White, new(0xFFFAF7F0), new(0xFFE8E2D3)), 20);
        PaintPips(canvas, cells, new Vector2(26, 24));
    }).WithShadow(2.5f, 2.5f);

    static void PaintPips(SKCanvas canvas, int[] cells, Vector2 firstCell)
    {
        var (ink, radius) = cells.Length == 1 ? (SuitMarks.Red, 14f) : (SuitMarks.Black, 9f);
        foreach (var cell in cells)
        {
            var centre = firstCell + new Vector2(cell % 3, cell / 3) * 24;
            canvas.FillCircle(centre, radius, Brush.Radial(new(0.6f, 0.75f), 0.7f, ink.Lighten(0.22f), ink.Darken(0.2f)));
        }
    }
}
