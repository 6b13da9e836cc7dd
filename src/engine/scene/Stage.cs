using Microsoft.Extensions.Logging;

namespace Ulvanta.Engine;

/// <summary>
/// One running picture: the current scene, the layer that outlives scenes, and the clock that drives both. A host (the
/// window, or a test) feeds it input, calls <see cref="Update"/> once a frame, and <see cref="Draw"/> when it asks.
/// </summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    static Stage? current;

    readonly Renderer renderer;

    public Stage(IPlatform platform, ILogger log, Random random, TimeProvider clock)
    {
        (Platform, Log, Random, Clock) = (platform, log, random, clock);
        MakeCurrent();
        Scheduler = new Scheduler(this);
        Input = new Input(this);
        renderer = new Renderer(this);
        Persistent = new Scene(Orientation.Both) { Name = "Persistent" };
        Persistent.Enter();
    }

    /// <summary>The stage that this thread runs.</summary>
    bool framing;

    public static Stage Current => current ?? throw new InvalidOperationException("The scene may only be touched on the frame thread.");

    public IPlatform Platform { get; }

    public ILogger Log { get; }

    public Random Random { get; }

    /// <summary>The calendar. Durations come from <see cref="Time"/> and <see cref="RealTime"/>.</summary>
    public TimeProvider Clock { get; }

    public Input Input { get; }

    /// <summary>The app-wide services, about which the engine knows nothing.</summary>
    public object? App { get; set; }

    /// <summary>Every scene that can be opened, by name.</summary>
    public OrderedDictionary<string, Func<Scene>> Scenes { get; } = [];

    public Scene? Scene { get; private set; }

    /// <summary>Drawn above every scene and never replaced: the home of toasts and of routines that outlive a screen.</summary>
    public Scene Persistent { get; }

    /// <summary>The window in pixels.</summary>
    public SKSizeI WindowSize { get; private set; } = new(1280, 720);

    /// <summary>Seconds since the start, slowed or hurried by <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public float TimeScale { get; set; } = 1;

    /// <summary>Whether something may look different than at the last <see cref="Draw"/>.</summary>
    public bool NeedsDraw { get; internal set; } = true;

    /// <summary>Real seconds for which the host may sleep unless input or <see cref="WorkPosted"/> wakes it; zero while anything moves.</summary>
    public double IdleFor => Scheduler.IdleFor();

    /// <summary>The routines, tweens and timers that are running.</summary>
    public IEnumerable<Activity> Activities => Scheduler.Running;

    internal Scheduler Scheduler { get; }

    internal Renderer Renderer => renderer;

    /// <summary>Raised on the posting thread, so that a sleeping host can wake up.</summary>
    public event Action? WorkPosted;

    /// <summary>Raised at every update with the real seconds passed. Listening does not keep a still screen awake.</summary>
    public event Action<float>? Updated;

    public event Action? SceneChanged;

    public event Action? Resized;

    /// <summary>The window came back from being minimised. Screens listen through <see cref="NodeRoutines.OnForeground"/>.</summary>
    public event Action? Foregrounded;

    /// <summary>Makes the calling thread this stage's frame thread. Needed only where one thread runs several stages in turn.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The main-thread action queue: safe on any thread, run in order at the next update.</summary>
    public void Post(Action action)
    {
        Scheduler.Post(Persistent.Context, static state => ((Action)state!)(), action);
    }

    /// <summary>Replaces the scene. An unknown name, or a scene that cannot be built, is logged and leaves the current one in place.</summary>
    public bool Open(string name)
    {
        if (Scenes.TryGetValue(name, out var build))
        {
            return Open(name, build);
        }

        Log.LogError("There is no scene named {Name}", name);
        return false;
    }

    public bool Open(string name, Func<Scene> build)
    {
        Scene next;
        try
        {
            next = build();
        }
        catch (Exception error)
        {
            Log.LogError(error, "The scene {Name} could not be built", name);
            return false;
        }

        Scene?.Destroy();
        Scene = next;
        next.Name = name;
        next.Enter();
        SceneChanged?.Invoke();
        return true;
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || WindowSize == new SKSizeI(width, height))
        {
            return;
        }

        MakeCurrent();
        WindowSize = new SKSizeI(width, height);
        renderer.Rasters.Clear();
        Scene?.FitWindow();
        Persistent.FitWindow();
        RedrawAll();
        Persistent.Invoke(Resized);
    }

    public void ReturnToForeground()
    {
        MakeCurrent();
        Foregrounded?.Invoke();
        RedrawAll();
    }

    /// <summary>One frame: the clock, then tweens and timers, then queued work and resumed routines, then layout.</summary>
    public void Update(float seconds)
    {
        MakeCurrent();
        framing = true;
        try
        {
            RealTime += seconds;
            Time += seconds * TimeScale;
            Scheduler.Advance(seconds * TimeScale, seconds, Updated);
            Layout();
            Input.Refresh();
        }
        finally
        {
            framing = false;
        }
    }

    /// <summary>
    /// Repaints what changed on a canvas of <see cref="WindowSize"/> that still holds the last frame, and returns the
    /// rectangles it touched. Call <see cref="RedrawAll"/> first when the canvas lost its pixels.
    /// </summary>
    public ReadOnlySpan<SKRectI> Draw(SKCanvas canvas)
    {
        MakeCurrent();
        framing = true;
        try
        {
            Layout();
            NeedsDraw = false;
            return renderer.Draw(canvas);
        }
        finally
        {
            framing = false;
        }
    }

    /// <summary>
    /// Paints pictures before they are first shown, side by side at the next frame, as a table does with its cards
    /// when it opens: dealt one by one, each would be painted in the middle of play. <paramref name="zoom"/> is the
    /// scale that they will be shown at.
    /// </summary>
    public void Prepare(IEnumerable<Sprite> sprites, Vector2 size, float zoom = 1)
    {
        renderer.Prepare(sprites, size, zoom);
        NeedsDraw = true;
    }

    public void RedrawAll()
    {
        renderer.DamageAll();
        NeedsDraw = true;
    }

    /// <summary>Stops every tween where it stands, without its completion callbacks.</summary>
    public void KillTweens() => Scheduler.StopAll(owner: null, onlyTweens: true);

    /// <summary>Brings sizes and places up to date now, instead of at the end of the frame.</summary>
    public void Layout()
    {
        Scene?.LayOut();
        Persistent.LayOut();
    }

    public void Dispose()
    {
        MakeCurrent();
        Scene?.Destroy();
        Persistent.Destroy();
        renderer.Dispose();
    }

    internal void NotifyPosted() => WorkPosted?.Invoke();

    /// <summary>
    /// Work too slow for a frame, such as decoding, synthesising or writing a file, calls this first. Within a frame's
    /// update or drawing it logs an error, because every frame would wait for it: such work goes to the background.
    /// </summary>
    public static void KeepOffFrames(string work)
    {
        if (current is { framing: true } stage)
        {
            stage.Log.LogError("{Work} held up a frame", work);
        }
    }

    internal void AssertFrameThread()
    {
        if (current != this)
        {
            throw new InvalidOperationException("The scene may only be touched on its own frame thread.");
        }
    }
}
