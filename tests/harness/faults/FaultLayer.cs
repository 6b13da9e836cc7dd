using System.Text;
using System.Text.Json;

namespace Ulvanta.Harness;

public enum Fault
{
    CutConnection,
    NetworkDown,
    FrozenServer,
    Delayed,
    Lost,
    Repeated,
    Http500,
    Truncated,
    NotJson,
    Spoiled,
}

/// <summary>An HTTP reply on its way to the client.</summary>
sealed record Answer(int Status, byte[] Body, float Delay = 0);

/// <summary>A hostile network, the same for the same seed. Set it as <see cref="TestNetwork.Faults"/>.</summary>
/// <param name="share">The share of replies and pushes that something happens to.</param>
public sealed class FaultLayer(int seed, double share = 0.15)
{
    const double SecondsBetweenOutages = 25;

    /// <summary>After this long the real transport misses the server's pings and hangs up.</summary>
    const double SilenceNoticed = 20;

    static readonly Fault[] OfReplies =
        [Fault.Delayed, Fault.Delayed, Fault.Lost, Fault.Repeated, Fault.Http500, Fault.Truncated, Fault.NotJson, Fault.Spoiled, Fault.Spoiled, Fault.Spoiled];

    static readonly Fault[] OfPushes = [Fault.Delayed, Fault.Lost, Fault.Repeated, Fault.Truncated, Fault.Spoiled, Fault.Spoiled, Fault.Spoiled];

    readonly Random random = new(seed);
    readonly Dictionary<string, Answer> lastReplies = [];
    readonly List<SocketEvent> lastPushes = [];
    double downUntil;
    double? hangUpAt;

    /// <summary>How often each fault has struck.</summary>
    public SortedDictionary<Fault, int> Counts { get; } = [];

    /// <summary>Nothing is delivered, either way, before this time of the network's.</summary>
    internal double FrozenUntil { get; private set; }

    internal void Pass(TestNetwork network, float seconds)
    {
        if (network.Now >= hangUpAt)
        {
            hangUpAt = null;
            network.Sockets.Cut();
        }

        if (random.NextDouble() < seconds / SecondsBetweenOutages)
        {
            switch (Note((Fault)random.Next((int)Fault.FrozenServer + 1)))
            {
                case Fault.CutConnection:
                    network.Sockets.Cut();
                    break;
                case Fault.NetworkDown:
                    downUntil = network.Now + Span(12);
                    break;
                default:
                    FrozenUntil = network.Now + Span(30);
                    hangUpAt = FrozenUntil - network.Now > SilenceNoticed ? network.Now + SilenceNoticed : null;
                    break;
            }
        }

        if (network.Down != network.Now < downUntil)
        {
            network.Down = !network.Down;
        }
    }

    /// <summary>What becomes of a reply to a request that the server has carried out. Null when the connection breaks first.</summary>
    internal Answer? Pass(string path, Answer answer)
    {
        var earlier = lastReplies.GetValueOrDefault(path, answer);
        lastReplies[path] = answer;
        return Pick(OfReplies) switch
        {
            Fault.Delayed => answer with { Delay = Span(25) },
            Fault.Lost => null,
            Fault.Repeated => earlier,
            Fault.Http500 => new Answer(500, "Internal Server Error"u8.ToArray()),
            Fault.Truncated => answer with { Body = answer.Body[..random.Next(answer.Body.Length + 1)] },
            Fault.NotJson => answer with { Body = "<html><body>Down for maintenance</body></html>"u8.ToArray() },
            Fault.Spoiled => answer with { Body = Encoding.UTF8.GetBytes(Mangler.Spoil(Encoding.UTF8.GetString(answer.Body), random)) },
            _ => answer,
        };
    }

    /// <summary>What arrives for one push, and how much later. Pushes keep their order, so a late one holds up those behind it.</summary>
    internal (SocketEvent[] Pushes, float Delay) Pass(SocketEvent push)
    {
        lastPushes.RemoveAll(earlier => earlier.Namespace != push.Namespace);
        lastPushes.Add(push);
        lastPushes.RemoveRange(0, Math.Max(0, lastPushes.Count - 12));
        return Pick(OfPushes) switch
        {
            Fault.Delayed => ([push], Span(4)),
            Fault.Lost => ([], 0),
            Fault.Repeated => ([push, lastPushes[random.Next(lastPushes.Count)]], 0),
            Fault.Truncated => ([push with { Json = Truncate(Json.ReadText(push.Json)) }], 0),
            Fault.Spoiled => ([push with { Json = Mangler.Spoil(push.Json, random) }], 0),
            _ => ([push], 0),
        };
    }

    string Truncate(string text) => JsonSerializer.Serialize(text[..random.Next(text.Length + 1)]);

    Fault? Pick(Fault[] faults) => random.NextDouble() < share ? Note(faults[random.Next(faults.Length)]) : null;

    Fault Note(Fault fault)
    {
        Counts[fault] = Counts.GetValueOrDefault(fault) + 1;
        return fault;
    }

    /// <summary>Mostly short, now and then as long as <paramref name="most"/>.</summary>
    float Span(float most) => 0.3f + most * MathF.Pow(random.NextSingle(), 3);
}
