using Ulvanta.Server;

namespace Ulvanta.Harness;

/// <summary>A socket event, with the JSON text of its one argument.</summary>
public sealed record SocketEvent(string Namespace, string Name, string Json)
{
    /// <summary>The record that the argument carries as a string holding its JSON; an argument of any other form fails.</summary>
    public System.Text.Json.Nodes.JsonObject Text()
    {
        var argument = System.Text.Json.Nodes.JsonNode.Parse(Json);
        if (argument?.GetValueKind() != System.Text.Json.JsonValueKind.String)
            throw new PlayerException($"{Name} went out as {argument?.GetValueKind()}, not as text: {Json}");
        return System.Text.Json.Nodes.JsonNode.Parse(argument.GetValue<string>())!.AsObject();
    }

    /// <summary>The record that the argument carries as a JSON object; an argument of any other form fails.</summary>
    public System.Text.Json.Nodes.JsonObject Object() =>
        System.Text.Json.Nodes.JsonNode.Parse(Json) as System.Text.Json.Nodes.JsonObject
        ?? throw new PlayerException($"{Name} went out as something other than an object: {Json}");
}

/// <summary>Joins a client's sockets to the local server's namespaces, or to a test that plays the server.</summary>
public sealed class TestSockets(World world, TestNetwork network) : ISocketTransport, IDisposable
{
    readonly List<Link> links = [];

    /// <summary>The namespace of every attempt to connect, oldest first.</summary>
    public List<string> Attempts { get; } = [];

    public List<SocketEvent> Emitted { get; } = [];

    public List<SocketEvent> Received { get; } = [];

    /// <summary>The namespaces of the connections that the client holds now.</summary>
    public List<string> OpenNamespaces => [.. links.Select(link => link.Namespace)];

    /// <summary>Connections open, but the real server is out of it: the client hears only what the test pushes.</summary>
    public bool Scripted { get; set; }

    /// <summary>Sees each of the server's events first, and returns the JSON to deliver in its place, or null to lose it.</summary>
    public Func<SocketEvent, string?>? Rewrite { get; set; }

    public List<SocketEvent> EmitsOf(string name) => Emitted.FindAll(emit => emit.Name == name);

    /// <summary>Sends every open connection an event as if from the server. A text goes as a JSON string.</summary>
    public void Push(string name, object payload) => links.ForEach(link => link.Tell(name, Json.Write(payload)));

    /// <summary>Drops every connection once. The client is free to reconnect.</summary>
    public void Cut() => links.ToList().ForEach(link => link.Close());

    public ISocketLink Open(string host, string ns, ISocketListener listener)
    {
        var link = new Link(this, network, ns, listener);
        Attempts.Add(ns);
        links.Add(link);
        network.Carry(() => link.Connect(world));
        return link;
    }

    public void Dispose() => Cut();

    sealed class Link(TestSockets owner, TestNetwork network, string ns, ISocketListener listener) : ISocketLink, ISocketPeer
    {
        SocketSession? session;
        double lastUp, lastDown;
        bool closed;

        public string Namespace => ns;

        public void Connect(World world)
        {
            if (network.Down || !owner.links.Contains(this))
            {
                Close();
                return;
            }

            ToClient(listener.Opened);
            if (!owner.Scripted && (session = world.Server.Connect(ns, this)) is null)
            {
                Close();
            }
        }

        public void Emit(string name, string json)
        {
            owner.Emitted.Add(new SocketEvent(ns, name, json));
            ToServer(() => session?.Receive(name, json));
        }

        public void Send(string name, string json)
        {
            if (owner.Scripted || (owner.Rewrite is { } rewrite ? rewrite(new SocketEvent(ns, name, json)) : json) is not { } sent)
            {
                return;
            }

            var push = new SocketEvent(ns, name, sent);
            var (pushes, delay) = network.Faults?.Pass(push) ?? ([push], 0);
            lastDown = Math.Max(lastDown, network.Now + delay);
            foreach (var arriving in pushes)
            {
                Tell(arriving.Name, arriving.Json);
            }
        }

        public void Tell(string name, string json) => ToClient(() =>
        {
            owner.Received.Add(new SocketEvent(ns, name, json));
            listener.Received(name, json);
        });

        /// <summary>The line broke, or the server hung up. What was still under way is lost.</summary>
        public void Close()
        {
            if (!closed)
            {
                closed = true;
                owner.links.Remove(this);
                network.Carry(listener.Closed);
                session?.Dispose();
            }
        }

        /// <summary>The client hung up. What it had emitted still arrives.</summary>
        public void Dispose()
        {
            owner.links.Remove(this);
            ToServer(Close);
        }

        void ToServer(Action arrive) => lastUp = network.Carry(WhileOpen(arrive), lastUp);

        void ToClient(Action arrive) => lastDown = network.Carry(WhileOpen(arrive), lastDown);

        Action WhileOpen(Action action) => () =>
        {
            if (!closed)
            {
                action();
            }
        };
    }
}
