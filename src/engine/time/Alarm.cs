namespace Ulvanta.Engine;

/// <summary>A delayed call, once or at a steady interval.</summary>
internal sealed class Alarm : Activity
{
    // Sixty sixtieths must make a second, although their sum in floating point falls just short.
    const double Tolerance = 1e-4;

    readonly Action ring;
    readonly float? interval;
    readonly bool isWait;
    double left;

    public Alarm(Node owner, float seconds, bool repeats, bool realTime, Action ring, bool isWait = false)
        : base(owner)
    {
        (left, interval, UsesRealTime, this.isWait) = (seconds, repeats ? seconds : null, realTime, isWait);
        this.ring = ring;
    }

    private protected override double Rest => left;

    private protected override bool EndsWithOwner => !isWait;

    private protected override void Advance(float seconds)
    {
        left -= seconds;
        if (left > Tolerance)
        {
            return;
        }

        if (interval is { } again)
        {
            left = Math.Max(0, left + again);
        }
        else
        {
            End();
        }

        ring();
    }
}

/// <summary>A call in every frame, until it answers false.</summary>
internal sealed class Ticker(Node owner, bool onlyWhileShown, Func<float, bool> tick) : Activity(owner)
{
    bool Paused => onlyWhileShown && !Owner.IsShown;

    private protected override double Rest => Paused ? double.PositiveInfinity : 0;

    private protected override void Advance(float seconds)
    {
        if (!Paused && !tick(seconds))
        {
            End();
        }
    }
}
