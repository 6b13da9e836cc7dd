using Microsoft.Extensions.Logging;

namespace Ulvanta.Core;

/// <summary>
/// A screen's connection to one namespace of the game server. It opens at once, reconnects by itself and closes with its
/// owner. Events arrive in order on the frame thread and never within one of these calls, so add the handlers right after making
/// it. Each handler runs as a routine of the owner: an error is logged and ends that handler alone.
/// </summary>
public sealed class GameSocket
{
    const float ConnectTimeout = 10;

    /// <summary>Seconds before each attempt in a row; the last repeats.</summary>
    static readonly float[] BackOff = [0.5f, 1, 2, 4, 5];

    readonly RunningApp app = RunningApp.Current;
    readonly List<(string Name, Func<string, Task> Handle)> handlers = [];
    readonly Node owner;
    readonly string ns;
    Attempt? attempt;
    Activity? timer;
    Activity? silence;
    int failures;

    public GameSocket(Node owner, string ns)
    {
        (this.owner, this.ns) = (owner, ns);
        owner.Destroyed += Close;
        Reopen();
    }

    /// <summary>Raised on the first connection and on each reconnection: the moment to join the table.</summary>
    public event Action? Connected;

    /// <summary>Raised when a connection is lost, but not when it is closed or reopened from this side.</summary>
    public event Action? Disconnected;

    /// <summary>Raised just before a live connection is closed for good, while a last emit can still go out.</summary>
    public event Action? Closing;

    public bool IsConnected { get; private set; }

    /// <summary>
    /// Listens to an event whose argument is a record, or a string that holds one as JSON. <c>On&lt;string&gt;</c> takes any
    /// argument as text.
    /// </summary>
    public void On<T>(string name, Func<T, Task> handler) =>
        handlers.Add((name, json => handler(typeof(T) == typeof(string) ? (T)(object)Json.ReadText(json) : Json.Read<T>(json))));

    /// <inheritdoc cref="On{T}(string, Func{T, Task})"/>
    public void On<T>(string name, Action<T> handler) => On<T>(name, payload =>
    {
        handler(payload);
        return Task.CompletedTask;
    });

    /// <summary>
    /// Sends a record or a <see cref="Form"/> as an object, and a text as a string. Without a connection nothing is sent or
    /// kept, since a move that arrives late is worse than none, and the result is false.
    /// </summary>
    public bool Emit(string name, object payload)
    {
        if (IsConnected) attempt!.Link!.Emit(name, Json.Write(payload));
        return IsConnected;
    }

    /// <summary>Sends a record or a <see cref="Form"/> as a string that holds its JSON, as some tables expect.</summary>
    public bool EmitAsText(string name, object payload) => Emit(name, Json.Write(payload));

    /// <summary>
    /// The server has promised to speak again within this time, as a countdown does every second. A longer silence means a
    /// server that hangs with the connection still open, which no heartbeat notices quickly: the connection counts as lost.
    /// </summary>
    public void ExpectWithin(float seconds)
    {
        silence?.Stop();
        silence = IsConnected ? owner.After(seconds, OnSilent, realTime: true) : null;
    }

    /// <summary>Nothing is due from the server, however long it stays quiet.</summary>
    public void ExpectNothing()
    {
        silence?.Stop();
        silence = null;
    }

    /// <summary>Drops the connection, if there is one, and makes a new one with the same handlers.</summary>
    public void Reopen()
    {
        failures = 0;
        if (!owner.IsDestroyed) Open();
    }

    public void Close()
    {
        if (IsConnected) owner.Invoke(Closing);
        Drop();
    }

    void Open()
    {
        Drop();
        var opening = attempt = new Attempt(this);
        opening.Link = app.Sockets.Open(app.Settings.SocketHost, ns, opening);
        After(ConnectTimeout, OnLost);
    }

    void Drop()
    {
        ExpectNothing();
        timer?.Stop();
        attempt?.Link?.Dispose();
        (attempt, timer, IsConnected) = (null, null, false);
    }

    void OnOpened()
    {
        timer?.Stop();
        (timer, failures, IsConnected) = (null, 0, true);
        app.Log.LogDebug("Connected + {Namespace}", ns);
        owner.Invoke(Connected);
    }

    void OnReceived(string name, string json)
    {
        foreach (var handler in handlers.FindAll(handler => handler.Name == name)) owner.Run(() => handler.Handle(json));
    }

    void OnSilent()
    {
        silence = null;
        app.Log.LogInformation("{Namespace} has gone silent.", ns);
        OnLost();
    }

    void OnLost()
    {
        var wasConnected = IsConnected;
        Drop();
        After(BackOff[Math.Min(failures++, BackOff.Length - 1)], Open);
        if (!wasConnected) return;

        app.Log.LogInformation("The connection to {Namespace} was lost.", ns);
        owner.Invoke(Disconnected);
    }

    void After(float seconds, Action action) => timer = owner.After(seconds, action, realTime: true);

    /// <summary>Brings one link's news to the frame thread, and drops what is still on its way when the link is given up.</summary>
    sealed class Attempt(GameSocket socket) : ISocketListener
    {
        public ISocketLink? Link { get; set; }

        public void Opened() => Post(socket.OnOpened);

        public void Received(string name, string json) => Post(() => socket.OnReceived(name, json));

        public void Closed() => Post(socket.OnLost);

        void Post(Action news) => socket.app.Stage.Post(() =>
        {
            if (socket.attempt == this) news();
        });
    }
}
