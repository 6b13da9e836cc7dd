/*
 * Checks how SlowWork shares a single place between callers, and that a piece of work that throws
 * gives the place back. The order is made certain by events that hold the first piece, not by
 * delays.
 */
using System.Collections.Concurrent;
using Ulvanta.Server;

namespace Ulvanta.Tests.Server;

public sealed class SlowWorkTests
{
    [Fact]
    public async Task Work_that_arrives_behind_another_callers_burst_waits_for_one_piece_of_it_at_most()
    {
        var work = new SlowWork(most: 1);
        var order = new ConcurrentQueue<string>();
        var (started, held) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        string Note(string name)
        {
            order.Enqueue(name);
            return name;
        }

        var first = Task.Run(() => work.Run("burst", () =>
        {
            started.Set();
            held.Wait(TestContext.Current.CancellationToken);
            return Note("burst 0");
        }), TestContext.Current.CancellationToken);
        // The first piece must hold the only place before the rest is queued, or the order would
        // depend on thread timing.
        started.Wait(TestContext.Current.CancellationToken);
        // ToList queues all 20 pieces now, ahead of the sign-in, which still runs after only one
        // of them.
        var burst = Enumerable.Range(1, 20).Select(piece => work.Run("burst", () => Note($"burst {piece}"))).ToList();
        var signIn = work.Run("sign-in", () => Note("sign-in"));
        held.Set();

        await Task.WhenAll([first, signIn, .. burst]);
        Assert.Equal(["burst 0", "burst 1", "sign-in"], order.Take(3));
        // 1 held piece, 20 queued ones and the sign-in.
        Assert.Equal(22, order.Count);
    }

    [Fact]
    public async Task A_failure_reaches_its_own_caller_and_frees_the_place()
    {
        var work = new SlowWork(most: 1);

        await Assert.ThrowsAsync<InvalidOperationException>(() => work.Run<int>("one", () => throw new InvalidOperationException()));
        Assert.Equal(2, await work.Run("other", () => 2));
    }
}
