namespace Ulvanta.Server;

/// <summary>The server's socket namespaces, all opened while it starts.</summary>
sealed class Sockets(Gate gate, Players players)
{
    readonly Dictionary<string, SocketNamespace> namespaces = [];

    /// <param name="name">With its slash, such as "/rummy".</param>
    public SocketNamespace Open(string name)
    {
        var opened = new SocketNamespace(gate, players);
        namespaces.Add(name, opened);
        return opened;
    }

    public bool Has(string name) => namespaces.ContainsKey(name);

    public SocketSession? Connect(string name, ISocketPeer peer) => namespaces.GetValueOrDefault(name)?.Join(peer);

    public void CloseAll()
    {
        foreach (var opened in namespaces.Values)
            opened.Close();
    }
}
