namespace Ulvanta.Server;

/// <summary>A game's socket namespace. Its events and handlers all run behind the gate.</summary>
sealed class SocketNamespace(Gate gate, Players players)
{
    readonly List<SocketSession> sessions = [];
    readonly Dictionary<string, Action<SocketSession, Request>> handlers = [];

    /// <summary>Raised once the session is among <see cref="Sessions"/>.</summary>
    public event Action<SocketSession>? Connected;

    /// <summary>Raised once the session has left <see cref="Sessions"/>.</summary>
    public event Action<SocketSession>? Disconnected;

    public IReadOnlyList<SocketSession> Sessions => sessions;

    /// <summary>A <see cref="Refusal"/> from the handler goes back under the event's own name. Unknown events are ignored.</summary>
    public void On(string name, Action<SocketSession, Request> handler) => handlers.Add(name, handler);

    public void Broadcast(string name, object? payload)
    {
        var json = Wire.Json(payload);
        foreach (var session in sessions.ToList())
            session.Peer.Send(name, json);
    }

    public SocketSession Join(ISocketPeer peer)
    {
        var session = new SocketSession(this, peer);
        gate.RunGuarded(() =>
        {
            sessions.Add(session);
            Connected?.Invoke(session);
        });
        return session;
    }

    public void Leave(SocketSession session) => gate.RunGuarded(() =>
    {
        if (sessions.Remove(session))
            Disconnected?.Invoke(session);
    });

    public void Dispatch(SocketSession session, string name, string json)
    {
        try
        {
            gate.Run(() =>
            {
                if (session.IsOpen && handlers.TryGetValue(name, out var handler))
                    handler(session, new Request(players, Request.FieldsOf(json)));
            });
        }
        catch (Exception error)
        {
            var refusal = gate.RefusalFor(error);
            gate.RunGuarded(() => session.Send(name, refusal.Reply));
        }
    }

    public void Close()
    {
        var leaving = sessions.ToList();
        sessions.Clear();
        leaving.ForEach(session => session.Peer.Close());
    }
}
