namespace Ulvanta.Desktop;

/// <summary>Draws in memory and copies only the damaged rectangles to the window.</summary>
sealed unsafe class CpuRenderer(SDL_Window* window) : IRenderer
{
    SKSurface? surface;
    SDL_Surface* pixels;

    /// <summary>Left alone, SDL would load a graphics driver just to show the pixels. Only some systems can do without one.</summary>
    public static void AvoidGraphicsDriver()
    {
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    public SKSurface Resize(SKSizeI size)
    {
        Dispose();
        pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (pixels == null)
            throw DesktopException.FromSdl("There is no memory for the window's picture");

        // The window's own picture is made on first use, which is better done before the window shows than after.
        SDL_GetWindowSurface(window);

        // Skia's fast paths are written for BGRA, which is also the byte order of the format above.
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return surface = SKSurface.Create(format, pixels->pixels, pixels->pitch);
    }

    public void Present(ReadOnlySpan<SKRectI> damage)
    {
        // There is none for a moment while the window changes size; a whole new frame follows.
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return;

        var areas = stackalloc SDL_Rect[damage.Length];
        for (var i = 0; i < damage.Length; i++)
        {
            areas[i] = damage[i].ToSdl();
            SDL_BlitSurface(pixels, areas + i, target, areas + i);
        }

        SDL_UpdateWindowSurfaceRects(window, areas, damage.Length);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}
