using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Ulvanta.Server;

namespace Ulvanta.App;

/// <summary>The play-money server inside the app. Its address is known at once, while it starts up on another thread.</summary>
sealed class EmbeddedServer : IAsyncDisposable
{
    /// <summary>Long enough to copy a one-time password from.</summary>
    const float NoticeSeconds = 20;

    readonly ILogger log;
    LocalServer? server;
    ServerHost? host;
    volatile RunningApp? audience;

    public EmbeddedServer(string dataDir, ILogger log)
    {
        this.log = log;
        Settings = AppSettings.OneHost($"http://127.0.0.1:{FreePort()}", RandomNumberGenerator.GetHexString(128, lowercase: true));
        Ready = Task.Run(() => Start(dataDir));
    }

    public AppSettings Settings { get; }

    /// <summary>Completes when the server listens. If it fails, so does every request: nothing goes to whoever else has the port.</summary>
    public Task Ready { get; }

    /// <summary>Shows the server's notices, and a failure to start, in the app's window.</summary>
    public void ReportTo(RunningApp app)
    {
        audience = app;
        app.Stage.Persistent.Run(async () =>
        {
            try
            {
                await Ready;
            }
            catch (Exception error)
            {
                log.LogError(error, "The local server could not start.");
                app.ShowToast($"The local server could not start: {error.Message}", NoticeSeconds);
            }
        });
    }

    public async ValueTask DisposeAsync()
    {
        await Ready.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host is not null) await host.DisposeAsync();
        server?.Dispose();
    }

    async Task Start(string dataDir)
    {
        server = new LocalServer(new ServerOptions
        {
            DataDir = PrivateFiles.CreateFolder(dataDir).FullName,
            ApiToken = Settings.ApiToken,
            Notice = text => audience?.Stage.Post(() => audience.ShowToast(text, NoticeSeconds)),
            Fault = error => log.LogError(error, "The local server met an error."),
        });
        host = new ServerHost(server);
        log.LogInformation("The local server listens on {Address}", await host.Start(Settings.AdminHost));
    }

    static int FreePort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }
}
