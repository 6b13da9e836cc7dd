using System.Runtime.CompilerServices;

namespace Ulvanta.Engine;

/// <summary>Something that goes on over frames and ends with its owner: a routine, a tween or a timer. It can be awaited.</summary>
public abstract class Activity
{
    TaskCompletionSource? ended;
    (OwnedContext Context, Action Continue)? awaiting;
    float step;

    private protected Activity(Node owner) => Owner = owner;

    public Node Owner { get; }

    public bool IsRunning => !IsOver && !Owner.IsDestroyed;

    /// <summary>Completes when the activity ends, whether it finished or was stopped.</summary>
    public Task Task => IsOver ? Task.CompletedTask : (ended ??= new TaskCompletionSource()).Task;

    internal bool IsOver { get; private set; }

    internal bool SkipsAFrame { get; set; }

    private protected bool UsesRealTime { get; set; }

    /// <summary>Whether those who await it go on when it ends because its owner was destroyed.</summary>
    private protected virtual bool EndsWithOwner => true;

    /// <summary>Seconds of this activity's own time in which it has nothing to do.</summary>
    private protected virtual double Rest => 0;

    public static implicit operator Task(Activity activity) => activity.Task;

    /// <summary>
    /// A routine that awaits an activity resumes through its own context without a task in between, so that the waits
    /// and tweens of a game in play allocate nothing beyond themselves.
    /// </summary>
    public Awaiter GetAwaiter() => new(this);

    public virtual void Stop() => End();

    internal void Step(float seconds, float realSeconds)
    {
        if (Owner.IsDestroyed)
        {
            End();
        }

        if (!IsOver)
        {
            step = SkipsAFrame ? 0 : UsesRealTime ? realSeconds : seconds;
            SkipsAFrame = false;
            Owner.Context.Execute(static state => ((Activity)state!).AdvanceOrEnd(), this);
        }
    }

    internal double IdleFor() =>
        SkipsAFrame || Owner.IsDestroyed ? 0 : Rest / (UsesRealTime ? 1 : Math.Max(Owner.Stage.TimeScale, 0.001f));

    private protected abstract void Advance(float seconds);

    private protected void End()
    {
        IsOver = true;
        if (!EndsWithOwner && Owner.IsDestroyed)
        {
            (ended, awaiting) = (null, null);
            return;
        }

        // Queued, so that whoever awaits this never runs in the middle of the code that stopped it.
        if (Interlocked.Exchange(ref ended, null) is { } waiting)
        {
            Owner.Stage.Post(waiting.SetResult);
        }

        if (awaiting is var (context, resume))
        {
            awaiting = null;
            context.Post(static state => ((Action)state!)(), resume);
        }
    }

    void Resume(Action continuation)
    {
        // A routine resumes on its own context, and not at all once that is stopped; anything else awaits the task.
        if (awaiting is null && SynchronizationContext.Current is OwnedContext context && !IsOver)
        {
            awaiting = (context, continuation);
        }
        else
        {
            Task.GetAwaiter().UnsafeOnCompleted(continuation);
        }
    }

    void AdvanceOrEnd()
    {
        try
        {
            Advance(step);
        }
        catch
        {
            End();
            throw;
        }
    }

    public readonly struct Awaiter(Activity activity) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => activity.IsOver;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => activity.Task.GetAwaiter().OnCompleted(continuation);

        public void UnsafeOnCompleted(Action continuation) => activity.Resume(continuation);
    }
}
