namespace Ulvanta.Server;

/// <summary>
/// Runs slow work outside the gate, a few at a time, so that a burst of it holds up no table and leaves threads free
/// for the timers and the sockets. Callers take turns: while one caller's work waits, another's that arrives later
/// waits behind one piece of it at most, so that nobody's burst holds up somebody else's sign-in.
/// </summary>
sealed class SlowWork(int most)
{
    readonly Lock turn = new();
    readonly Dictionary<string, Queue<Action>> waiting = [];

    // Every caller with work waiting, once each, in the order that they are served.
    readonly Queue<string> rotation = [];
    int running;

    /// <summary>Runs the work once a place is free: at once and on the caller's thread, when one is.</summary>
    /// <param name="caller">Whose work it is: an account or a mobile number.</param>
    public Task<T> Run<T>(string caller, Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        void Start()
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
            finally
            {
                StartNext();
            }
        }

        lock (turn)
        {
            if (running == most)
            {
                if (!waiting.TryGetValue(caller, out var queue))
                {
                    waiting[caller] = queue = new Queue<Action>();
                    rotation.Enqueue(caller);
                }
                queue.Enqueue(Start);
                return done.Task;
            }
            running++;
        }
        Start();
        return done.Task;
    }

    void StartNext()
    {
        Action next;
        lock (turn)
        {
            if (!rotation.TryDequeue(out var caller))
            {
                running--;
                return;
            }
            var queue = waiting[caller];
            next = queue.Dequeue();
            if (queue.Count > 0)
                rotation.Enqueue(caller);
            else
                waiting.Remove(caller);
        }
        ThreadPool.QueueUserWorkItem(_ => next());
    }
}
