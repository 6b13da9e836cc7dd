/*
 * Stands in for a client's socket: Emit passes an event to the server's session as JSON, and what
 * the server sends back is parsed and kept in order.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

/// <summary>A socket peer that keeps everything that it is sent.</summary>
sealed class TestSocket : ISocketPeer, IDisposable
{
    readonly SocketSession session;

    /// <summary>
    /// The server may send while connecting; Events is ready by then, as initializers run before
    /// the constructor's body.
    /// </summary>
    public TestSocket(LocalServer server, string ns) => session = server.Connect(ns, this) ?? throw new ArgumentException($"No {ns}.");

    public List<(string Name, JsonNode? Payload)> Events { get; } = [];
    public bool Closed { get; private set; }

    public void Emit(string name, object? payload = null) => session.Receive(name, JsonSerializer.Serialize(payload));

    public List<JsonNode> All(string name) => [.. Events.Where(sent => sent.Name == name).Select(sent => sent.Payload!)];

    /// <summary>
    /// Throws when no such event has come, which fails the test.
    /// </summary>
    public JsonNode Last(string name) => Events.Last(sent => sent.Name == name).Payload!;

    public void Dispose() => session.Dispose();

    void ISocketPeer.Send(string name, string json) => Events.Add((name, JsonNode.Parse(json)));

    void ISocketPeer.Close() => Closed = true;
}
