using System.Collections.Concurrent;

namespace Ulvanta.Art;

/// <summary>
/// A sunburst that turns. It is drawn as shapes at its angle each frame: turning a picture this large costs many times
/// more without a graphics card, and the box stays upright, so that only the circle is repainted.
/// </summary>
public sealed class TurningRays(SKColor color) : Node
{
    /// <summary>
    /// The glow that the rays cut out, painted once for each colour and size. Working out a gradient for every pixel of
    /// every frame cost three times as much as reading it from a picture.
    /// </summary>
    static readonly ConcurrentDictionary<(SKColor Color, Vector2 Size), SKShader> Glows = [];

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
    } = color;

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
        if (!Glows.TryGetValue((Color, Size), out var glow))
        {
            glow = Glows.GetOrAdd((Color, Size), Paint(centre, radius));
        }

        var (paint, box) = (draw.Fill(glow), Figures.Around(centre, radius));
        for (var ray = 0; ray < Lights.RayCount; ray++)
        {
            draw.Canvas.DrawArc(box, (ray - 0.25f) * 360 / Lights.RayCount - 90 + Turn, 180f / Lights.RayCount, useCenter: true, paint);
        }
    }

    SKShader Paint(Vector2 centre, float radius)
    {
        using var gradient = SKShader.CreateRadialGradient(centre, radius, [Color, Color.WithOpacity(0.5f), Color.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = gradient };
        using var surface = SKSurface.Create(new SKImageInfo((int)MathF.Ceiling(Size.X), (int)MathF.Ceiling(Size.Y), SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.DrawRect(Box, fill);
        using var glow = surface.Snapshot();
        return glow.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
