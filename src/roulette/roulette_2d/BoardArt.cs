namespace Ulvanta.Roulette.Roulette2D;

/// <summary>
/// The faces of the cloth's cells at rest, as one picture. Coins and wins pass over the board, and a face of its own for
/// each cell would be copied again under them, cell by cell, in every frame.
/// </summary>
static class BoardArt
{
    /// <param name="origin">The board's top left in the scene, where its picture is shown.</param>
    /// <param name="faces">Each cell's box in the scene, and its face.</param>
    public static Sprite Of(SKPoint origin, IReadOnlyList<(SKRect Box, Sprite Face)> faces) => Sprite.Fitting((canvas, size) =>
    {
        foreach (var (box, face) in faces)
        {
            face.PaintIn(canvas, Snapped(canvas.TotalMatrix, origin, box));
        }
    });

    /// <summary>
    /// A cell's box on the whole pixels that its own face, copied by itself, would have covered: the cells' places have half
    /// units in them, and the copy of a picture lands on the nearest whole pixel of the window.
    /// </summary>
    static SKRect Snapped(SKMatrix matrix, SKPoint origin, SKRect box)
    {
        var (x, y) = (matrix.ScaleX, matrix.ScaleY);
        var left = MathF.Round(box.Left * x) - MathF.Round(origin.X * x);
        var top = MathF.Round(box.Top * y) - MathF.Round(origin.Y * y);
        return SKRect.Create(left / x, top / y, Math.Max(1, MathF.Round(box.Width * x)) / x, Math.Max(1, MathF.Round(box.Height * y)) / y);
    }
}
