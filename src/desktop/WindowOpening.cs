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

    /// <summary>The picture at this size: the early painting where it fits, which may still have to be waited for.</summary>
    public SKImage PictureFor(SKSizeI size) => size == likelySize ? early.GetAwaiter().GetResult() : Paint(picture, size);

    static SKImage Paint(Sprite picture, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        picture.Paint(surface.Canvas, new Vector2(size.Width, size.Height));
        return surface.Snapshot();
    }
}
