namespace Ulvanta.Desktop;

/// <summary>Keeps the picture between frames, so that a frame repaints only what changed, and shows it in the window.</summary>
interface IRenderer : IDisposable
{
    /// <summary>A blank picture of this size in pixels, which takes the place of the one before.</summary>
    SKSurface Resize(SKSizeI size);

    void Present(ReadOnlySpan<SKRectI> damage);

    /// <summary>Shows the hidden window with a picture of its size, before and apart from the frames.</summary>
    void ShowWith(SKImage picture);
}
