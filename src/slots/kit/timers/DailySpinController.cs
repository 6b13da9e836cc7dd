/*
 * Turns the end of a stored countdown into a flag, HaveDailySpin. Start resumes the countdown or
 * begins one, and Update must then be polled for the end to be noticed. Once it is, the timer is
 * dropped, so Update does nothing and Rest reads zero.
 */
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Timers;

/// <summary>A free spin of the day: it waits out its period, then stays available until it is taken.</summary>
public sealed class DailySpinController(PreferenceStore store, TimeProvider clock, ILogger log)
{
    GlobalTimer? timer;

    public int hours { get; init; } = 24;

    public int minutes { get; init; }

    public string timerName { get; init; } = "dailySpinTimer";

    public bool HaveDailySpin { get; private set; }

    public TimeSpan Rest => timer?.Rest ?? TimeSpan.Zero;

    public event Action? TimePassEvent;

    public void Start()
    {
        if (HaveDailySpin) return;
        // Continue gives null for missing or unreadable times, and a full new period starts
        // instead.
        timer = GlobalTimer.Continue(store, clock, log, timerName) ?? GlobalTimer.New(store, clock, log, timerName, 0, hours, minutes, 0);
        timer.TimePassedEvent += (_, _) =>
        {
            HaveDailySpin = true;
            timer = null;
            log.LogDebug("time passed daily spin");
            log.LogDebug("daily spin timer time passed, have daily spin");
            TimePassEvent?.Invoke();
        };
    }

    public void Update() => timer?.Update();

    /// <summary>Makes a spin available at once.</summary>
    public void SetHaveSpin()
    {
        // Dropping the timer alone would leave its keys, and a new controller's Start would resume
        // the old countdown.
        GlobalTimer.RemoveTimerPrefs(store, timerName);
        timer = null;
        HaveDailySpin = true;
    }

}
