using Microsoft.Extensions.Logging;

namespace Ulvanta.Engine;

/// <summary>
/// Why controllers need no clean-up code: every <c>await</c> made under this context resumes on the frame thread, and
/// not at all once the owner is destroyed or the routine stopped.
/// </summary>
internal sealed class OwnedContext(Node owner) : SynchronizationContext
{
    public bool Stopped { get; set; }

    public bool IsAlive => !Stopped && !owner.IsDestroyed;

    public override void Post(SendOrPostCallback d, object? state) => owner.Stage.Scheduler.Post(this, d, state);

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Nothing blocks on the frame thread.");

    public override SynchronizationContext CreateCopy() => this;

    public void Execute(SendOrPostCallback work, object? state)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            work(state);
        }
        catch (Exception error)
        {
            Report(error);
        }
        finally
        {
            SetSynchronizationContext(outer);
        }
    }

    public void Report(Exception error) => owner.Stage.Log.LogError(error, "An error ended work of {Owner}", owner.GetType().Name);
}
