using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using SocketIOClient;
using SocketIOClient.JsonSerializer;
using SocketIOClient.Transport;

namespace Ulvanta.Core;

/// <summary>
/// One Socket.IO connection from its first byte to its last. It tries WebSocket first and falls back to long-polling when
/// nothing answers on WebSocket, since some servers and the proxies before them refuse the upgrade. The library's own
/// reconnection is left off.
/// </summary>
sealed class SocketIOLink(string host, string ns, ISocketListener listener, ILogger log) : ISocketLink
{
    readonly string address = host + ns;
    readonly string ns = ns;
    readonly ISocketListener listener = listener;
    readonly ILogger log = log;

    /// <summary>How long saying goodbye may take before the connection is simply cut.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>An emit is done before its frame has left, so the last ones, such as leaving a table, are given this long.</summary>
    static readonly TimeSpan LastWords = TimeSpan.FromMilliseconds(250);

    static readonly TransportProtocol[] InOrder = [TransportProtocol.WebSocket, TransportProtocol.Polling];

    /// <summary>How long a way may stay silent before the next is tried, since some proxies swallow the upgrade unanswered.</summary>
    static readonly TimeSpan FirstWord = TimeSpan.FromSeconds(4);

    readonly Channel<(string Name, string Json)> outbox = Channel.CreateUnbounded<(string, string)>();

    /// <summary>Fires when the link is given up and the grace after closing is over.</summary>
    readonly CancellationTokenSource over = new();

    readonly Lock gate = new();
    TimeSpan longestSilence = TimeSpan.FromSeconds(45);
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
        foreach (var transport in InOrder)
        {
            var connection = new Connection(this, transport, transport == InOrder[^1] ? null : FirstWord);
            await connection.Run();
            lock (gate)
            {
                if (connection.Answered || closing) break;
            }

            log.LogDebug("{Namespace} did not answer over {Transport}; trying the next way.", ns, transport);
        }

