using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Timers;

/// <summary>A countdown of game time: it runs only while its owner is updated, and stands still while paused.</summary>
public sealed class SessionTimer(double initTime)
{
    int lastWhole;

    public double InitTime { get; private set; } = Math.Max(0, initTime);

    public double Passed { get; private set; }

    public double Rest => Math.Max(0, InitTime - Passed);

    public bool pause { get; private set; } = true;

    public bool IsTimePassed { get; private set; }

    /// <summary>Whole seconds passed and left, once a second.</summary>
    public event Action<int>? TickPassedSecondsEvent, TickRestSecondsEvent;

    public event Action<double, double>? TimePassedEvent;

    public void Start() => pause = false;

    public void Pause() => pause = true;

    public void Restart()
    {
        (Passed, lastWhole, IsTimePassed) = (0, 0, false);
        Start();
    }

    /// <summary>Lengthens, or with a negative span shortens, the countdown.</summary>
    public void AddTimeSpan(TimeSpan span) => InitTime = Math.Max(0, InitTime + span.TotalSeconds);

    public void Update(double seconds)
    {
        if (pause || IsTimePassed) return;
        Passed = Math.Min(InitTime, Passed + seconds);
        if ((int)Passed > lastWhole)
        {
            lastWhole = (int)Passed;
            TickPassedSecondsEvent?.Invoke(lastWhole);
            TickRestSecondsEvent?.Invoke((int)Math.Ceiling(Rest));
        }

        if (Passed < InitTime) return;
        IsTimePassed = true;
        TimePassedEvent?.Invoke(Passed, Rest);
    }
}

/// <summary>A game-time countdown that lives with a screen, starting by itself and starting again when it ends, if asked.</summary>
public sealed class SessionLocalTimer : Node
{
    public SessionLocalTimer(float seconds, bool autoStart = true, bool autoRestart = false, bool debugTime = false)
    {
        (Timer, Floats) = (new SessionTimer(seconds), true);
        if (debugTime)
        {
            Timer.TickPassedSecondsEvent += passed => Stage.Log.LogDebug("Passed full seconds: {Seconds}", passed);
            Timer.TickRestSecondsEvent += rest => Stage.Log.LogDebug("Rest seconds: {Seconds}", rest);
            Timer.TimePassedEvent += (_, _) => Stage.Log.LogDebug("Time full passed");
        }

        if (autoRestart) Timer.TimePassedEvent += (_, _) => Timer.Restart();
        if (autoStart) Timer.Start();
        this.EveryFrame(frame => Timer.Update(frame));
    }

    public SessionTimer Timer { get; }
}
