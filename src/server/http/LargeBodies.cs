namespace Ulvanta.Server;

/// <summary>
/// The few places for request bodies that are too large to keep in memory, which only uploads may send. A body waits
/// for a place before it is read past the small size, and is spilled to a file in the folder on the way. A body that
/// holds a place must keep coming, or a trickle could keep everybody else's uploads waiting.
/// </summary>
sealed class LargeBodies(string folder, int places, TimeProvider time)
{
    /// <summary>The slowest that a body in a place may come, on average over each <see cref="Stretch"/>: 256 kbit/s.</summary>
    public const int Pace = 32 << 10;

    public static readonly TimeSpan Stretch = TimeSpan.FromSeconds(5);

    readonly SemaphoreSlim free = new(places);

    public string Folder => folder;

    /// <summary>Held until the reply to the body has been made, since the fields read from it stay in memory until then.</summary>
    public async Task<IDisposable> Enter(CancellationToken abort)
    {
        await free.WaitAsync(abort);
        return new Place(free);
    }

    /// <summary>Watches a body that has taken a place, from now on.</summary>
    public Watch Watching(CancellationToken abort) => new(time, abort);

    sealed class Place(SemaphoreSlim free) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                free.Release();
        }
    }

    /// <summary>Cancels the reads of a body that brings less than a stretch's worth in a stretch.</summary>
    public sealed class Watch : IDisposable
    {
        readonly CancellationTokenSource slow = new();
        readonly CancellationTokenSource either;
        readonly ITimer timer;
        long owed = Pace * (long)Stretch.TotalSeconds;

        public Watch(TimeProvider time, CancellationToken abort)
        {
            either = CancellationTokenSource.CreateLinkedTokenSource(abort, slow.Token);
            timer = time.CreateTimer(_ => TooSlow(), null, Stretch, Timeout.InfiniteTimeSpan);
        }

        /// <summary>For the reads of the body.</summary>
        public CancellationToken Token => either.Token;

        public bool IsTooSlow => slow.IsCancellationRequested;

        /// <summary>Counts what arrived; a stretch's worth starts the next stretch.</summary>
        public void Arrived(int count)
        {
            owed -= count;
            if (owed > 0)
                return;
            owed = Pace * (long)Stretch.TotalSeconds;
            timer.Change(Stretch, Timeout.InfiniteTimeSpan);
        }

        void TooSlow()
        {
            try
            {
                slow.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The body was read, or given up, as the stretch ran out.
            }
        }

        public void Dispose()
        {
            timer.Dispose();
            either.Dispose();
            slow.Dispose();
        }
    }
}
