/*
 * Renders through Skia on an OpenGL context that this class owns. ChooseFormat comes before the
 * window is made, TryCreate after it, and Resize before the first Present. Drawing goes into a
 * lasting texture, which Present copies whole to the window's buffer and swaps into view.
 */
using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>Draws with OpenGL into a texture, because a window's own buffer is undefined after each swap.</summary>
sealed unsafe class GlRenderer : IRenderer
{
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;

    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software Renderer", "Basic Render"];

    readonly SDL_Window* window;
    readonly SDL_GLContextState* gl;
    readonly GRContext skia;
    /// <summary>
    /// Src replaces the target's pixels, so nothing of the undefined buffer shows through where the
    /// picture is transparent.
    /// </summary>
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    GRBackendRenderTarget? framebuffer;
    SKSurface? screen;
    SKSurface? picture;

    GlRenderer(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        this.window = window;
        this.gl = gl;
        this.skia = skia;
    }

    /// <summary>OpenGL without a graphics card works, but takes many times the processor time of drawing on the CPU directly.</summary>
    public static bool IsEmulated
    {
        get
        {
            // glGetString needs a current context, which SDL_GL_CreateContext leaves behind, so
            // ask only after TryCreate has succeeded. No name counts as not emulated.
            var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
            var name = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
            return Emulators.Any(name.Contains);
        }
    }

    /// <summary>Must come before the window is made.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null where OpenGL does not work.</summary>
    public static GlRenderer? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl == null)
            return null;

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions == null || GRContext.CreateGl(functions) is not { } skia)
        {
            // No renderer will own the context on this path, so it is destroyed here.
            SDL_GL_DestroyContext(gl);
            return null;
        }

        // Each swap then waits for the display's refresh. The result goes unchecked, as FrameLoop
        // also paces frames by itself.
        SDL_GL_SetSwapInterval(1);
        return new GlRenderer(window, gl, skia);
    }

    public SKSurface Resize(SKSizeI size)
    {
        DropSurfaces();
        // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
        // BottomLeft origin below.
        framebuffer = new GRBackendRenderTarget(size.Width, size.Height, 0, 0, new GRGlFramebufferInfo(0, Rgba8));
        screen = SKSurface.Create(skia, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        // Unbudgeted, so this lasting texture does not use up the allowance of Skia's cache.
        picture = SKSurface.Create(skia, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        return screen != null && picture != null
            ? picture
            : throw new DesktopException($"OpenGL cannot draw {size.Width} by {size.Height} pixels. Start with --renderer cpu.");
    }

    public void Present(ReadOnlySpan<SKRectI> damage)
    {
        // The damage is ignored: after a swap the buffer's old content cannot be relied on, so a
        // partial copy would leave the rest undefined.
        picture!.Draw(screen!.Canvas, 0, 0, copy);
        // Skia queues its drawing, so it must be sent to OpenGL before the swap.
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void ShowWith(SKImage picture)
    {
        // The parameter hides the field: it is drawn into the new texture that Resize returns,
        // pixel for pixel.
        Resize(new SKSizeI(picture.Width, picture.Height)).Canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        SDL_ShowWindow(window);
        Present([SKRectI.Create(picture.Width, picture.Height)]);
    }

    public void Dispose()
    {
        DropSurfaces();
        copy.Dispose();
        // Skia frees its OpenGL objects here, which needs the context alive, so that is destroyed
        // last.
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    // GLX hands out an address for any name at all, and Skia would crash calling the EGL ones.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    void DropSurfaces()
    {
        // The screen surface wraps the framebuffer, so it goes first.
        picture?.Dispose();
        screen?.Dispose();
        framebuffer?.Dispose();
    }
}
