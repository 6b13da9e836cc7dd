namespace Ulvanta.Server.Shared;

/// <summary>A table's one clock. It announces its count when it is set and after every second, whatever it is counting down to.</summary>
sealed class Countdown(Clock clock, Action<int> announce, Action ticked) : IDisposable
{
    IDisposable? alarm;
    Action? expired;
    int left;
    int highest;

    public int Count => Math.Min(left, highest);

    public bool IsRunning => expired is not null;

    /// <param name="grace">Seconds for which the count stands still before it begins to fall.</param>
    public void Start(int seconds, Action? onExpiry, int grace = 0)
    {
        (highest, left, expired) = (seconds, seconds + grace, onExpiry);
        alarm?.Dispose();
        alarm = clock.Every(1, Tick);
        announce(Count);
    }

    /// <summary>Keeps announcing the same count.</summary>
    public void Hold(int seconds) => Start(seconds, onExpiry: null);

    public void Dispose()
    {
        alarm?.Dispose();
        expired = null;
    }

    void Tick()
    {
        if (IsRunning)
            left--;
        announce(Count);
        ticked();
        if (left == 0 && expired is { } action)
        {
            expired = null;
            action();
        }
    }
}
