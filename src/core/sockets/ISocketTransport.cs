namespace Ulvanta.Core;

/// <summary>Carries events to and from a game server. <see cref="GameSocket"/> adds reconnection and the frame thread.</summary>
public interface ISocketTransport
{
    /// <summary>Starts one attempt to join a namespace. It ends in <c>Closed</c>, with or without <c>Opened</c> before it.</summary>
    ISocketLink Open(string host, string ns, ISocketListener listener);
}

/// <summary>One connection. Disposing closes it once what was already emitted has gone out.</summary>
public interface ISocketLink : IDisposable
{
    /// <summary>Sends an event whose one argument is the given JSON text.</summary>
    void Emit(string name, string json);
}

/// <summary>Hears one link, in order but on any thread.</summary>
public interface ISocketListener
{
    void Opened();

    /// <summary>An event and the JSON text of its one argument: "null" when it has none.</summary>
    void Received(string name, string json);

    void Closed();
}
