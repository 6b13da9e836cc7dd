using System.Runtime.CompilerServices;

namespace Ulvanta.Engine;

/// <summary>Something that goes on over frames and ends with its owner: a routine, a tween or a timer. It can be awaited.</summary>
public abstract class Activity
{
    TaskCompletionSource? ended;
    float step;

    private protected Activity(Node owner) => Owner = owner;

    public Node Owner { get; }

    public bool IsRunning => !IsOver && !Owner.IsDestroyed;

    /// <summary>Completes when the activity ends, whether it finished or was stopped.</summary>
    public Task Task => IsOver ? Task.CompletedTask : (ended ??= new TaskCompletionSource()).Task;

    internal bool IsOver { get; private set; }

    internal bool SkipsAFrame { get; set; }

    private protected bool UsesRealTime { get; set; }

    /// <summary>Seconds of this activity's own time in which it has nothing to do.</summary>
    private protected virtual double Rest => 0;

    public static implicit operator Task(Activity activity) => activity.Task;

    public TaskAwaiter GetAwaiter() => Task.GetAwaiter();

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

        // Queued, so that whoever awaits this never runs in the middle of the code that stopped it.
        if (Interlocked.Exchange(ref ended, null) is { } waiting)
        {
            Owner.Stage.Post(waiting.SetResult);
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
}
