using System.Runtime.InteropServices;

namespace Ulvanta.Desktop;

/// <summary>
/// Xlib ends the whole program on any X error that nobody handles, and a broken OpenGL driver raises one while OpenGL is
/// being tried. For as long as this lives, X errors are ignored, so that a failed try only means drawing on the CPU.
/// </summary>
sealed unsafe class XErrors : IDisposable
{
    const string Xlib = "libX11.so.6";

    readonly delegate* unmanaged<nint, nint, int> previous;
    readonly bool watching;

    XErrors()
    {
        watching = OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11";
        if (watching)
            previous = XSetErrorHandler(&Ignore);
    }

    public static XErrors Ignored() => new();

    /// <summary>X reports errors late: this waits for those of everything sent so far, while they are still ignored.</summary>
    public void Settle(SDL_Window* window)
    {
        if (!watching || window == null)
            return;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display != 0)
            _ = XSync(display, 0);
    }

    public void Dispose()
    {
        if (watching)
            XSetErrorHandler(previous);
    }

    [UnmanagedCallersOnly]
    static int Ignore(nint display, nint error) => 0;

    [DllImport(Xlib)]
    static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [DllImport(Xlib)]
    static extern int XSync(nint display, int discard);
}
