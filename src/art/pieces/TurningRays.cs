using System.Collections.Concurrent;

namespace Ulvanta.Art;

/// <summary>
/// A sunburst that turns. Turning a picture this large costs many times more than copying it without a graphics card,
/// so the rays are drawn as shapes, at a fine step of their turn, into a picture that is copied upright until the turn
/// reaches the next step. Coins and labels passing over them then cost a copy, not the shapes again. The box stays
/// upright, so that only the circle is repainted.
/// </summary>
public sealed class TurningRays : Sunburst
{
    /// <summary>
    /// The rays look the same after each sixteenth of a turn; this many steps divide it. At the speed a win turns them,
    /// a step comes every third frame, evenly, and moves a ray's edge by a pixel or two where it is bright; each step
    /// repaints the whole circle and all beneath it.
    /// </summary>
    const int Steps = 25;

    const float StepDegrees = 360f / Lights.RayCount / Steps;

    /// <summary>
    /// The glow that the rays cut out, painted once for each colour and size. Working out a gradient for every pixel of
    /// every frame cost three times as much as reading it from a picture.
    /// </summary>
    static readonly ConcurrentDictionary<(SKColor Color, Vector2 Size), SKShader> Glows = [];

    readonly SKPaint brush = new() { IsAntialias = true };
    SKSurface? surface;

    /// <summary>
    /// The rays as last painted, shared with the surface rather than copied. Drawn straight from the surface, they would
    /// be copied whole for every rectangle of every frame that they reach.
    /// </summary>
    SKImage? shown;
    (SKColor Color, Vector2 Size, float Scale, int Step) shownKey;
    int step;

    public TurningRays(SKColor color) : base(color)
    {
        Hidden += Release;
        Destroyed += brush.Dispose;
    }

    /// <summary>Clockwise, in degrees. The rays show it to the nearest step.</summary>
    public float Turn
    {
        get;
        set
        {
            field = value;
            var nearest = (int)MathF.Round(value / StepDegrees) % Steps;
            if (nearest < 0)
            {
                nearest += Steps;
            }

            if (nearest != step)
            {
                step = nearest;
                Redraw();
            }
        }
    }

    protected override void Draw(DrawContext draw)
    {
        var matrix = draw.Canvas.TotalMatrix;
        var paint = draw.Fill(SKColors.White);

        // Turned, mirrored or tinted, they are drawn as shapes. Upright, even while they grow, they are painted once into
        // a picture at the size shown, which each rectangle of the frame that they reach then copies.
        if (matrix is not { SkewX: 0, SkewY: 0, ScaleX: > 0 } || matrix.ScaleX != matrix.ScaleY || paint.Color.WithAlpha(255) != SKColors.White)
        {
            PaintRays(draw.Canvas, draw.Fill(Glow()));
            return;
        }

        var picture = Picture(matrix.ScaleX);
        draw.Canvas.ResetMatrix();
        draw.Canvas.DrawImage(picture, MathF.Round(matrix.TransX), MathF.Round(matrix.TransY), SKSamplingOptions.Default, draw.Fill(SKColors.White));
        draw.Canvas.SetMatrix(in matrix);
    }

    SKImage Picture(float scale)
    {
        var key = (Color, Size, scale, step);
        if (shown is not null && shownKey == key)
        {
            return shown;
        }

        // Made at the full size that they grow to, so that growing does not make a new one in each frame.
        var full = Size * Math.Max(scale, Scene?.PixelScale ?? 1);
        var (width, height) = ((int)MathF.Ceiling(full.X), (int)MathF.Ceiling(full.Y));
        if (surface is null || surface.Canvas.DeviceClipBounds.Width < width || surface.Canvas.DeviceClipBounds.Height < height)
        {
            Release();
            surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }

        // Let go of the last step first: a surface that is painted on while a picture still shares its pixels copies them.
        shown?.Dispose();
        var canvas = surface.Canvas;
        canvas.Clear();
        canvas.SetMatrix(SKMatrix.CreateScale(scale, scale));
        brush.Shader = Glow();
        PaintRays(canvas, brush);
        shownKey = key;
        return shown = surface.Snapshot();
    }

    void PaintRays(SKCanvas canvas, SKPaint paint) => PaintWedges(canvas, paint, step * StepDegrees);

    void Release()
    {
        shown?.Dispose();
        surface?.Dispose();
        (shown, surface) = (null, null);
    }

    SKShader Glow()
    {
        if (!Glows.TryGetValue((Color, Size), out var glow))
        {
            glow = Glows.GetOrAdd((Color, Size), Paint(Size / 2, Math.Min(Size.X, Size.Y) / 2));
        }

        return glow;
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
