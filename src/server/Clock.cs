namespace Ulvanta.Server;

/// <summary>The server's time. Seconds are seconds of play, which the speed option hurries; dates are never hurried.</summary>
sealed class Clock(Gate gate, TimeProvider time, double speed)
{
    readonly long started = time.GetTimestamp();
    readonly HashSet<Alarm> alarms = [];

    public DateTimeOffset Now => time.GetLocalNow();

    /// <summary>The present date and time as replies carry it.</summary>
    public string Stamp => Wire.Date(Now);

    /// <summary>Seconds of play since the server started.</summary>
    public double Seconds => time.GetElapsedTime(started).TotalSeconds * speed;

    /// <summary>How many timers are set. An idle server has none.</summary>
    public int Pending => alarms.Count;

    /// <summary>Runs the action once, behind the gate, unless the result is disposed first.</summary>
    public IDisposable After(double seconds, Action action) => Set(seconds, repeats: false, action);

    /// <summary>Runs the action behind the gate after every period, until the result is disposed.</summary>
    public IDisposable Every(double seconds, Action action) => Set(seconds, repeats: true, action);

    public void StopAll()
    {
        foreach (var alarm in alarms.ToList())
            alarm.Dispose();
    }

    Alarm Set(double seconds, bool repeats, Action action)
    {
        // Never zero: the action must not run before its caller has finished.
        var wait = TimeSpan.FromMilliseconds(Math.Max(1, seconds * 1000 / speed));
        var alarm = new Alarm(alarms);
        alarms.Add(alarm);
        using var detached = ExecutionContext.SuppressFlow();
        alarm.Timer = time.CreateTimer(_ => gate.RunGuarded(Ring), null, wait, repeats ? wait : Timeout.InfiniteTimeSpan);
        return alarm;

        void Ring()
        {
            // It may have been cancelled while it waited at the gate.
            if (!alarms.Contains(alarm))
                return;
            if (!repeats)
                alarm.Dispose();
            action();
        }
    }

    sealed class Alarm(HashSet<Alarm> pending) : IDisposable
    {
        public ITimer? Timer { get; set; }

        public void Dispose()
        {
            pending.Remove(this);
            Timer?.Dispose();
        }
    }
}
