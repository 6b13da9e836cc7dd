namespace Ulvanta.Engine;

/// <summary>A rounded box with a fill, a border and a shadow: the background of panels, pills and buttons.</summary>
public sealed class Skin(SKColor fill, float radius = 0) : Sprite
{
    /// <summary>A radius that rounds any box into a pill or a circle.</summary>
    public const float Round = 10_000;

    readonly float shadow;

    /// <summary>When set, the fill runs from the top colour down to this one.</summary>
    public SKColor? Bottom { get; init; }

    public SKColor Border { get; init; } = SKColors.Transparent;

    public float BorderWidth { get; init; } = 1;

    public SKColor ShadowColor { get; init; } = SKColors.Black.WithAlpha(110);

    /// <summary>How far the shadow falls below the box; zero makes it a glow.</summary>
    public float ShadowDrop { get; init; } = 2;

    /// <summary>The softness of the shadow; zero for none.</summary>
    public float Shadow
    {
        get => shadow;
        init => (shadow, Overhang) = (value, value * 4);
    }

    /// <summary>
    /// Panels, pills and buttons take the width of their text, and would each need a picture of their own. Every column
    /// between the corners and their shadows is alike, so one picture a height serves them all.
    /// </summary>
    internal override Vector2? Narrowest(Vector2 size)
    {
        var reach = Corner(size) + Overhang + BorderWidth;
        var narrow = 2 * MathF.Ceiling(reach) + 4;
        return size.X > narrow + 2 ? new Vector2(narrow, size.Y) : null;
    }

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        var box = SKRect.Create(size.X, size.Y);
        var corner = Corner(size);
        using var paint = new SKPaint { IsAntialias = true };

        if (shadow > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow);
            using var soft = new SKPaint { IsAntialias = true, Color = ShadowColor, MaskFilter = blur };
            canvas.DrawRoundRect(0, Math.Min(ShadowDrop, shadow), size.X, size.Y, corner, corner, soft);
        }

        using var gradient = Bottom is { } bottom
            ? SKShader.CreateLinearGradient(default, new SKPoint(0, size.Y), [fill, bottom], SKShaderTileMode.Clamp)
            : null;
        paint.Color = gradient is null ? fill : SKColors.White;
        paint.Shader = gradient;
        canvas.DrawRoundRect(box, corner, corner, paint);

        if (Border.Alpha > 0)
        {
            var inset = BorderWidth / 2;
            box.Inflate(-inset, -inset);
            (paint.Shader, paint.Color, paint.Style, paint.StrokeWidth) = (null, Border, SKPaintStyle.Stroke, BorderWidth);
            canvas.DrawRoundRect(box, Math.Max(0, corner - inset), Math.Max(0, corner - inset), paint);
        }
    }

    float Corner(Vector2 size) => Math.Min(radius, Math.Min(size.X, size.Y) / 2);
}
