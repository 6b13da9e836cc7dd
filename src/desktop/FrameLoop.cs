namespace Ulvanta.Desktop;

/// <summary>Decides when a frame is due, and makes it: at the display's rate while something moves, and never while all is still.</summary>
sealed unsafe class FrameLoop : IDisposable
{
    const float UsualRate = 60;

    /// <summary>A game goes on while its window cannot be seen, but needs no smooth motion.</summary>
    const float UnseenRate = 20;

    const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    readonly SDL_Window* window;
    readonly IRenderer renderer;
    readonly Stage stage;
    readonly Action<TimeSpan> shown;
    SKCanvas? canvas;
    SKSizeI size;
    double lastFrame = Now;
    double nextFrame;
    bool minimised;
    bool exposed;

    public FrameLoop(SDL_Window* window, IRenderer renderer, Stage stage, Action<TimeSpan> shown)
    {
        this.window = window;
        (this.renderer, this.stage, this.shown) = (renderer, stage, shown);
        stage.WorkPosted += Doorbell.Ring;
    }

    static double Now => SDL_GetTicksNS() / 1e9;

    bool CanBeSeen => (SDL_GetWindowFlags(window) & Unseen) == 0;

    float Rate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            var display = mode != null && mode->refresh_rate >= UnseenRate ? mode->refresh_rate : UsualRate;
            return !CanBeSeen ? UnseenRate : renderer is GlRenderer ? display : Math.Min(display, UsualRate);
        }
    }

    /// <summary>The window lost its pixels, and is shown whole again with the next frame.</summary>
    public void Expose() => exposed = true;

    public void Sleep()
    {
        var idle = stage.NeedsDraw && CanBeSeen ? 0 : stage.IdleFor - (Now - lastFrame);
        if (idle > 0)
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(Math.Min(idle, 3600) * 1000));

        // Events that come faster than frames are taken together. Counting from the last deadline keeps the rate exact.
        var now = Now;
        var interval = 1.0 / Rate;
        if (nextFrame > now)
            SDL_DelayNS((ulong)((nextFrame - now) * 1e9));
        nextFrame = (now - nextFrame > interval ? now : nextFrame) + interval;
    }

    public void Frame()
    {
        var start = Now;
        FollowWindow();
        stage.Update((float)(start - lastFrame));
        lastFrame = start;
        if (canvas is null || !CanBeSeen)
            return;

        var damage = stage.NeedsDraw ? stage.Draw(canvas) : [];
        if (damage.IsEmpty && !exposed)
            return;
        renderer.Present(exposed ? [SKRectI.Create(size)] : damage);
        exposed = false;
        shown(TimeSpan.FromSeconds(Now - start));
    }

    public void Dispose() => stage.WorkPosted -= Doorbell.Ring;

    void FollowWindow()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(window, &width, &height) && width > 0 && height > 0 && size != new SKSizeI(width, height))
        {
            size = new SKSizeI(width, height);
            canvas = renderer.Resize(size).Canvas;
            stage.Resize(width, height);
            stage.RedrawAll();
        }

        var wasMinimised = minimised;
        minimised = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        if (wasMinimised && !minimised)
            stage.ReturnToForeground();
    }
}
