namespace Ulvanta.Server;

/// <summary>One peer's stay in one namespace. It carries no identity: each event names its own sender.</summary>
public sealed class SocketSession : IDisposable
{
    readonly SocketNamespace home;

    internal SocketSession(SocketNamespace home, ISocketPeer peer) => (this.home, Peer) = (home, peer);

    internal ISocketPeer Peer { get; }

    internal bool IsOpen => home.Sessions.Contains(this);

    /// <summary>Hands the server an event from the peer, with the JSON text of its one argument.</summary>
    public void Receive(string name, string json) => home.Dispatch(this, name, json);

    /// <summary>The peer has gone.</summary>
    public void Dispose() => home.Leave(this);

    /// <summary>Sends the payload as the event's one argument, unless the peer has gone.</summary>
    internal void Send(string name, object? payload)
    {
        if (IsOpen)
            Peer.Send(name, Wire.Json(payload));
    }
}
