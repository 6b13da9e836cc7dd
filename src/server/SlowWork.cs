namespace Ulvanta.Server;

/// <summary>
/// Runs slow work outside the gate, a few at a time, so that a burst of it holds up no table and leaves threads free
/// for the timers and the sockets.
/// </summary>
sealed class SlowWork(int most)
{
    readonly SemaphoreSlim places = new(most);

    /// <summary>Runs the work on the caller's thread, once a place is free: at once, when one is.</summary>
    public async Task<T> Run<T>(Func<T> work)
    {
        await places.WaitAsync();
        try
        {
            return work();
        }
        finally
        {
            places.Release();
        }
    }
}