        listener.Closed();
    }

    /// <summary>One try over one transport. It ends when the server is gone, refuses or stays silent for too long.</summary>
    /// <param name="firstWord">How long to wait for the server's first word, when another way is left to try.</param>
    sealed class Connection(SocketIOLink link, TransportProtocol transport, TimeSpan? firstWord)
    {
        readonly CancellationTokenSource ended = CancellationTokenSource.CreateLinkedTokenSource(link.over.Token);
        IClientWebSocket? webSocket;
        HttpClient? polls;
        volatile bool answered;

        /// <summary>True once the server has said anything this way, after which another way would not do better.</summary>
        public bool Answered => answered;

        public async Task Run()
        {
            SocketIO? client = null;
            var connecting = Task.CompletedTask;
            try
            {
                if (firstWord is { } silence) ended.CancelAfter(silence);
                client = CreateClient();
                connecting = client.ConnectAsync();
                await connecting.WaitAsync(ended.Token);
                await foreach (var (name, json) in link.outbox.Reader.ReadAllAsync(ended.Token))
                    await client.EmitAsync(name, ended.Token, Arguments.Parse(json));

                // A server drops an event that it reads together with the goodbye packet, so the WebSocket is closed without
                // one. Over long-polling each emit is a request of its own that has been answered by now.
                await Task.Delay(LastWords, TimeProvider.System, ended.Token);
                if (webSocket is not null) await webSocket.DisconnectAsync(ended.Token);
            }
            catch (Exception error)
            {
                link.log.LogDebug("The link to {Namespace} ended over {Transport}: {Reason}", link.ns, transport, error.Message);
            }

            if (client is null) return;

            // A connection that is still being made can only be let go once it exists, and nobody should wait for that.
            if (connecting.IsCompleted) await Release();
            else _ = connecting.ContinueWith(_ => Release(), TaskScheduler.Default);

            async Task Release()
            {
                await SocketIOLink.Release(client);
                polls?.Dispose();
            }
        }

        SocketIO CreateClient()
        {
            var options = new SocketIOOptions { Transport = transport, AutoUpgrade = false, Reconnection = false };
            var client = new SocketIO(link.address, options) { JsonSerializer = new Arguments() };
            if (transport == TransportProtocol.Polling)
            {
                client.HttpClient = polls = new HttpClient(new Overheard(Heard));
            }
            else
            {
                var createWebSocket = client.ClientWebSocketProvider;
                client.ClientWebSocketProvider = () =>
                {
                    webSocket = createWebSocket();
                    webSocket.TextObservable.Subscribe(Heard, _ => End());
                    return webSocket;
                };
            }

            // ConnectAsync may return before the namespace is joined, and a refused namespace shows only as an error. A try that
            // was given up may still connect once the server wakes: that connection is no opening of the link, and what it
            // hears is not the link's to hear.
            var listener = link.listener;
            client.OnConnected += (_, _) =>
            {
                if (!ended.IsCancellationRequested) listener.Opened();
            };
            client.OnError += (_, _) => End();
            client.OnDisconnected += (_, _) => End();
            client.OnAny((name, arguments) =>
            {
                if (!ended.IsCancellationRequested) listener.Received(name, arguments.Count > 0 ? arguments.GetValue(0).GetRawText() : "null");
            });
            return client;
        }

        /// <summary>The library never notices a frozen server. The handshake says how long a live one may stay silent.</summary>
        void Heard(string packet)
        {
            answered = true;
            if (packet.StartsWith('0') && Json.TryRead<Handshake>(packet[1..]) is { pingInterval: > 0, pingTimeout: > 0 } handshake)
                link.longestSilence = TimeSpan.FromMilliseconds((long)handshake.pingInterval + handshake.pingTimeout);

            lock (link.gate)
            {
                if (!ended.IsCancellationRequested) ended.CancelAfter(link.longestSilence);
            }
        }

        /// <summary>Asynchronous, so that the library is never torn down from inside one of its own callbacks.</summary>
        void End() => _ = ended.CancelAsync();
    }

    /// <summary>Hears what each long-polling request brings back, packets of several at once included.</summary>
    sealed class Overheard(Action<string> heard) : DelegatingHandler(new SocketsHttpHandler())
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            var response = await base.SendAsync(request, cancel);
            if (request.Method != HttpMethod.Get || !response.IsSuccessStatusCode) return response;

            // Buffered, the body can be read here and again by the library.
            await response.Content.LoadIntoBufferAsync(cancel);
            foreach (var packet in (await response.Content.ReadAsStringAsync(cancel)).Split('\u001e')) heard(packet);
            return response;
        }
    }

    /// <summary>Disposing without disconnecting leaks the socket, and either step throws when the connection is already broken.</summary>
    static async Task Release(SocketIO client)
    {
        await client.DisconnectAsync().WaitAsync(Grace).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        await Task.Run(client.Dispose).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>
    /// Writes an emit's arguments exactly as the library's own serializer does, escapes included, but without the reflection
    /// that a native build cannot carry. Every argument is JSON already; nothing comes back through here.
    /// </summary>
    internal sealed class Arguments : IJsonSerializer
    {
        public static JsonElement Parse(string json)
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.Clone();
        }

        public JsonSerializeResult Serialize(object[] data)
        {
            var buffer = new ArrayBufferWriter<byte>();
            using (var writer = new Utf8JsonWriter(buffer))
            {
                writer.WriteStartArray();
                foreach (var argument in data)
                {
                    if (argument is not JsonElement element) throw new NotSupportedException($"An emit's argument is JSON, not a {argument?.GetType().Name}.");
                    element.WriteTo(writer);
                }
                writer.WriteEndArray();
            }
            return new JsonSerializeResult { Json = Encoding.UTF8.GetString(buffer.WrittenSpan), Bytes = new List<byte[]>() };
        }

        public T Deserialize<T>(string json) =>
            typeof(T) == typeof(JsonElement) ? (T)(object)Parse(json) : throw new NotSupportedException($"Arguments are read as JSON, not as {typeof(T).Name}.");

        public T Deserialize<T>(string json, IList<byte[]> incomingBytes) => Deserialize<T>(json);
    }

    sealed class Handshake
    {
        public int pingInterval = 0;
        public int pingTimeout = 0;
    }
}
