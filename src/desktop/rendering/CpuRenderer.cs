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

    public void ShowWith(SKImage picture)
    {
        // Copied straight into the window's own picture, which matches the one kept between frames where it has the same format.
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return;
        var pixmap = new SKPixmap(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul), target->pixels, target->pitch);
        var copied = target->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            && picture.ReadPixels(pixmap);
        if (!copied)
            Resize(new SKSizeI(picture.Width, picture.Height)).Canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        SDL_ShowWindow(window);
        if (copied)
            SDL_UpdateWindowSurface(window);
        else
            Present([SKRectI.Create(picture.Width, picture.Height)]);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}
