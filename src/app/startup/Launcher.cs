using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Ulvanta.Desktop;
using Ulvanta.Ludo.Launch;

namespace Ulvanta.App;

/// <summary>One run of the program with the real world's parts: files, the network and a window. It stays on the main thread.</summary>
static class Launcher
{
    /// <exception cref="StartupException">A setting or the data folder is in the way, or the run ended in an error.</exception>
    /// <exception cref="DesktopException">There is no window to be had.</exception>
    public static void Run(LaunchOptions options, WindowOpening opening)
    {
        using var data = new DataFolder(options.DataDir);
        var reader = new SettingsReader(data.SettingsFile, Environment.GetEnvironmentVariable, options.Settings);
        var (remote, ludo) = (reader.Read(), reader.ReadLudo());
        using var log = new FileLog(data.LogFile, options.Verbose ? LogLevel.Debug : LogLevel.Information, TimeProvider.System);

        // Setting up the local server, decrypting the login and opening the window each take a while: the three go side by side.
        var local = remote is null ? Task.Run(() => new EmbeddedServer(data.LocalServer, log)) : null;
        var sockets = new SocketIOTransport(log);
        var store = Task.Run(() => data.OpenStore(remote?.AdminHost, log));
        NetworkHandler? http = null;
        try
        {
            var title = local is null ? "Ulvanta" : "Ulvanta (local server, play money)";
            var shape = new WindowOptions(title) { Renderer = options.Renderer, Icon = Emblem.Icon, Opening = opening };
            using var window = DesktopWindow.Open(shape);

            // Loading the network's library takes as long as showing the window's opening picture, which comes first.
            http = new NetworkHandler(local is null ? null : WhenListening(local));
            var server = local?.GetAwaiter().GetResult();
            var settings = remote ?? server!.Settings;
            log.LogInformation("Starting with {Settings}", settings);
            var parts = new AppParts(settings, store.GetAwaiter().GetResult(), http, sockets);
            Play(window, parts with { ContentFolder = data.Content, Mixer = window.Mixer }, ludo, server, log);
        }
        catch (Exception error) when (error is not DesktopException)
        {
            log.LogCritical(error, "The run ended in an error.");
            throw new StartupException($"Ulvanta had to close: {error.Message} There is more in {data.LogFile}.", StartupException.Failed);
        }
        finally
        {
            // Last emits, such as leaving a table, must arrive before the local server goes.
            Finish(sockets);
            if (local is not null) Finish(local);
            http?.Dispose();
        }
    }

    static async Task WhenListening(Task<EmbeddedServer> local) => await (await local).Ready;

    static void Play(DesktopWindow window, AppParts parts, LudoSettings ludo, EmbeddedServer? local, ILogger log)
    {
        try
        {
            var chance = new Random(RandomNumberGenerator.GetInt32(int.MaxValue));
            using var stage = new Stage(window.Platform, log, chance, TimeProvider.System);
            var app = Client.Start(stage, parts, ludo);
            local?.ReportTo(app);
            window.Run(stage);
        }
        finally
        {
            parts.Store.Flush();
        }
    }

    static void Finish(IAsyncDisposable part) => part.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>A server that could not even be set up has nothing to stop.</summary>
    static void Finish(Task<EmbeddedServer> local)
    {
        ((Task)local).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (local.IsCompletedSuccessfully) Finish(local.GetAwaiter().GetResult());
    }
}
