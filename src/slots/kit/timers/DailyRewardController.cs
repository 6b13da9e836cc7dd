/*
 * Works out which day's reward is due from two stored things: a GlobalTimer for the running period
 * and the number of the next day. Start resumes the run, breaks it or begins a new one, and has to
 * come before Update has anything to poll. When the timer ends, the next day becomes the waiting
 * RewardDay, the day after it is stored, listeners are told and a new period begins. ApplyReward
 * clears the waiting day.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Timers;

/// <summary>
/// A run of daily rewards. Each day's reward waits for a period to pass; a player who stays away longer than a period
/// after the last tick breaks the run, and starts again from day 0.
/// </summary>
public sealed class DailyRewardController(PreferenceStore store, TimeProvider clock, ILogger log)
{
    GlobalTimer? timer;

    public bool startFromZeroDayReward { get; init; }

    public bool repeatingReward { get; init; } = true;

    public int hours { get; init; } = 24;

    public int minutes { get; init; }

    public string timerName { get; init; } = "dailyreward";

    public string nextRewardDayKey { get; init; } = "nextreward";

    public int NextRewardDay { get; private set; }

    /// <summary>The day whose reward waits to be collected, or −1.</summary>
    public int RewardDay { get; private set; } = -1;

    public bool IsWork => timer is { IsTimePassed: false };

    public TimeSpan Rest => timer?.Rest ?? TimeSpan.Zero;

    public event Action? TimePassEvent;

    public void Start()
    {
        // A missing or unreadable number counts as day 0.
        NextRewardDay = int.TryParse(store.Get(nextRewardDayKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored) ? stored : 0;
        RewardDay = -1;
        var period = new TimeSpan(hours, minutes, 0);
        if (GlobalTimer.Exist(store, timerName))
        {
            // Measured from the last tick, not from the timer's start: with a period of 24 hours,
            // 20 hours away keeps the run and 30 breaks it. An unreadable tick counts as the
            // earliest date, which breaks the run too.
            var away = clock.GetUtcNow().UtcDateTime - (GlobalTimer.GetLastTick(store, timerName) ?? DateTime.MinValue);
            if (away > period)
            {
                log.LogDebug("daily reward interrupted, timespan: {Away}", away);
                SetNextDay(0);
                NewTimer();
            }
            else
            {
                log.LogDebug("daily reward not interrupted, timespan: {Away}", away);
                // Exist checks only that the keys are there. Continue still gives null when the
                // start or end cannot be read, and a new timer then takes over with the day kept.
                if (GlobalTimer.Continue(store, clock, log, timerName) is { } going) Watch(going);
                else NewTimer();
            }
        }
        else
        {
            log.LogDebug("timer not exist: {Name}", timerName);
            NewTimer();
            if (startFromZeroDayReward)
            {
                // Day 0 is due at once, without TimePassEvent, and the timer just started counts
                // towards day 1.
                RewardDay = 0;
                SetNextDay(1);
            }
        }
    }

    public void Update() => timer?.Update();

    public void ApplyReward() => RewardDay = -1;

    public void ResetData()
    {
        SetNextDay(0);
        log.LogDebug("reset reward day");
        // With the keys gone, the next Start finds no stored timer and begins anew; until then
        // Update does nothing.
        GlobalTimer.RemoveTimerPrefs(store, timerName);
        timer = null;
    }

    void NewTimer() => Watch(GlobalTimer.New(store, clock, log, timerName, 0, hours, minutes, 0));

    void Watch(GlobalTimer running)
    {
        timer = running;
        timer.TimePassedEvent += (_, _) =>
        {
            log.LogDebug("time passed");
            // Read before the day moves on: if the next day is 3, RewardDay becomes 3 and 4 is
            // stored.
            RewardDay = NextRewardDay;
            SetNextDay(NextRewardDay + 1);
            TimePassEvent?.Invoke();
            // Comes after the listeners, so during TimePassEvent the old timer is still held,
            // IsWork is false and Rest is zero.
            NewTimer();
        };
    }

    void SetNextDay(int day)
    {
        NextRewardDay = day;
        store.Set(nextRewardDayKey, day.ToString(CultureInfo.InvariantCulture));
    }
}
