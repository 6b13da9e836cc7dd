namespace Ulvanta.Harness;

/// <summary>
/// The line between one client and the local server, with no sockets and on the stepped clock. It records all traffic, and
/// a test can answer in the server's place through <see cref="Http"/> and <see cref="Sockets"/>.
/// </summary>
public sealed class TestNetwork : IDisposable
{
    readonly PriorityQueue<Action, (double Due, long Order)> underWay = new();
    long sent;
    double frozenUntil;

    internal TestNetwork(World world) => (Http, Sockets) = (new TestHttp(world, this), new TestSockets(world, this));

    public TestHttp Http { get; }

    public TestSockets Sockets { get; }

    /// <summary>Seconds that a message takes each way.</summary>
    public float Latency { get; set; } = 0.02f;

    /// <summary>Setting this cuts every connection; until it is cleared, requests and new connections fail.</summary>
    public bool Down
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Sockets.Cut();
            }
        }
    }

    /// <summary>A server that hangs: connections stay open, and nothing is delivered either way for so many seconds.</summary>
    public void Freeze(float seconds) => frozenUntil = Now + seconds;

    /// <summary>Null for a sound network. Taking the faults away also ends an outage.</summary>
    public FaultLayer? Faults
    {
        get;
        set => (field, Down) = (value, false);
    }

    /// <summary>How many messages have arrived, at either end.</summary>
    public long Delivered { get; private set; }

    internal double Now { get; private set; }

    public void Dispose()
    {
        Sockets.Dispose();
        underWay.Clear();
    }

    /// <summary>Delivers after the latency, and not before <paramref name="notBefore"/>. Returns the time of delivery.</summary>
    internal double Carry(Action arrive, double notBefore = 0)
    {
        var due = Math.Max(Now + Latency, notBefore);
        underWay.Enqueue(arrive, (due, sent++));
        return due;
    }

    internal void Deliver(float seconds)
    {
        Now += seconds;
        Faults?.Pass(this, seconds);
        while (!(Now < Faults?.FrozenUntil) && Now >= frozenUntil && underWay.TryPeek(out _, out var next) && next.Due <= Now)
        {
            Delivered++;
            underWay.Dequeue()();
        }
    }
}
