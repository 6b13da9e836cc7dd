namespace Ulvanta.Server;

/// <summary>
/// The few places for request bodies that are too large to keep in memory, which only uploads may send. A body waits
/// for a place before it is read past the small size, and is spilled to a file in the folder on the way.
/// </summary>
sealed class LargeBodies(string folder, int places)
{
    readonly SemaphoreSlim free = new(places);

    public string Folder => folder;

    /// <summary>Held until the reply to the body has been made, since the fields read from it stay in memory until then.</summary>
    public async Task<IDisposable> Enter(CancellationToken abort)
    {
        await free.WaitAsync(abort);
        return new Place(free);
    }

    sealed class Place(SemaphoreSlim free) : IDisposable
    {
        int left;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref left, 1) == 0)
                free.Release();
        }
    }
}
