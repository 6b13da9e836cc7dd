using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Timers;

/// <summary>A deal that is on for one period and off for the next, over and over, each period a stored timer.</summary>
public sealed class DealSaleController(PreferenceStore store, TimeProvider clock, ILogger log)
{
    public const string WorkingTimerName = "dealWorking_Timer", PausedTimerName = "dealPaused_Timer";

    GlobalTimer? working, paused;

    public TimeSpan workingTimeSpan { get; init; } = TimeSpan.FromHours(2);

    public TimeSpan pausedTimeSpan { get; init; } = TimeSpan.FromHours(1);

    public string dealIAPsaveKey { get; init; } = "dealiapkey";

    public bool IsDealTime => working is { IsTimePassed: false };

    /// <summary>The rest of the running period, on or off.</summary>
    public TimeSpan Rest => (IsDealTime ? working : paused)?.Rest ?? TimeSpan.Zero;

    /// <summary>True when a working period starts, false when a pause does.</summary>
    public event Action<bool>? PeriodStartEvent;

    public void Start()
    {
        // Both stored means the app stopped between one period and the next: neither can be trusted.
        if (GlobalTimer.Exist(store, WorkingTimerName) && GlobalTimer.Exist(store, PausedTimerName))
        {
            GlobalTimer.RemoveTimerPrefs(store, WorkingTimerName);
            GlobalTimer.RemoveTimerPrefs(store, PausedTimerName);
        }

        if (GlobalTimer.Continue(store, clock, log, WorkingTimerName) is { } going) Watch(working = going, true);
        else if (GlobalTimer.Continue(store, clock, log, PausedTimerName) is { } resting) Watch(paused = resting, false);
        else StartWorking();
    }

    public void Update()
    {
        working?.Update();
        paused?.Update();
    }

    public void ResetData()
    {
        GlobalTimer.RemoveTimerPrefs(store, WorkingTimerName);
        GlobalTimer.RemoveTimerPrefs(store, PausedTimerName);
        store.Delete(dealIAPsaveKey);
        (working, paused) = (null, null);
    }

    void StartWorking()
    {
        paused = null;
        Watch(working = New(WorkingTimerName, workingTimeSpan), true);
        PeriodStartEvent?.Invoke(true);
    }

    void StartPause()
    {
        working = null;
        Watch(paused = New(PausedTimerName, pausedTimeSpan), false);
        PeriodStartEvent?.Invoke(false);
    }

    GlobalTimer New(string name, TimeSpan span) =>
        GlobalTimer.New(store, clock, log, name, span.Days, span.Hours, span.Minutes, span.Seconds);

    void Watch(GlobalTimer timer, bool isWorking) => timer.TimePassedEvent += (_, _) =>
    {
        log.LogDebug(isWorking ? "working deal time passed" : "stop deal time passed");
        if (isWorking) StartPause();
        else StartWorking();
    };

    /// <summary>The rest as the deal's clock shows it.</summary>
    public static string Format(TimeSpan rest) => $"{(int)rest.TotalHours:00}:{rest.Minutes:00}:{rest.Seconds:00}";
}
