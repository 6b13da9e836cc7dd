namespace Ulvanta.Server.Accounts;

/// <summary>
/// Slows guessing. A few attempts under one key are free; after them each attempt makes the next one wait, and every
/// further attempt doubles the wait, up to a limit. A key that has been quiet for long enough starts afresh. In memory,
/// like the one-time passwords, so a restart forgets it.
/// </summary>
/// <param name="crowd">
/// How many keys are kept at most. Past it the key quiet for longest is dropped, so that a flood of new keys neither grows
/// the count nor slows an attempt: each costs the same however many keys are kept.
/// </param>
sealed class Throttle(Clock clock, int free, TimeSpan firstWait, TimeSpan longestWait, string refusal, int crowd = 50_000)
{
    readonly Dictionary<string, LinkedListNode<Record>> records = [];

    // The same records, the one attempted longest ago first.
    readonly LinkedList<Record> byLast = [];

    TimeSpan Memory => longestWait * 2;

    /// <summary>How many keys are kept.</summary>
    public int Count => records.Count;

    /// <summary>Counts an attempt, or refuses while the key must wait. <c>{0}</c> in the refusal is the seconds left.</summary>
    public void Admit(string key)
    {
        var now = clock.Now;
        while (byLast.First is { } oldest && now - oldest.Value.Last >= Memory)
            Clear(oldest.Value.Key);

        var record = records.GetValueOrDefault(key)?.Value ?? new Record(key, 0, now, now);
        if (now < record.Next)
            throw new Refusal(string.Format(null, refusal, Math.Ceiling((record.Next - now).TotalSeconds)), 429);

        var count = record.Count + 1;
        var wait = count < free ? TimeSpan.Zero : Min(firstWait * Math.Pow(2, count - free), longestWait);
        Clear(key);
        if (records.Count >= crowd)
            Clear(byLast.First!.Value.Key);
        records[key] = byLast.AddLast(new Record(key, count, now, now + wait));
    }

    /// <summary>Starts the key afresh, after an attempt that succeeded.</summary>
    public void Clear(string key)
    {
        if (records.Remove(key, out var node))
            byLast.Remove(node);
    }

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <param name="Next">When the next attempt is allowed.</param>
    sealed record Record(string Key, int Count, DateTimeOffset Last, DateTimeOffset Next);
}
