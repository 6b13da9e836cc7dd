namespace Ulvanta.Art;

/// <summary>
/// A sunburst that turns. It is drawn as shapes at its angle each frame: turning a picture this large costs many times
/// more without a graphics card, and the box stays upright, so that only the circle is repainted.
/// </summary>
public sealed class TurningRays : Node
{
    readonly SKColor color;
    SKShader? fading;
    Vector2 shaded;

    public TurningRays(SKColor color)
    {
        this.color = color;
        Destroyed += () => fading?.Dispose();
    }

    /// <summary>Clockwise, in degrees.</summary>
    public float Turn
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

    protected override void Draw(DrawContext draw)
    {
        var centre = Size / 2;
        var radius = Math.Min(Size.X, Size.Y) / 2;
        if (fading is null || shaded != Size)
        {
            fading?.Dispose();
            (fading, shaded) = (SKShader.CreateRadialGradient(centre, radius, [color, color.WithOpacity(0.5f), color.WithAlpha(0)], SKShaderTileMode.Clamp), Size);
        }

        var (paint, box) = (draw.Fill(fading), Figures.Around(centre, radius));
        for (var ray = 0; ray < Lights.RayCount; ray++)
        {
            draw.Canvas.DrawArc(box, (ray - 0.25f) * 360 / Lights.RayCount - 90 + Turn, 180f / Lights.RayCount, useCenter: true, paint);
        }
    }
}
