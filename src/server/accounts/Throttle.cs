namespace Ulvanta.Server.Accounts;

/// <summary>
/// Slows guessing. A few attempts under one key are free; after them each attempt makes the next one wait, and every
/// further attempt doubles the wait, up to a limit. A key that has been quiet for long enough starts afresh. In memory,
/// like the one-time passwords, so a restart forgets it.
/// </summary>
sealed class Throttle(Clock clock, int free, TimeSpan firstWait, TimeSpan longestWait, string refusal)
{
    /// <summary>How many keys are kept before the quiet ones are dropped: a flood of new keys cannot grow it for long.</summary>
    const int Crowd = 10_000;

    readonly Dictionary<string, Record> records = [];

    TimeSpan Memory => longestWait * 2;

    /// <summary>Counts an attempt, or refuses while the key must wait. <c>{0}</c> in the refusal is the seconds left.</summary>
    public void Admit(string key)
    {
        var now = clock.Now;
        if (records.Count >= Crowd)
            Forget(now);

        var record = records.GetValueOrDefault(key) is { } known && now - known.Last < Memory ? known : new Record(0, now, now);
        if (now < record.Next)
            throw new Refusal(string.Format(null, refusal, Math.Ceiling((record.Next - now).TotalSeconds)), 429);

        var count = record.Count + 1;
        var wait = count < free ? TimeSpan.Zero : Min(firstWait * Math.Pow(2, count - free), longestWait);
        records[key] = new Record(count, now, now + wait);
    }

    /// <summary>Starts the key afresh, after an attempt that succeeded.</summary>
    public void Clear(string key) => records.Remove(key);

    void Forget(DateTimeOffset now)
    {
        foreach (var (key, record) in records.Where(entry => now - entry.Value.Last >= Memory).ToList())
            records.Remove(key);
    }

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <param name="Next">When the next attempt is allowed.</param>
    sealed record Record(int Count, DateTimeOffset Last, DateTimeOffset Next);
}
