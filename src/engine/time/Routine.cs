namespace Ulvanta.Engine;

/// <summary>An <c>async</c> method run for a node. Stopping it, or destroying the node, leaves it forever at its current <c>await</c>.</summary>
public sealed class Routine : Activity
{
    readonly OwnedContext context;

    internal Routine(Node owner)
        : base(owner) => context = new OwnedContext(owner);

    private protected override double Rest => double.PositiveInfinity;

    public override void Stop()
    {
        context.Stopped = true;
        base.Stop();
    }

    internal Routine Begin(Func<Task> body)
    {
        if (!Owner.IsDestroyed)
        {
            context.Execute(state => _ = Drive(body), null);
        }

        return this;
    }

    private protected override void Advance(float seconds)
    {
    }

    async Task Drive(Func<Task> body)
    {
        try
        {
            await body();
        }
        catch (Exception error)
        {
            context.Report(error);
        }

        End();
    }
}
