namespace Ulvanta.Engine;

/// <summary>Paints into the rectangle from (0, 0) to <paramref name="size"/>, in scene units.</summary>
public delegate void Painter(SKCanvas canvas, Vector2 size);

/// <summary>
/// Anything that can be shown as a picture. A sprite never changes, so the stage paints it once for each size at the
/// window's real scale and only copies pixels after that. Keep sprites in static fields: they are cached by identity.
/// </summary>
public abstract class Sprite
{
    /// <summary>The natural size, which gives a picture its proportions. Zero for art that fits any box.</summary>
    public Vector2 Size { get; protected init; }

    /// <summary>How far shadows and glows reach beyond each edge of the box, in scene units.</summary>
    public float Overhang { get; protected init; }

    /// <summary>True when every pixel of the box is covered, so that nothing beneath needs drawing.</summary>
    public bool Opaque { get; protected init; }

    /// <summary>Art with proportions of its own: painted on its natural size and scaled to the box it is shown in.</summary>
    public static Sprite Vector(float width, float height, Painter paint) =>
        new Painted(new Vector2(width, height), 0, opaque: false, (canvas, size) =>
        {
            canvas.Scale(size.X / width, size.Y / height);
            paint(canvas, new Vector2(width, height));
        });

    /// <summary>Art that lays itself out in whatever box it is given, such as a table or a backdrop.</summary>
    public static Sprite Fitting(Painter paint, float overhang = 0, bool opaque = false) => new Painted(default, overhang, opaque, paint);

    /// <summary>A decoded photograph or other raster picture.</summary>
    public static Sprite FromImage(SKImage image) =>
        new Painted(new Vector2(image.Width, image.Height), 0, opaque: false, (canvas, size) =>
            canvas.DrawImage(image, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)));

    /// <summary>
    /// For art whose middle is the same all along, such as a pill, the narrower box whose picture, stretched in its
    /// middle, looks the same as a picture of <paramref name="size"/>; null when it must be painted at its size.
    /// </summary>
    internal virtual Vector2? Narrowest(Vector2 size) => null;

    /// <summary>Safe on any thread. May leave the canvas transformed or clipped.</summary>
    public abstract void Paint(SKCanvas canvas, Vector2 size);

    /// <summary>Paints this sprite as a piece of a larger one, stretched over <paramref name="box"/>.</summary>
    public void PaintIn(SKCanvas canvas, SKRect box)
    {
        var saved = canvas.Save();
        canvas.Translate(box.Left, box.Top);
        Paint(canvas, new Vector2(box.Width, box.Height));
        canvas.RestoreToCount(saved);
    }

    /// <summary>The same picture casting a soft shadow, or a glow when the colour is bright and the drop is zero.</summary>
    public Sprite WithShadow(float blur = 3, float drop = 2, SKColor? color = null) =>
        new Painted(Size, Overhang + blur * 3 + drop, opaque: false, (canvas, size) =>
        {
            using var filter = SKImageFilter.CreateDropShadow(0, drop, blur, blur, color ?? SKColors.Black.WithAlpha(110));
            using var paint = new SKPaint { ImageFilter = filter };
            canvas.SaveLayer(SKRect.Inflate(SKRect.Create(size.X, size.Y), Overhang, Overhang), paint);
            PaintIn(canvas, SKRect.Create(size.X, size.Y));
            canvas.Restore();
        });

    /// <summary>The picture as a PNG file of the given size in pixels.</summary>
    public byte[] ToPng(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        PaintIn(surface.Canvas, SKRect.Create(width, height));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    sealed class Painted : Sprite
    {
        readonly Painter paint;

        public Painted(Vector2 size, float overhang, bool opaque, Painter paint)
        {
            (Size, Overhang, Opaque) = (size, overhang, opaque);
            this.paint = paint;
        }

        public override void Paint(SKCanvas canvas, Vector2 size) => paint(canvas, size);
    }
}
