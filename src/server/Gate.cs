namespace Ulvanta.Server;

/// <summary>
/// Lets one request, socket event or timer in at a time, so that games are plain synchronous code. Each turn is one
/// database transaction, undone when the turn throws. State in memory is not undone: refuse before changing it.
/// </summary>
sealed class Gate(Database database, Action<Exception> fault)
{
    readonly Lock turn = new();
    bool closed;

    public T Run<T>(Func<T> work)
    {
        if (turn.IsHeldByCurrentThread)
            return work();

        lock (turn)
        {
            if (closed)
                throw new Refusal("The server is stopping", 503);
            try
            {
                var result = work();
                database.Commit();
                return result;
            }
            catch
            {
                database.Rollback();
                throw;
            }
        }
    }

    public void Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <summary>For work that nobody waits on: a failure is reported, and after the server's end nothing happens.</summary>
    public void RunGuarded(Action work)
    {
        try
        {
            Run(work);
        }
        catch (Exception error)
        {
            if (!closed)
                fault(error);
        }
    }

    /// <summary>What to tell the caller whose request ended in <paramref name="error"/>.</summary>
    public Refusal RefusalFor(Exception error)
    {
        if (error is Refusal refusal)
            return refusal;
        fault(error);
        return new Refusal("Something went wrong", 500);
    }

    public void Close(Action cleanUp)
    {
        lock (turn)
        {
            if (closed)
                return;
            closed = true;
            cleanUp();
        }
    }
}
