namespace Ulvanta.Art;

/// <summary>What a shape is painted with. Any colour is a brush; a gradient spreads its colours evenly over the shape's bounds.</summary>
public readonly record struct Brush
{
    /// <summary>Polished gold, lit from above.</summary>
    public static readonly Brush Gold = Vertical(new(0xFFFFEDB0), Theme.Gold, new(0xFFC98A1E));

    SKColor Color { get; init; }

    Func<SKRect, SKShader>? Shader { get; init; }

    float Blur { get; init; }

    float Dash { get; init; }

    public static implicit operator Brush(SKColor color) => new() { Color = color };

    public static Brush Vertical(params SKColor[] colors) => Linear(new Vector2(0, 1), colors);

    public static Brush Horizontal(params SKColor[] colors) => Linear(new Vector2(1, 0), colors);

    public static Brush Diagonal(params SKColor[] colors) => Linear(new Vector2(1, 1), colors);

    /// <summary>From the middle out to the ellipse that touches the bounds.</summary>
    public static Brush Radial(params SKColor[] colors) => Radial(new Vector2(0.5f), 0.5f, colors);

    /// <summary>From a point outwards; the point and the reach are fractions of the bounds.</summary>
    public static Brush Radial(Vector2 centre, float reach, params SKColor[] colors) =>
        Shaded(box => SKShader.CreateRadialGradient(centre, reach, colors, null, SKShaderTileMode.Clamp, Onto(box)));

    /// <summary>A brush with a shader of its own, made for the bounds of each shape.</summary>
    public static Brush Shaded(Func<SKRect, SKShader> shader) => new() { Color = SKColors.White, Shader = shader };

    /// <summary>Black, for shadows and shading.</summary>
    public static Brush Shade(float opacity) => SKColors.Black.WithOpacity(opacity);

    /// <summary>White, for highlights.</summary>
    public static Brush Light(float opacity) => SKColors.White.WithOpacity(opacity);

    /// <summary>The same brush with soft edges, for shadows and glows.</summary>
    public Brush Blurred(float softness) => this with { Blur = softness };

    /// <summary>The same brush stroking dashes and gaps of this length.</summary>
    public Brush Dashed(float length) => this with { Dash = length };

    /// <summary>A paint that fills, or strokes when given a width. The caller disposes it.</summary>
    public SKPaint ToPaint(SKRect bounds, float strokeWidth = 0)
    {
        using var shader = Shader?.Invoke(bounds);
        using var blur = Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur) : null;
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Dash], 0) : null;
        return new SKPaint
        {
            IsAntialias = true,
            IsDither = shader is not null,
            Color = Color,
            Shader = shader,
            MaskFilter = blur,
            PathEffect = dashes,
            IsStroke = strokeWidth > 0,
            StrokeWidth = strokeWidth,
            StrokeCap = Dash > 0 ? SKStrokeCap.Butt : SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
    }

    static Brush Linear(Vector2 end, SKColor[] colors) =>
        Shaded(box => SKShader.CreateLinearGradient(default, end, colors, null, SKShaderTileMode.Clamp, Onto(box)));

    // A straight line has bounds of no thickness, which no gradient can be mapped onto.
    static SKMatrix Onto(SKRect box) =>
        SKMatrix.CreateScaleTranslation(Math.Max(box.Width, 0.01f), Math.Max(box.Height, 0.01f), box.Left, box.Top);
}
