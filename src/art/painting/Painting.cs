namespace Ulvanta.Art;

/// <summary>
/// One-line drawing for a sprite's painter. These allocate, which is fine for art that is painted once and cached,
/// and wrong for anything drawn every frame. Angles are degrees, clockwise from twelve o'clock.
/// </summary>
public static class Painting
{
    public static void Fill(this SKCanvas canvas, SKRect box, Brush brush, float radius = 0) => canvas.Stroke(box, brush, 0, radius);

    public static void Stroke(this SKCanvas canvas, SKRect box, Brush brush, float width, float radius = 0)
    {
        using var paint = brush.ToPaint(box, width);
        var corner = Corner(box, radius);
        canvas.DrawRoundRect(box, corner, corner, paint);
    }

    public static void Fill(this SKCanvas canvas, SKPath path, Brush brush) => canvas.Stroke(path, brush, 0);

    public static void Stroke(this SKCanvas canvas, SKPath path, Brush brush, float width)
    {
        using var paint = brush.ToPaint(path.TightBounds, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills an outline written as SVG path data.</summary>
    public static void Fill(this SKCanvas canvas, string outline, Brush brush) => canvas.Stroke(outline, brush, 0);

    public static void Stroke(this SKCanvas canvas, string outline, Brush brush, float width)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        canvas.Stroke(path, brush, width);
    }

    public static void FillCircle(this SKCanvas canvas, Vector2 centre, float radius, Brush brush) =>
        canvas.Fill(Figures.Around(centre, radius), brush, radius);

    public static void StrokeCircle(this SKCanvas canvas, Vector2 centre, float radius, Brush brush, float width) =>
        canvas.Stroke(Figures.Around(centre, radius), brush, width, radius);

    /// <summary>A band along a circle, with square ends. Without a width it is a wedge from the centre.</summary>
    public static void Arc(this SKCanvas canvas, Vector2 centre, float radius, float from, float sweep, Brush brush, float width = 0)
    {
        var box = Figures.Around(centre, radius);
        using var paint = brush.ToPaint(box, width);
        paint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawArc(box, from - 90, sweep, useCenter: width == 0, paint);
    }

    public static void Line(this SKCanvas canvas, Vector2 from, Vector2 to, Brush brush, float width)
    {
        using var paint = brush.ToPaint(new SKRect(from.X, from.Y, to.X, to.Y).Standardized, width);
        canvas.DrawLine(from, to, paint);
    }

    /// <summary>
    /// Lettering that is part of a picture, centred on its capitals and shrunk to <paramref name="maxWidth"/>; bold unless
    /// another face is given. It is not shaped, so anything that a player typed belongs in a label.
    /// </summary>
    public static void Text(this SKCanvas canvas, string text, Vector2 centre, float size, Brush brush,
        SKTypeface? face = null, float maxWidth = float.MaxValue)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var width = font.MeasureText(text);
        if (width > maxWidth)
        {
            (font.Size, width) = (size * maxWidth / width, maxWidth);
        }

        var box = Figures.Around(centre, new Vector2(width, font.Metrics.CapHeight));
        using var paint = brush.ToPaint(box);
        canvas.DrawText(text, box.Left, box.Bottom, SKTextAlign.Left, font, paint);
    }

    /// <summary>A sprite in its own proportions, with its longer side <paramref name="size"/> long.</summary>
    public static void Draw(this SKCanvas canvas, Sprite sprite, Vector2 centre, float size, float degrees = 0)
    {
        var shape = sprite.Size == default ? Vector2.One : sprite.Size / Math.Max(sprite.Size.X, sprite.Size.Y);
        canvas.Save();
        canvas.RotateDegrees(degrees, centre.X, centre.Y);
        sprite.PaintIn(canvas, Figures.Around(centre, shape * size));
        canvas.Restore();
    }

    /// <summary>Keeps whatever <paramref name="paint"/> draws inside a rounded box.</summary>
    public static void Within(this SKCanvas canvas, SKRect box, float radius, Action paint)
    {
        using var shape = new SKRoundRect(box, Corner(box, radius));
        var saved = canvas.Save();
        canvas.ClipRoundRect(shape, antialias: true);
        paint();
        canvas.RestoreToCount(saved);
    }

    static float Corner(SKRect box, float radius) => Math.Max(0, Math.Min(radius, Math.Min(box.Width, box.Height) / 2));
}
