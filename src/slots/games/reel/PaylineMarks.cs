/*
 * Draws one numbered payline as a layered stroke through given points, with a dot at each point
 * and a numbered disc left of the first. The constructor prepares the path and the shaped number,
 * and Draw reuses them until Destroyed releases them.
 */
namespace Ulvanta.Slots.Games.Reel;

/// <summary>One of the server's paylines over the reels, named by its number, as the server numbers them.</summary>
sealed class PaylineMark : Drawing
{
    readonly Vector2[] points;
    readonly SKColor color;

    /// <summary>The line's number, shaped once: shaping it at every frame that draws the line would be most of that frame's garbage.</summary>
    readonly SKTextBlob number;

    readonly SKPoint numberAt;
    readonly SKPaint ink = new() { IsAntialias = true, Color = SKColors.White };

    /// <summary>
    /// Needs at least one point, since Label and Trace read the first. The base gets an empty
    /// callback because Draw is overridden here.
    /// </summary>
    public PaylineMark(int number, Vector2[] points, SKColor color)
        : base(static (_, _) => { })
    {
        (Name, this.points, this.color, Interactive, Overhang) = ($"{number}", points, color, false, 16);
        // Starts hidden, so a line shows only once other code sets Visible.
        Visible = false;
        Path = Trace(points);
        using var font = new SKFont(Fonts.Bold, 15) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        // The box has the number's width and cap height, centred on the disc; text is placed by
        // its baseline, hence the box's left and bottom.
        var box = Figures.Around(Label, new Vector2(font.MeasureText(Name), font.Metrics.CapHeight));
        (this.number, numberAt) = (SKTextBlob.Create(Name, font)!, new SKPoint(box.Left, box.Bottom));
        Destroyed += () =>
        {
            Path.Dispose();
            this.number.Dispose();
            ink.Dispose();
        };
    }

    SKPath Path { get; }

    Vector2 Label => points[0] - new Vector2(26, 0);

    protected override void Draw(DrawContext draw)
    {
        // Painted from back to front: width 14 under width 8 leaves a dark edge of 3 on each side,
        // and the thin white goes on top.
        draw.Canvas.DrawPath(Path, draw.Stroke(SKColors.Black.WithAlpha(110), 14));
        draw.Canvas.DrawPath(Path, draw.Stroke(color, 8));
        draw.Canvas.DrawPath(Path, draw.Stroke(SKColors.White.WithAlpha(150), 2.5f));
        foreach (var point in points)
            draw.Canvas.DrawCircle(point.X, point.Y, 9, draw.Fill(color));
        draw.Canvas.DrawCircle(Label.X, Label.Y, 15, draw.Fill(color));
        draw.Canvas.DrawText(number, numberAt.X, numberAt.Y, ink);
    }

    static SKPath Trace(Vector2[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        foreach (var point in points.Skip(1))
            builder.LineTo(point);
        return builder.Detach();
    }
}
