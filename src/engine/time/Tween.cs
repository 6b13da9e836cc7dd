namespace Ulvanta.Engine;

/// <summary>A value that moves from 0 to 1 over time. It eases out unless told otherwise; stopping it leaves it where it is.</summary>
public sealed class Tween : Activity
{
    public const int Forever = int.MaxValue;

    readonly float duration;
    readonly Action<float>? apply;
    Motion motion;
    bool begun;
    Action? finished;
    Ease ease = Ease.OutQuad;
    double elapsed;
    int laps = 1;
    bool yoyo;

    internal Tween(Node owner, float duration, Action<float> apply)
        : base(owner) => (this.duration, this.apply) = (duration, apply);

    internal Tween(Node owner, float duration, Motion motion)
        : base(owner) => (this.duration, this.motion) = (duration, motion);

    /// <summary>An endless tween on a hidden node holds still, so that it does not keep the app awake.</summary>
    bool Paused => laps == Forever && !Owner.IsShown;

    private protected override double Rest => Paused ? double.PositiveInfinity : -elapsed;

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Plays <paramref name="times"/> laps in all; with <paramref name="backAndForth"/> every second lap runs backwards.</summary>
    public Tween Repeat(int times = Forever, bool backAndForth = false)
    {
        (laps, yoyo) = (times, backAndForth);
        return this;
    }

    /// <summary>Ignores the stage's time scale.</summary>
    public Tween InRealTime()
    {
        UsesRealTime = true;
        return this;
    }

    /// <summary>Runs when the tween reaches its end, and not when it is stopped.</summary>
    public Tween Then(Action action)
    {
        finished += action;
        return this;
    }

    /// <summary>Jumps to the end.</summary>
    public void Complete()
    {
        if (IsRunning)
        {
            laps = laps == Forever ? 1 : laps;
            elapsed = (double)duration * laps;
            Advance(0);
        }
    }

    private protected override void Advance(float seconds)
    {
        if (Paused || (elapsed += seconds) < 0)
        {
            return;
        }

        if (!begun && apply is null)
        {
            motion.Begin(Owner);
        }

        begun = true;
        var progress = duration > 0 ? (elapsed + 1e-5) / duration : laps;
        if (progress < laps)
        {
            var within = (float)(progress % 1);
            Apply(ease.At(yoyo && (long)progress % 2 == 1 ? 1 - within : within));
            return;
        }

        Apply(yoyo && laps % 2 == 0 ? 0 : 1);
        End();
        finished?.Invoke();
    }

    void Apply(float t)
    {
        if (apply is null)
        {
            motion.Apply(Owner, t);
        }
        else
        {
            apply(t);
        }
    }
}
