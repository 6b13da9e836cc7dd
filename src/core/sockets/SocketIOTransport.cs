using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// The real game server, over WebSocket or, where that is refused, long-polling. Disposing waits a moment for last emits to
/// leave.
/// </summary>
public sealed class SocketIOTransport(ILogger log) : ISocketTransport, IAsyncDisposable
{
    readonly ConcurrentDictionary<SocketIOLink, Task> links = new();

    public ISocketLink Open(string host, string ns, ISocketListener listener)
    {
        var link = new SocketIOLink(host, ns, listener, log);
        var life = links[link] = Task.Run(link.Run);
        life.ContinueWith(ended => links.TryRemove(link, out _), TaskScheduler.Default);
        return link;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var link in links.Keys) link.Dispose();
        await Task.WhenAll(links.Values).ConfigureAwait(false);
    }
}
