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
        lines.Clear();
        Redraw();
    }

    protected override void Draw(DrawContext draw)
    {
        var canvas = draw.Canvas;
        foreach (var line in lines)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(line.Points[0]);
            for (var i = 1; i <= line.Reached; i++)
                builder.LineTo(line.Points[i]);
            if (line.Reached < line.Points.Length - 1 && line.Tip is { } tip)
                builder.LineTo(tip);
            using var path = builder.Detach();
            canvas.Stroke(path, SKColors.Black.WithOpacity(0.35f), 11);
            canvas.Stroke(path, line.Color, 6);
            canvas.Stroke(path, SKColors.White.WithOpacity(0.55f), 2);
            canvas.FillCircle(line.Points[0], 9, line.Color);
        }
    }

    sealed class DrawnLine(Vector2[] points, SKColor color)
    {
        public Vector2[] Points => points;
        public SKColor Color => color;
        public int Reached { get; set; }
        public Vector2? Tip { get; set; }
    }
}
