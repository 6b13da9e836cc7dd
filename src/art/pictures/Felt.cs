namespace Ulvanta.Art;

/// <summary>Gaming tables: cloth inside a wooden rim with a gold line.</summary>
public static class Felt
{
    /// <summary>How far the cloth lies inside the table's box.</summary>
    public const float Rim = 20;

    static readonly SKColor Walnut = new(0xFF6E4024);
    static readonly Lazy<SKImage> Nap = new(WeaveNap);

    static readonly SpriteFamily<(SKColor Centre, SKColor Edge, float Corner)> Family = new(key => Sprite.Fitting((canvas, size) =>
    {
        var corner = Math.Min(key.Corner, Math.Min(size.X, size.Y) / 2);
        PaintRim(canvas, Figures.Box(size), corner);
        PaintCloth(canvas, Figures.Box(size).Inset(Rim), corner - Rim, key.Centre, key.Edge);
    }, overhang: 40));

    /// <summary>The green card table with round ends.</summary>
    public static Sprite Green => Table(Theme.Felt, Theme.FeltEdge);

    public static Sprite Table(SKColor centre, SKColor edge, float cornerRadius = Skin.Round) => Family[(centre, edge, cornerRadius)];

    static void PaintRim(SKCanvas canvas, SKRect box, float corner)
    {
        canvas.Fill(box with { Top = box.Top + 10, Bottom = box.Bottom + 10 }, Brush.Shade(0.6f).Blurred(10), corner);
        canvas.Fill(box, Brush.Vertical(Walnut.Lighten(0.05f), Walnut.Darken(0.2f), Walnut.Darken(0.42f)), corner);

        void Ring(float inset, Brush brush, float width) => canvas.Stroke(box.Inset(inset), brush, width, corner - inset);

        foreach (var grain in (float[])[3.5f, 6, 10.5f, 13, 15.5f])
        {
            Ring(grain, Brush.Shade(0.1f), 0.8f);
        }

        // Stacked faint strokes round the rail off at a fraction of the cost of a blur this large.
        for (var width = 3; width <= 12; width += 3)
        {
            Ring(8, new SKColor(0xFFFFCF9E).WithOpacity(0.035f), width);
        }

        Ring(0.75f, Brush.Vertical(Walnut.Lighten(0.35f), Walnut.Darken(0.6f)), 1.5f);
        Ring(Rim - 2, Brush.Shade(0.35f), 3);
    }

    static void PaintCloth(SKCanvas canvas, SKRect box, float corner, SKColor centre, SKColor edge)
    {
        canvas.Fill(box, Brush.Radial(new(0.5f, 0.45f), 0.64f, centre, centre.Mix(edge, 0.35f), edge), corner);
        canvas.Fill(box, Brush.Shaded(_ => Nap.Value.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat)), corner);
        for (var depth = 1f; depth <= 20; depth++)
        {
            canvas.Stroke(box.Inset(depth / 2), Brush.Shade(0.02f), depth, corner - depth / 2);
        }

        canvas.Stroke(box, Brush.Gold, 2.5f, corner);
    }

    /// <summary>A tile of faint specks, which makes a gradient read as cloth.</summary>
    static SKImage WeaveNap()
    {
        var info = new SKImageInfo(96, 96, SKColorType.Bgra8888, SKAlphaType.Premul);
        var (pixels, chance) = (new byte[info.BytesSize], new Random(1));
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            pixels[alpha] = (byte)chance.Next(16);
        }

        return SKImage.FromPixelCopy(info, pixels);
    }
}
