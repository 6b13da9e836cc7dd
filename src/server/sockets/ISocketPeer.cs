namespace Ulvanta.Server;

/// <summary>The client's end of a socket namespace. It is called behind the server's gate, so it must never block.</summary>
public interface ISocketPeer
{
    /// <param name="json">The JSON text of the event's one argument.</param>
    void Send(string name, string json);

    /// <summary>The server has ended the session.</summary>
    void Close();
}
