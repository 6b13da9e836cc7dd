/*
 * Carries the sessions of one client over a single WebSocket. Run starts Write as the only sender
 * of frames and then stays in Read, which passes packets to Handle. Sessions, the ping timer and
 * replies never touch the socket: they Post to the outbox, which keeps frames in order and sends
 * from overlapping. Whichever way the connection ends, Run completes the outbox and disposes the
 * sessions.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Ulvanta.Server;

/// <summary>One WebSocket that speaks Engine.IO 4, with a <see cref="SocketSession"/> for each namespace that it joins.</summary>
sealed class SocketConnection(LocalServer server, WebSocket socket)
{
    const int PingInterval = 25_000, PingTimeout = 20_000, LargestFrame = 100_000, LongestBacklog = 4096;
    const string Open = "0", Close = "1", Ping = "2", Pong = "3";

    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(PingInterval + PingTimeout);

    readonly Channel<string> outbox = Channel.CreateBounded<string>(LongestBacklog);
    /// <summary>
    /// A value may be null for a namespace that was joined but has no session, hence the null
    /// checks on use.
    /// </summary>
    readonly Dictionary<string, SocketSession?> sessions = [];
    readonly TimeProvider time = server.Backend.Options.Time;

    public async Task Run(CancellationToken stopping)
    {
        // Fires after 45 seconds (25 + 20) without a pong. Only a pong restarts it; other frames
        // do not.
        using var silence = new CancellationTokenSource(Patience, time);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stopping, silence.Token);
        var interval = TimeSpan.FromMilliseconds(PingInterval);
        using var pings = time.CreateTimer(_ => Post(Ping), null, interval, interval);
        Post(Open + Wire.Json(new
        {
            sid = NewId(),
            upgrades = Array.Empty<string>(),
            pingInterval = PingInterval,
            pingTimeout = PingTimeout,
            maxPayload = LargestFrame,
        }));

        var writing = Write(ended.Token);
        try
        {
            var (status, reason) = await Read(silence, ended.Token);
            // Completing the outbox lets Write send what is queued and finish. It must be awaited
            // before the close frame, since a WebSocket takes one send at a time.
            outbox.Writer.TryComplete();
            await writing;
            await socket.CloseOutputAsync(status, reason, ended.Token);
        }
        catch (Exception error) when (IsLoss(error))
        {
            socket.Abort();
        }
        finally
        {
            // Needed again here for the path where Read throws. Later posts then fail quietly, as
            // a completed channel refuses them.
            outbox.Writer.TryComplete();
            foreach (var session in sessions.Values)
                session?.Dispose();
        }
    }

    static bool IsLoss(Exception error) => error is WebSocketException or OperationCanceledException or IOException;

    static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Never waits. A peer that reads too slowly to keep up is closed.</summary>
    void Post(string frame)
    {
        // A write fails when 4096 frames are waiting or the outbox is complete. In the first case
        // the error reaches Write after the queued frames, and its abort makes the pending receive
        // in Read fail.
        if (!outbox.Writer.TryWrite(frame))
            outbox.Writer.TryComplete(new IOException("The peer fell behind."));
    }

    void Post(char kind, string ns, string json = "") => Post(new SocketPacket(kind, ns, json).ToString());

    async Task Write(CancellationToken ended)
    {
        try
        {
            await foreach (var frame in outbox.Reader.ReadAllAsync(ended))
                await socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, endOfMessage: true, ended);
        }
        catch (Exception error) when (IsLoss(error) || error is ObjectDisposedException)
        {
            socket.Abort();
        }
    }

    /// <summary>Handles frames until the connection must close, and returns why.</summary>
    async Task<(WebSocketCloseStatus, string)> Read(CancellationTokenSource silence, CancellationToken ended)
    {
        var buffer = new byte[LargestFrame];
        // The length grows over the fragments of a message and returns to 0 after each whole one.
        // The loop therefore ends only when the buffer fills before a message does.
        for (var length = 0; length < buffer.Length;)
        {
            var received = await socket.ReceiveAsync(buffer.AsMemory(length), ended);
            length += received.Count;
            if (!received.EndOfMessage)
                continue;

            var frame = Encoding.UTF8.GetString(buffer, 0, length);
            length = 0;
            if (received.MessageType == WebSocketMessageType.Close || frame == Close)
                return (WebSocketCloseStatus.NormalClosure, "");
            if (frame == Pong)
                silence.CancelAfter(Patience);
            else if (received.MessageType != WebSocketMessageType.Text || !Handle(SocketPacket.Parse(frame)))
                return (WebSocketCloseStatus.InvalidPayloadData, "Malformed frame");
        }
        return (WebSocketCloseStatus.MessageTooBig, "The frame is too large");
    }

    bool Handle(SocketPacket? packet)
    {
        switch (packet?.Kind)
        {
            case SocketPacket.Connect:
                Join(packet.Namespace);
                return true;
            case SocketPacket.Disconnect:
                Leave(packet.Namespace);
                return true;
            // An event that cannot be read fails the pattern and falls to the default, which
            // closes the connection. A readable one for a namespace not joined is dropped, and the
            // connection stays open.
            case SocketPacket.Event when packet.ReadEvent() is var (name, argument):
                sessions.GetValueOrDefault(packet.Namespace)?.Receive(name, argument);
                return true;
            default:
                return false;
        }
    }

    void Join(string ns)
    {
        // Some clients always join the main namespace, where nothing happens.
        if (ns != "/" && !server.Backend.Sockets.Has(ns))
        {
            Post(SocketPacket.ConnectError, ns, Wire.Json(new { message = "Invalid namespace" }));
            return;
        }

        // The acceptance goes first, because a game greets a new session at once.
        Leave(ns);
        Post(SocketPacket.Connect, ns, Wire.Json(new { sid = NewId() }));
        sessions[ns] = server.Connect(ns, new Peer(this, ns));
    }

    /// <summary>
    /// Join calls this too, so joining a namespace twice replaces its session. Leaving one that was
    /// not joined does nothing.
    /// </summary>
    void Leave(string ns)
    {
        if (sessions.Remove(ns, out var session))
            session?.Dispose();
    }

    sealed class Peer(SocketConnection connection, string ns) : ISocketPeer
    {
        /// <summary>
        /// The json goes in as it stands and must already be serialised: name "a" with json 5 gives
        /// ["a",5].
        /// </summary>
        public void Send(string name, string json) => connection.Post(SocketPacket.Event, ns, $"[{Wire.Json(name)},{json}]");

        public void Close() => connection.Post(SocketPacket.Disconnect, ns);
    }
}
