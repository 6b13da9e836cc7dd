/*
 * Measures a period by clock times kept in the store, so the hours when the app is closed count as
 * well. New writes the start, end and last tick, Continue rebuilds a timer from them, and the
 * private constructor leaves no other way in. Update saves a tick at most once a second until the
 * end, then removes the keys and raises TimePassedEvent. Passed and Rest are snapshots taken by
 * Measure, so they stand still between ticks. The static readers let an owner look at the stored
 * times without a timer.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Ulvanta.Slots.Kit.Timers;

/// <summary>
/// A countdown that outlives the app: its start, end and last tick stay in the store as invariant text under the
/// timer's name, and it reads the app's clock. Its owner calls <see cref="Update"/> each frame.
/// </summary>
public sealed class GlobalTimer
{
    readonly PreferenceStore store;
    readonly TimeProvider clock;
    readonly ILogger log;
    /// <summary>
    /// Paces the ticks in Update; its stored copy tells a later run when this timer was last
    /// updated.
    /// </summary>
    DateTime lastTick;

    GlobalTimer(PreferenceStore store, TimeProvider clock, ILogger log, string name)
    {
        (this.store, this.clock, this.log) = (store, clock, log);
        this.name = name == "" ? "timer_default" : name;
    }

    public string name { get; }

    public DateTime StartTime { get; private set; }

    public DateTime EndTime { get; private set; }

    public TimeSpan Duration => EndTime - StartTime;

    public TimeSpan Passed { get; private set; }

    public TimeSpan Rest { get; private set; }

    public bool IsTimePassed { get; private set; }

    public event Action<double>? TickPassedSecondsEvent, TickRestSecondsEvent;

    public event Action<int, int, int, int>? TickPassedDaysHourMinSecEvent, TickRestDaysHourMinSecEvent;

    /// <summary>Passed and rest seconds, once, when the end is reached.</summary>
    public event Action<double, double>? TimePassedEvent;

    DateTime Now => clock.GetUtcNow().UtcDateTime;

    /// <summary>Starts afresh from now, forgetting what was stored under the name.</summary>
    public static GlobalTimer New(PreferenceStore store, TimeProvider clock, ILogger log, string name, int days, int hours, int minutes, int seconds)
    {
        var timer = new GlobalTimer(store, clock, log, name);
        // Uses timer.name, not the argument, because the constructor may have replaced it.
        RemoveTimerPrefs(store, timer.name);
        // One day, 2 hours and 30 minutes make (26 × 60 + 30) × 60 = 95,400 seconds. The sum is
        // done in longs because seconds in an int would overflow beyond 24,855 days.
        var duration = TimeSpan.FromSeconds((((long)days * 24 + hours) * 60 + minutes) * 60L + seconds);
        (timer.StartTime, timer.lastTick) = (timer.Now, timer.Now);
        timer.EndTime = timer.StartTime + duration;
        timer.Save(StartKey(timer.name), timer.StartTime);
        timer.Save(EndKey(timer.name), timer.EndTime);
        timer.Save(LastKey(timer.name), timer.lastTick);
        log.LogDebug("-------------------- new timer: {Name} ; initTime: {Duration} ;startTD: {Start} ;endTD: {End}", timer.name, duration, timer.StartTime, timer.EndTime);
        // Fills Passed and Rest, so they can be read before the first Update.
        timer.Measure();
        return timer;
    }

    /// <summary>Goes on from what is stored under the name; none when nothing readable is stored.</summary>
    public static GlobalTimer? Continue(PreferenceStore store, TimeProvider clock, ILogger log, string name)
    {
        var timer = new GlobalTimer(store, clock, log, name);
        if (!Exist(store, timer.name)) return null;
        // The start and end are essential, while an unreadable last tick falls back to the start.
        // Unreadable keys stay in the store until New replaces them or RemoveTimerPrefs is called.
        if (Read(store, StartKey(timer.name)) is not { } start || Read(store, EndKey(timer.name)) is not { } end)
        {
            log.LogWarning("{Name} --> Bad Format", timer.name);
            return null;
        }

        (timer.StartTime, timer.EndTime, timer.lastTick) = (start, end, Read(store, LastKey(timer.name)) ?? start);
        log.LogDebug("-------------------- continue timer: {Name} ; end time: {End}", timer.name, end);
        // IsTimePassed stays false even when the stored end has already gone by. The first Update
        // then raises TimePassedEvent, after the caller has had the chance to subscribe.
        timer.Measure();
        return timer;
    }

    /// <summary>
    /// All three keys must be there; a partly stored timer counts as none.
    /// </summary>
    public static bool Exist(PreferenceStore store, string name) =>
        store.Has(StartKey(name)) && store.Has(EndKey(name)) && store.Has(LastKey(name));

    public static void RemoveTimerPrefs(PreferenceStore store, string name)
    {
        store.Delete(StartKey(name));
        store.Delete(EndKey(name));
        store.Delete(LastKey(name));
    }

    public static DateTime? GetLastTick(PreferenceStore store, string name) => Read(store, LastKey(name));

    public static DateTime? GetEndTick(PreferenceStore store, string name) => Read(store, EndKey(name));

    public static DateTime? GetStartTick(PreferenceStore store, string name) => Read(store, StartKey(name));

    /// <summary>Ticks at most once a second, and ends the timer, once, when its end has come.</summary>
    public void Update()
    {
        if (IsTimePassed) return;
        var now = Now;
        if (now >= EndTime)
        {
            // The keys go before the event is raised, because a handler may start a new timer
            // under the same name; removing them afterwards would erase the times it had just
            // saved.
            RemoveTimerPrefs(store, name);
            IsTimePassed = true;
            Measure();
            // However late this update comes, Measure has stopped at the end, so Passed equals
            // Duration and Rest is 0.
            TimePassedEvent?.Invoke(Passed.TotalSeconds, Rest.TotalSeconds);
            return;
        }

        // Missed seconds are not made up: after a gap of five seconds one tick is raised, not
        // five.
        if (now - lastTick < TimeSpan.FromSeconds(1)) return;
        lastTick = now;
        Save(LastKey(name), lastTick);
        Measure();
        TickPassedSecondsEvent?.Invoke(Passed.TotalSeconds);
        TickRestSecondsEvent?.Invoke(Rest.TotalSeconds);
        // These are the parts of the span, not totals: 90,061 seconds arrive as 1, 1, 1, 1.
        TickPassedDaysHourMinSecEvent?.Invoke(Passed.Days, Passed.Hours, Passed.Minutes, Passed.Seconds);
        TickRestDaysHourMinSecEvent?.Invoke(Rest.Days, Rest.Hours, Rest.Minutes, Rest.Seconds);
    }

    void Measure()
    {
        // Holds the time between start and end. With the end not before the start, neither span
        // goes negative and the two add up to Duration, even when the clock has been set back to
        // before the start.
        var now = Now < StartTime ? StartTime : Now > EndTime ? EndTime : Now;
        (Passed, Rest) = (now - StartTime, EndTime - now);
    }

    /// <summary>
    /// The "o" form keeps the full precision and the UTC mark, and Read restores both with
    /// RoundtripKind.
    /// </summary>
    void Save(string key, DateTime time) => store.Set(key, time.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>
    /// Text in any other form gives null, which callers treat as nothing stored.
    /// </summary>
    static DateTime? Read(PreferenceStore store, string key) =>
        DateTime.TryParseExact(store.Get(key), "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time) ? time : null;

    static string StartKey(string name) => name + "_startTick";

    static string EndKey(string name) => name + "_endTick";

    static string LastKey(string name) => name + "_lastTick";
}
