/*
 * Runs the app's core without a window, network or real sockets, under the test's control. The rig
 * is itself the HTTP handler given to `RunningApp`: requests are recorded, then answered from what
 * `Answer` registered. Time stands still until `Pass`, `Until` or `Run` plays frames, and each
 * frame updates the stage before running the platform's background work. `FakeSockets` records
 * what the app emits and hands the test the listener through which to play the server.
 */
using System.Diagnostics;
using System.Net;
using System.Text;
using SkiaSharp;

namespace Ulvanta.Tests.Core;

/// <summary>The core services on a bare stage, with no scenes. Unless given real parts, it is their whole outside world.</summary>
sealed class CoreRig : HttpMessageHandler
{
    public const string Host = "https://admin.test";
    public const string ApiToken = "the-api-token";

    /// <summary>
    /// Keyed by everything after `Host`, a query included; a request without an entry gets a 404.
    /// </summary>
    readonly Dictionary<string, Func<CancellationToken, Task<HttpResponseMessage>>> answers = [];
    readonly TestLog log = new();

    public CoreRig(Func<AppParts, AppParts>? change = null)
    {
        // The fixed seed makes random draws repeat from run to run. `Platform` and `Sockets` exist
        // already, as initializers run before this body.
        Stage = new Stage(Platform, log, new Random(1), TimeProvider.System);
        var parts = new AppParts(AppSettings.OneHost(Host, ApiToken), new PreferenceStore(), this, Sockets);
        // `change` receives the default parts and returns those to use, so a test can swap one,
        // such as the store, and keep the rest.
        App = new RunningApp(Stage, change?.Invoke(parts) ?? parts);
        App.ToastRequested += (text, _) => Toasts.Add(text);
        Screen = Stage.Persistent.Add(new Node());
    }

    public Stage Stage { get; }
    public RunningApp App { get; }
    public Node Screen { get; }
    public FakeSockets Sockets { get; } = new();
    public List<(string Url, string? Token, string Body)> Requests { get; } = [];
    public List<string> Toasts { get; } = [];
    public TestPlatform Platform { get; } = new();

    public string Logged
    {
        get
        {
            lock (log.Lines) return string.Join('\n', log.Lines);
        }
    }

    public static byte[] Png(int width, int height = 4) => new Skin(SKColors.Red).ToPng(width, height);

    public void Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    /// <summary>
    /// Builds a new response for each request, since a response's content is disposed with it.
    /// </summary>
    public void Answer(string path, byte[] body, int status = 200) =>
        answers[path] = _ => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) });

    /// <summary>Keeps the path's answer back until the returned action is called.</summary>
    public Action Hold(string path)
    {
        // The path must have an answer already, or the lookup throws. Cancelling the request ends
        // the wait, and calling the returned action twice throws.
        var (release, answer) = (new TaskCompletionSource(), answers[path]);
        answers[path] = async cancel =>
        {
            await release.Task.WaitAsync(cancel);
            return await answer(cancel);
        };
        return release.SetResult;
    }

    public void Pass(float seconds = 0.3f)
    {
        // The default 0.3 gives three frames of 0.1 seconds; a part of a frame counts as a whole
        // one.
        for (var frame = 0; frame < seconds * 10; frame++) Frame(0.1f);
    }

    /// <summary>Runs frames, one for each real hundredth of a second after the first few, until the condition holds.</summary>
    public void Until(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            // Measured in real time, so a condition that never comes true fails with the log
            // instead of hanging.
            Assert.True(watch.Elapsed.TotalSeconds < 30, $"Still waiting. The log:\n{Logged}");
            if (frame > 10) Thread.Sleep(10);
            Frame(0.02f);
        }
    }

    public Task<T> Begin<T>(Func<Task<T>> work)
    {
        Task<T>? task = null;
        // Starts the work as `Screen`'s own. The task is returned at once, so `Invoke` has to run
        // the action before it returns.
        Screen.Invoke(() => task = work());
        return task!;
    }

    public T Run<T>(Func<Task<T>> work)
    {
        var task = Begin(work);
        Until(() => task.IsCompleted);
        // Rethrows the work's own exception, not one wrapped in an `AggregateException`.
        return task.GetAwaiter().GetResult();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        var url = request.RequestUri!.AbsoluteUri;
        // Recorded before the answer is looked up, so held and unanswered requests are listed too.
        Requests.Add((url, request.Headers.TryGetValues("Token", out var tokens) ? tokens.Single() : null, body));
        return answers.TryGetValue(url[Host.Length..], out var answer) ? await answer(cancel) : new(HttpStatusCode.NotFound);
    }

    /// <summary>
    /// `HttpMessageHandler.Dispose` leads here, so a `using` on the rig takes down the stage.
    /// </summary>
    protected override void Dispose(bool disposing) => Stage.Dispose();

    void Frame(float seconds)
    {
        Stage.Update(seconds);
        Platform.RunBackgroundWork();
    }
}

sealed class FakeSockets : ISocketTransport
{
    public List<Link> Links { get; } = [];

    /// <summary>
    /// Belongs to the newest link, so after a reconnect it speaks to the current one; it throws
    /// while none is open.
    /// </summary>
    public ISocketListener Server => Links[^1].Listener;

    public ISocketLink Open(string host, string ns, ISocketListener listener)
    {
        Links.Add(new Link(listener));
        return Links[^1];
    }

    public sealed record Link(ISocketListener Listener) : ISocketLink
    {
        public List<string> Sent { get; } = [];

        public void Emit(string name, string json) => Sent.Add($"{name} {json}");

        /// <summary>
        /// Goes into the same list as the emits, so a test can see what was sent before closing.
        /// </summary>
        public void Dispose() => Sent.Add("closed");
    }
}
