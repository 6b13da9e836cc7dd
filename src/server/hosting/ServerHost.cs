using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Ulvanta.Server;

/// <summary>
/// Puts a <see cref="LocalServer"/> on a port. Kestrel runs bare, without the generic host, which would slow the app's
/// start, watch files and take over its signals. Dispose of the host before the server.
/// </summary>
public sealed class ServerHost(LocalServer server) : IAsyncDisposable
{
    readonly CancellationTokenSource stopping = new();

    // The server refuses large bodies itself; Kestrel would drop the connection before the refusal was read.
    readonly KestrelServer kestrel = new(
        Options.Create(new KestrelServerOptions { AddServerHeader = false, Limits = { MaxRequestBodySize = null } }),
        new SocketTransportFactory(Options.Create(new SocketTransportOptions { IOQueueCount = 1 }), NullLoggerFactory.Instance),
        NullLoggerFactory.Instance);

    /// <summary>Listens on the addresses (";" between them; port 0 takes a free one) and returns the first as bound.</summary>
    public async Task<string> Start(string urls = "http://127.0.0.1:0")
    {
        var addresses = kestrel.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        foreach (var url in urls.Split(';', StringSplitOptions.RemoveEmptyEntries))
            addresses.Add(url);

        var webSockets = new WebSocketMiddleware(Serve, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance);
        await kestrel.StartAsync(new Application(webSockets.Invoke), CancellationToken.None).ConfigureAwait(false);
        return addresses.First();
    }

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync().ConfigureAwait(false);
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await kestrel.StopAsync(patience.Token).ConfigureAwait(false);
        kestrel.Dispose();
    }

    async Task Serve(HttpContext context)
    {
        if (!string.Equals(context.Request.Path.Value?.Trim('/'), "socket.io", StringComparison.OrdinalIgnoreCase))
        {
            await server.Serve(context);
        }
        else if (context.WebSockets.IsWebSocketRequest && context.Request.Query["EIO"] == "4")
        {
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await new SocketConnection(server, socket).Run(stopping.Token);
        }
        else
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            await context.Response.WriteAsync(Wire.Json(new Refusal("Only Engine.IO 4 over WebSocket is served", 400).Reply));
        }
    }

    sealed class Application(RequestDelegate serve) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

        public Task ProcessRequestAsync(HttpContext context) => serve(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
