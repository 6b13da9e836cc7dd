namespace Ulvanta.Desktop;

/// <summary>
/// The picture that the window shows from the moment it opens until the app's first frame, which takes as long again to
/// build. Even this picture is slow to paint the first time, so it is painted on another thread from the program's start,
/// at the size that the window will most likely have.
/// </summary>
public sealed class WindowOpening
{
    readonly Sprite picture;
    readonly SKSizeI likelySize = WindowOptions.DefaultSize;
    readonly Task<SKImage> early;

    public WindowOpening(Sprite picture)
    {
        this.picture = picture;
        early = Task.Run(() => Paint(picture, likelySize));
    }

    /// <summary>Paints the picture over the whole of a canvas of this size, waiting for the early painting if it fits.</summary>
    public void PaintOn(SKCanvas canvas, SKSizeI size)
    {
        if (size != likelySize)
        {
            picture.Paint(canvas, new Vector2(size.Width, size.Height));
            return;
        }

        using var image = early.GetAwaiter().GetResult();
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    static SKImage Paint(Sprite picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        picture.Paint(surface.Canvas, new Vector2(size.Width, size.Height));
        return surface.Snapshot();
    }
}
