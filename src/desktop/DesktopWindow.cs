using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Desktop;

/// <summary>The app's one native window. Open it on the main thread, build a stage on its <see cref="Platform"/>, and run that.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    const int IconSize = 128;

    static DesktopException? displayMissing;
    static bool displayTried;

    readonly SDL_Window* window;
    readonly IRenderer renderer;
    readonly DesktopPlatform platform;
    readonly Sprite? icon;

    DesktopWindow(SDL_Window* window, IRenderer renderer, Sprite? icon)
    {
        this.window = window;
        this.renderer = renderer;
        this.icon = icon;
        platform = new DesktopPlatform(window);
    }

    /// <summary>Raised for each frame shown, with the time that it took to update, draw and present.</summary>
    public event Action<TimeSpan>? FrameShown;

    public IPlatform Platform => platform;

    /// <summary>What plays here is heard while the window runs.</summary>
    public Mixer Mixer { get; } = new();

    public RendererKind Renderer => renderer is GlRenderer ? RendererKind.Gl : RendererKind.Cpu;

    /// <summary>
    /// Connects to the display ahead of <see cref="Open"/>, on the main thread, while other threads do the rest of the start:
    /// this takes as long as all of that. Where there is no display, the window's opening says so.
    /// </summary>
    public static void ConnectEarly()
    {
        // Looking for a display where there is plainly none fills the terminal with complaints, even when only --help was asked.
        if (OperatingSystem.IsLinux() && !HasDisplayVariable("DISPLAY") && !HasDisplayVariable("WAYLAND_DISPLAY"))
            return;
        displayTried = true;
        try
        {
            StartVideo();
        }
        catch (DesktopException missing)
        {
            displayMissing = missing;
        }
    }

    static bool HasDisplayVariable(string name) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name));

    /// <exception cref="DesktopException">There is no display, or OpenGL was asked for and does not work.</exception>
    public static DesktopWindow Open(WindowOptions options)
    {
        if (!displayTried)
            StartVideo();
        else if (displayMissing is not null)
            throw displayMissing;
        var opened = options.Renderer != RendererKind.Cpu && OpenOnGl(options) is { } onGl ? onGl : OpenOnCpu(options);
        opened.ShowOpening(options.Opening);
        return opened;
    }

    /// <summary>Shows the stage until the player closes the window or the app quits.</summary>
    public void Run(Stage stage)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var loop = new FrameLoop(window, renderer, stage, cost => FrameShown?.Invoke(cost));
        SDL_ShowWindow(window);
        loop.Frame();
        stage.Log.LogInformation("The window is open; renderer: {Renderer}", Renderer);

        // The first frame waits for neither of these.
        SetIcon();
        using var speaker = new Speaker(Mixer);
        if (Mixer.DeviceMissing)
            stage.Log.LogInformation("There is no sound device ({Reason})", SDL_GetError());

        var input = new InputEvents(window, stage.Input);
        while (!platform.QuitRequested)
        {
            loop.Sleep();
            speaker.Update();
            for (SDL_Event next; SDL_PollEvent(&next);)
            {
                if (next.Type is SDL_EventType.SDL_EVENT_QUIT)
                    platform.Quit();
                else if (next.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED)
                    loop.Expose();
                else
                    input.Forward(next);
            }

            loop.Frame();
        }
    }

    public void Dispose()
    {
        renderer.Dispose();
        SDL_DestroyWindow(window);
        Doorbell.Disconnect();
        SDL_Quit();
    }

    static DesktopWindow OpenOnCpu(WindowOptions options)
    {
        CpuRenderer.AvoidGraphicsDriver();
        var window = Create(options, 0);
        return window != null
            ? new DesktopWindow(window, new CpuRenderer(window), options.Icon)
            : throw DesktopException.FromSdl("The window could not be opened");
    }

    /// <summary>Null where OpenGL does not work, or only as an emulation and the choice was left to us.</summary>
    static DesktopWindow? OpenOnGl(WindowOptions options)
    {
        GlRenderer.ChooseFormat();
        SDL_Window* window;
        GlRenderer? gl;
        using (var errors = XErrors.Ignored())
        {
            window = Create(options, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            gl = window != null ? GlRenderer.TryCreate(window) : null;
            errors.Settle(window);
        }

        if (gl is not null && (options.Renderer == RendererKind.Gl || !GlRenderer.IsEmulated))
            return new DesktopWindow(window, gl, options.Icon);
        gl?.Dispose();
        if (options.Renderer == RendererKind.Gl)
            throw DesktopException.FromSdl("OpenGL does not work here; start with --renderer cpu");
        SDL_DestroyWindow(window);
        return null;
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, "Ulvanta"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // Through XInput2 a quick click arrives twice under window managers that replay clicks, and would place two bets.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // With no display SDL falls back on a driver that shows nothing, which is only of use to someone who asked for it.
        var chosen = !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER));
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || (!chosen && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev"))
            throw new DesktopException("Ulvanta found no display to open its window on. Start it from a graphical desktop.");
        Doorbell.Connect();
    }

    static SDL_Window* Create(WindowOptions options, SDL_WindowFlags flags)
    {
        // X11 and Windows measure windows in pixels and leave the display's scale to us; elsewhere this scale is 1.
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        var (width, height) = (options.Size.Width, options.Size.Height);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room) && (width * scale > room.w || height * scale > room.h))
            scale = 0.9f * Math.Min((float)room.w / width, (float)room.h / height);

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(options.Title, (int)(width * scale), (int)(height * scale), flags);
        if (window != null)
            SDL_SetWindowMinimumSize(window, 360, 360);
        return window;
    }

    /// <summary>Shows the window at once with its opening picture, while the app builds its first screen.</summary>
    void ShowOpening(WindowOpening? opening)
    {
        int width, height;
        if (opening is null || !SDL_GetWindowSizeInPixels(window, &width, &height) || width <= 0 || height <= 0)
            return;
        using var picture = opening.PictureFor(new SKSizeI(width, height));
        renderer.ShowWith(picture);
    }

    void SetIcon()
    {
        if (icon is null)
            return;
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(bitmap.Info.WithAlphaType(SKAlphaType.Premul));
        icon.Paint(surface.Canvas, new Vector2(IconSize));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var format = SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var pixels = SDL_CreateSurfaceFrom(IconSize, IconSize, format, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>The first signal lets the app close in order; a second one ends it on the spot.</summary>
    void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = !platform.QuitRequested;
        platform.Quit();
    }
}
