namespace Ulvanta.Slots.Games.Reel;

/// <summary>One of the server's paylines over the reels, named by its number, as the server numbers them.</summary>
sealed class PaylineMark : Drawing
{
    readonly Vector2[] points;
    readonly SKColor color;

    public PaylineMark(int number, Vector2[] points, SKColor color)
        : base(static (_, _) => { })
    {
        (Name, this.points, this.color, Interactive, Overhang) = ($"{number}", points, color, false, 16);
        Visible = false;
        Path = Trace(points);
        Destroyed += Path.Dispose;
    }

    SKPath Path { get; }

    protected override void Draw(DrawContext draw)
    {
        draw.Canvas.DrawPath(Path, draw.Stroke(SKColors.Black.WithAlpha(110), 14));
        draw.Canvas.DrawPath(Path, draw.Stroke(color, 8));
        draw.Canvas.DrawPath(Path, draw.Stroke(SKColors.White.WithAlpha(150), 2.5f));
        foreach (var point in points)
            draw.Canvas.DrawCircle(point.X, point.Y, 9, draw.Fill(color));
        var label = points[0] - new Vector2(26, 0);
        draw.Canvas.DrawCircle(label.X, label.Y, 15, draw.Fill(color));
        draw.Canvas.Text(Name, label, 15, SKColors.White);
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
