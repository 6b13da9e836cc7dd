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

    /// <summary>
    /// The picture at this size. The early painting fits most windows, if it may still have to be waited for. A window of its
    /// shape at another scale gets it stretched, which is much quicker than painting anew and shows only until the first frame;
    /// a window of another shape gets it painted anew.
    /// </summary>
    public SKImage PictureFor(SKSizeI size)
    {
        if (size.Width * likelySize.Height != size.Height * likelySize.Width)
            return Paint(picture, size);

        var painted = early.GetAwaiter().GetResult();
        if (size == likelySize)
            return painted;

        using (painted)
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.DrawImage(painted, SKRect.Create(size.Width, size.Height), new SKSamplingOptions(SKFilterMode.Linear));
            return surface.Snapshot();
        }
    }

    static SKImage Paint(Sprite picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        picture.Paint(surface.Canvas, new Vector2(size.Width, size.Height));
        return surface.Snapshot();
    }
}
