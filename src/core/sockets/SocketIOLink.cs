using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using SocketIOClient;
using SocketIOClient.Transport;

namespace Ulvanta.Core;

/// <summary>One Socket.IO connection from its first byte to its last. The library's own reconnection is left off.</summary>
sealed class SocketIOLink(string host, string ns, ISocketListener listener, ILogger log) : ISocketLink
{
    /// <summary>How long saying goodbye may take before the connection is simply cut.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>An emit is done before its frame has left, so the last ones, such as leaving a table, are given this long.</summary>
    static readonly TimeSpan LastWords = TimeSpan.FromMilliseconds(250);

    readonly Channel<(string Name, string Json)> outbox = Channel.CreateUnbounded<(string, string)>();

    /// <summary>Fires when the server is gone or silent for too long, or the grace after closing is over.</summary>
    readonly CancellationTokenSource over = new();

    readonly Lock gate = new();
    TimeSpan longestSilence = TimeSpan.FromSeconds(45);
    IClientWebSocket? webSocket;
    bool closing;

    public void Emit(string name, string json) => outbox.Writer.TryWrite((name, json));

    public void Dispose()
    {
        lock (gate)
        {
            if (closing) return;
            closing = true;
            over.CancelAfter(Grace);
        }

        outbox.Writer.TryComplete();
    }

    /// <summary>The link's whole life. Never throws.</summary>
    public async Task Run()
    {
        SocketIO? client = null;
        var connecting = Task.CompletedTask;
        try
        {
            client = CreateClient();
            connecting = client.ConnectAsync();
            await connecting.WaitAsync(over.Token);
            await foreach (var (name, json) in outbox.Reader.ReadAllAsync(over.Token))
                await client.EmitAsync(name, over.Token, JsonSerializer.Deserialize<JsonElement>(json));

            // A server drops an event that it reads together with the goodbye packet, so the WebSocket is closed without one.
            await Task.Delay(LastWords, TimeProvider.System, over.Token);
            await webSocket!.DisconnectAsync(over.Token);
        }
        catch (Exception error)
        {
            log.LogDebug("The link to {Namespace} ended: {Reason}", ns, error.Message);
        }

        listener.Closed();
        if (client is null) return;

        // A connection that is still being made can only be let go once it exists, and nobody should wait for that.
        if (connecting.IsCompleted) await Release(client);
        else _ = connecting.ContinueWith(_ => Release(client), TaskScheduler.Default);
    }

    SocketIO CreateClient()
    {
        var client = new SocketIO(host + ns, new SocketIOOptions { Transport = TransportProtocol.WebSocket, Reconnection = false });
        var createWebSocket = client.ClientWebSocketProvider;
        client.ClientWebSocketProvider = () =>
        {
            webSocket = createWebSocket();
            webSocket.TextObservable.Subscribe(Heard, _ => End());
            return webSocket;
        };

        // ConnectAsync may return before the namespace is joined, and a refused namespace shows only as an error.
        client.OnConnected += (_, _) => listener.Opened();
        client.OnError += (_, _) => End();
        client.OnDisconnected += (_, _) => End();
        client.OnAny((name, arguments) => listener.Received(name, arguments.Count > 0 ? arguments.GetValue(0).GetRawText() : "null"));
        return client;
    }

    /// <summary>The library never notices a frozen server. The handshake says how long a live one may stay silent.</summary>
    void Heard(string packet)
    {
        if (packet.StartsWith('0') && Json.TryRead<Handshake>(packet[1..]) is { pingInterval: > 0, pingTimeout: > 0 } handshake)
            longestSilence = TimeSpan.FromMilliseconds((long)handshake.pingInterval + handshake.pingTimeout);

        lock (gate)
        {
            if (!closing) over.CancelAfter(longestSilence);
        }
    }

    /// <summary>Asynchronous, so that the library is never torn down from inside one of its own callbacks.</summary>
    void End() => _ = over.CancelAsync();

    /// <summary>Disposing without disconnecting leaks the socket, and either step throws when the connection is already broken.</summary>
    static async Task Release(SocketIO client)
    {
        await client.DisconnectAsync().WaitAsync(Grace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Run(client.Dispose).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    sealed class Handshake
    {
        public int pingInterval = 0;
        public int pingTimeout = 0;
    }
}
