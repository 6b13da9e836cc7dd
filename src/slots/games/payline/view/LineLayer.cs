namespace Ulvanta.Slots.Games.Payline;

/// <summary>The winning lines over the reels, each growing from the left reel one segment at a time.</summary>
sealed class LineLayer : Drawing
{
    const float SegmentSeconds = 0.1f;

    readonly List<DrawnLine> lines = [];

    public LineLayer()
        : base(static (_, _) => { }) => (Interactive, Overhang) = (false, 12);

    public int Count => lines.Count;

    /// <summary>Draws a line through the points, grown segment by segment or all at once.</summary>
    public async Task Grow(Vector2[] points, SKColor color, bool animate)
    {
        var line = new DrawnLine(points, color) { Reached = animate ? 0 : points.Length - 1 };
        lines.Add(line);
        Redraw();
        for (var next = 1; animate && next < points.Length && !IsDestroyed; next++)
        {
            await this.Animate(0, 1, SegmentSeconds, t =>
            {
                line.Tip = Vector2.Lerp(points[next - 1], points[next], t);
                Redraw();
            });
            line.Reached = next;
        }
        Redraw();
    }

    public void Erase()
    {
        foreach (var line in lines)
            line.Path?.Dispose();
        lines.Clear();
        Redraw();
    }

    /// <summary>Winning lines stay while the cells under them pulse, so a finished line keeps its path and draws without allocating.</summary>
    protected override void Draw(DrawContext draw)
    {
        var canvas = draw.Canvas;
        foreach (var line in lines)
        {
            var path = line.Path ?? Trace(line);
            canvas.DrawPath(path, draw.Stroke(SKColors.Black.WithAlpha(90), 11));
            canvas.DrawPath(path, draw.Stroke(line.Color, 6));
            canvas.DrawPath(path, draw.Stroke(SKColors.White.WithAlpha(140), 2));
            canvas.DrawCircle(line.Points[0].X, line.Points[0].Y, 9, draw.Fill(line.Color));
            if (line.Path is null)
                path.Dispose();
        }
    }

    static SKPath Trace(DrawnLine line)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(line.Points[0]);
        for (var i = 1; i <= line.Reached; i++)
            builder.LineTo(line.Points[i]);
        var done = line.Reached == line.Points.Length - 1;
        if (!done && line.Tip is { } tip)
            builder.LineTo(tip);
        var path = builder.Detach();
        if (done)
            line.Path = path;
        return path;
    }

    sealed class DrawnLine(Vector2[] points, SKColor color)
    {
        public Vector2[] Points => points;
        public SKColor Color => color;
        public int Reached { get; set; }
        public Vector2? Tip { get; set; }
        public SKPath? Path { get; set; }
    }
}
