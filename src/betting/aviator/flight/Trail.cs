/*
 * Draws the flown part of a chart as a line over a translucent fill that reaches the plot's bottom
 * edge. Show stores the chart and repaints. Draw then samples it twice through Trace, using one
 * path builder that lives as long as the node.
 */
namespace Ulvanta.Betting.Aviator;

/// <summary>The curve behind the plane, over a veil of its own colour.</summary>
sealed class Trail : Node
{
    const int Segments = 48;

    readonly SKPathBuilder builder = new();
    FlightChart chart;

    public Trail() => Destroyed += builder.Dispose;

    public SKColor Color { get; set => Repaint(ref field, value); }

    protected override bool HasContent => chart.Seconds > 0;

    protected override SKRect PaintBounds => new SKRect(chart.Plot.Left, chart.Tip.Y, chart.Tip.X, chart.Plot.Bottom).Inset(-8);

    public void Show(FlightChart flown) => Repaint(ref chart, flown);

    protected override void Draw(DrawContext draw)
    {
        Trace();
        builder.LineTo(chart.Tip.X, chart.Plot.Bottom);
        using var veil = builder.Detach();
        draw.Canvas.DrawPath(veil, draw.Fill(Color.Mix(AviatorArt.Flame, 0.5f).WithAlpha(58)));

        // Detach emptied the builder, so the curve is traced afresh; stroking the veil's path
        // would also outline its drop to the bottom edge.
        Trace();
        using var curve = builder.Detach();
        draw.Canvas.DrawPath(curve, draw.Stroke(Color.WithAlpha(56), 11));
        draw.Canvas.DrawPath(curve, draw.Stroke(Color, 4));
    }

    void Trace()
    {
        builder.MoveTo(chart.PointAt(0));
        for (var i = 1; i <= Segments; i++) builder.LineTo(chart.PointAt(chart.Seconds * i / Segments));
    }
}
