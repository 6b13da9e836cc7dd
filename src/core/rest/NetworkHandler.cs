using System.Net;

namespace Ulvanta.Core;

/// <summary>The real network. All of its work, setting up included, happens away from the frame thread.</summary>
/// <param name="serverReady">Requests wait for this, when the server is still starting inside the app.</param>
public sealed class NetworkHandler(Task? serverReady = null) : HttpMessageHandler
{
    readonly Lazy<HttpMessageInvoker> network = new(() => new HttpMessageInvoker(new SocketsHttpHandler
    {
        // WebRequests decides which redirects are safe to follow.
        AllowAutoRedirect = false,
        UseCookies = false,
        UseProxy = serverReady is null,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel) => Task.Run(
        async () =>
        {
            if (serverReady is not null) await serverReady.WaitAsync(cancel);
            return await network.Value.SendAsync(request, cancel);
        },
        cancel);

    protected override void Dispose(bool disposing)
    {
        if (disposing && network.IsValueCreated) network.Value.Dispose();
        base.Dispose(disposing);
    }
}
