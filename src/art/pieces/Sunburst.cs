namespace Ulvanta.Art;

/// <summary>
/// A node that shows the sunburst of <see cref="Lights.Rays"/> at any turn: sixteen wedges, each half as wide as its gap,
/// fading from the middle to nothing at the rim. Its kinds differ in how they keep a turning sunburst cheap to show.
/// </summary>
public abstract class Sunburst : Node
{
    protected Sunburst(SKColor color) => Color = color;

    public SKColor Color
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Redraw();
            }
        }
    }

    protected override bool HasContent => true;

    /// <summary>The wedges as shapes over this node's box, turned clockwise by so many degrees; a ray points up at zero.</summary>
    protected void PaintWedges(SKCanvas canvas, SKPaint paint, float turn)
    {
        var box = Figures.Around(Size / 2, Math.Min(Size.X, Size.Y) / 2);
        for (var ray = 0; ray < Lights.RayCount; ray++)
        {
            canvas.DrawArc(box, (ray - 0.25f) * 360 / Lights.RayCount - 90 + turn, 180f / Lights.RayCount, useCenter: true, paint);
        }
    }
}
