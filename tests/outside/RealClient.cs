using System.Diagnostics;
using System.Runtime.CompilerServices;
using Ulvanta.App;

namespace Ulvanta.Tests.Outside;

/// <summary>
/// The client as the program composes it, with the real network and socket transport, on the real clock, driven frame by
/// frame on the test's thread. The player acts through pointer events only, so a covered or disabled control fails.
/// </summary>
public sealed class RealClient : IDisposable
{
    readonly TestLog log = new();
    readonly NetworkHandler network = new();
    readonly SocketIOTransport sockets;
    readonly Stopwatch clock = Stopwatch.StartNew();
    double lastFrame;

    public RealClient(string host, PreferenceStore store)
    {
        sockets = new SocketIOTransport(log);
        Stage = new Stage(Platform, log, new Random(1), TimeProvider.System);
        Stage.Resize(1280, 720);
        App = Client.Compose(Stage, new AppParts(AppSettings.OneHost(host, ScriptedTable.ApiToken), store, network, sockets));
        App.ToastRequested += (text, _) => Toasts.Add(text);
    }

    public Stage Stage { get; }

    public RunningApp App { get; }

    public TestPlatform Platform { get; } = new();

    public List<string> Toasts { get; } = [];

    public List<string> Errors
    {
        get
        {
            lock (log.Lines) return [.. log.Errors];
        }
    }

    public void Open(string scene)
    {
        Stage.MakeCurrent();
        Assert.True(Stage.Open(scene), $"The scene {scene} did not open.");
    }

    /// <summary>Runs frames, a few milliseconds apart, until the condition holds.</summary>
    public void Until(Func<bool> condition, float within, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var deadline = clock.Elapsed.TotalSeconds + within;
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > deadline) throw Failure($"waited {within} s in vain for {what}");
            Thread.Sleep(5);
            Frame();
        }
    }

    public void Wait(float seconds)
    {
        var until = clock.Elapsed.TotalSeconds + seconds;
        Until(() => clock.Elapsed.TotalSeconds >= until, seconds + 1, "time to pass");
    }

    public void Sees(string text, float within = 10) => Until(() => CanSee(text), within, $"the text \"{text}\"");

    /// <summary>Waits for the toast, and takes it off the list, so that the next wait is for another.</summary>
    public void Told(string toast, float within = 10)
    {
        Until(() => Toasts.Contains(toast), within, $"the toast \"{toast}\"");
        Toasts.Remove(toast);
    }

    public bool CanSee(string text) => Labels().Any(label => label.Text.Contains(text) && Eyes.IsInSight(label));

    /// <summary>Taps the frontmost control that bears exactly this text or name, once the pointer can get at it.</summary>
    public void Tap(string text, float within = 10)
    {
        Vector2? pixel = null;
        Until(() => (pixel = Bearing(text).Select(Hands.Aim).FirstOrDefault(aim => aim is not null)) is not null, within, $"\"{text}\" to tap");
        Click(pixel!.Value);
    }

    /// <summary>Taps this control where the pointer finds it, once it can: for one whose text names others too.</summary>
    public void Tap(Node control, float within = 10, [CallerArgumentExpression(nameof(control))] string what = "")
    {
        Vector2? pixel = null;
        Until(() => (pixel = Hands.Aim(control)) is not null, within, $"{what} to tap");
        Click(pixel!.Value);
    }

    public void Dispose()
    {
        Stage.Dispose();
        sockets.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));
        network.Dispose();
    }

    void Click(Vector2 pixel)
    {
        var input = Stage.Input;
        input.PointerMove(pixel);
        input.PointerDown(pixel);
        input.PointerUp(pixel);
        input.PointerLeave();
        Frame();
    }

    Exception Failure(string what)
    {
        string logged;
        lock (log.Lines) logged = string.Join('\n', log.Lines.TakeLast(40));
        var texts = string.Join(" | ", Labels().Where(Eyes.IsInSight).Select(label => label.Text).Where(text => text != "").Take(80));
        return new Xunit.Sdk.XunitException($"The player {what}.\nSees: {texts}\nToasts: {string.Join(" | ", Toasts)}\nLog:\n{logged}");
    }

    IEnumerable<Node> Shown()
    {
        Stage.MakeCurrent();
        return (Stage.Scene?.Subtree() ?? []).Concat(Stage.Persistent.Subtree()).Where(node => node.IsShown);
    }

    IEnumerable<Label> Labels() => Shown().OfType<Label>();

    List<Node> Bearing(string text) =>
    [
        .. Shown()
            .Where(node => node.Name == text || (node as Label)?.Text == text)
            .Where(node => node.Closest<Control>() is not (null or ScrollView))
            .Reverse(),
    ];

    void Frame()
    {
        // A test runner's own context would send the app's continuations to other threads.
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            var now = clock.Elapsed.TotalSeconds;
            var seconds = (float)(now - lastFrame);
            lastFrame = now;
            Platform.RunBackgroundWork();
            App.Audio.Mixer.Skip(seconds);
            Stage.Update(seconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }
}
