using System.Runtime.CompilerServices;

namespace Ulvanta.Harness;

/// <summary>
/// One running client with no display, and the person in front of it. What that person can see is in <see cref="Eyes"/>,
/// what they can do in <see cref="Hands"/>. After any call, <c>Configuration</c> and every <c>Instance</c> are this player's.
/// </summary>
public sealed class Player : IDisposable
{
    /// <summary>How many seconds of app time the player waits for something, unless told otherwise.</summary>
    public const float Patience = 10;

    SKSurface? surface;
    bool ownsWorld;
    bool closed;

    internal Player(World world, PreferenceStore store, Random random, Func<Stage, AppParts, RunningApp> compose)
    {
        World = world;
        Network = new TestNetwork(world);
        Stage = new Stage(Platform, Log, random, world.Time);
        Update = Stage.Update;
        Stage.Resize(world.WindowSize.Width, world.WindowSize.Height);
        App = compose(Stage, new AppParts(AppSettings.OneHost(World.Host, World.ApiToken), store, Network.Http, Network.Sockets));
        App.ToastRequested += (message, _) => Toasts.Add(message);
    }

    public World World { get; }

    public Stage Stage { get; }

    public RunningApp App { get; }

    public TestNetwork Network { get; }

    public TestPlatform Platform { get; } = new();

    public TestLog Log { get; } = new();

    /// <summary>Every toast so far, oldest first.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>The client's own share of each frame. The bench wraps it in its stopwatch.</summary>
    public Action<float> Update { get; set; }

    public string SceneName => Stage.Scene?.Name ?? "";

    public long Id => long.Parse(App.Store.Get("id"));

    /// <summary>The wallet as the server's ledger adds it up.</summary>
    public decimal Ledger => World.Server.LedgerSumOf(Id).Total;

    /// <inheritdoc cref="World.Blank"/>
    public static Player Blank() => Alone(new World().Blank());

    /// <inheritdoc cref="World.Start"/>
    public static Player Start() => Alone(new World().Start());

    /// <inheritdoc cref="World.At"/>
    public static Player At(string? scene = null, decimal? wallet = null, bool guest = false, int seed = 1) =>
        Alone(new World(seed).At(scene, wallet, guest));

    /// <summary>Goes straight to a scene, without the loading popup.</summary>
    public Player Open(string scene)
    {
        Stage.MakeCurrent();
        return Stage.Open(scene) ? this : throw Failure($"could not open {scene}");
    }

    /// <summary>Replaces the screen with one that holds these nodes.</summary>
    public Player Show(params Node[] nodes)
    {
        Stage.MakeCurrent();
        Stage.Open("Blank", () => new Scene(Orientation.Both).On(Backdrops.Night));
        Stage.Scene!.Add(nodes);
        Stage.Layout();
        return this;
    }

    public void Step()
    {
        World.Step();
        Stage.MakeCurrent();
    }

    public void Wait(float seconds)
    {
        for (var frames = MathF.Round(seconds / World.FrameSeconds); frames > 0; frames--)
        {
            Step();
        }
    }

    /// <summary>Lets time pass until the condition holds.</summary>
    public void Until(Func<bool> condition, float within = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Stage.MakeCurrent();
        for (var frames = within / World.FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
            {
                throw Failure($"waited {within} s in vain for {what}");
            }

            Step();
        }
    }

    public void Reaches(string scene, float within = Patience) => Until(() => SceneName == scene, within, $"the scene {scene}");

    public void Resize(int width, int height)
    {
        Stage.Resize(width, height);
        Wait(0.1f);
    }

    /// <summary>Brings the window's pixels up to date the way the real window does, repainting only what changed.</summary>
    public SKSurface Draw()
    {
        if (surface?.Canvas.DeviceClipBounds.Size != Stage.WindowSize)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(Stage.WindowSize.Width, Stage.WindowSize.Height, SKColorType.Bgra8888));
            Stage.RedrawAll();
        }

        if (Stage.NeedsDraw)
        {
            Stage.Draw(surface!.Canvas);
        }

        return surface!;
    }

    public SKBitmap Screenshot()
    {
        using var image = Draw().Snapshot();
        return SKBitmap.FromImage(image);
    }

    public void SaveScreenshot(string path)
    {
        using var pixels = Draw().PeekPixels();
        using var file = File.Create(path);
        pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
    }

    /// <summary>Closes the app, and throws if it logged an error.</summary>
    public void Dispose()
    {
        if (ownsWorld)
        {
            ownsWorld = false;
            World.Dispose();
        }

        PlayerException.ThrowIfAny(Close());
    }

    /// <summary>Drops the harness's own records, which would otherwise grow for as long as a soak runs.</summary>
    public void Forget()
    {
        Toasts.Clear();
        Log.Lines.Clear();
        Network.Http.Requests.Clear();
        Network.Sockets.Attempts.Clear();
        Network.Sockets.Emitted.Clear();
        Network.Sockets.Received.Clear();
    }

    internal PlayerException Failure(string what)
    {
        var errors = string.Concat(Log.Errors.Distinct().Take(3).Select(error => $"\nLogged: {error}"));

        // Reported here, they must not hide this failure by being thrown again on the way out.
        Log.Errors.Clear();
        return new PlayerException($"The player {what}.\nOn {SceneName}: {string.Join(" | ", this.Texts().Take(120))}{errors}");
    }

    internal void Frame(float seconds)
    {
        Platform.RunBackgroundWork();
        Network.Deliver(seconds);
        App.Audio.Mixer.Skip(seconds);
        Update(seconds);
    }

    internal List<string> Close()
    {
        if (closed)
        {
            return [];
        }

        closed = true;
        World.Leave(this);
        Stage.Dispose();
        Network.Dispose();
        surface?.Dispose();
        return Log.Errors;
    }

    static Player Alone(Player player)
    {
        player.ownsWorld = true;
        return player;
    }
}
