/*
 * Follows stakes through a bet slip: added, taken as a batch or sent singly, then settled by
 * `Accept`, `Return` or `Drop`. `On` counts a spot's stakes in whatever state they are, while
 * `Placed` and `Unsent` list only their own.
 */
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Games;

public class BetSlipTests
{
    [Fact]
    public void A_batch_reply_settles_only_the_stakes_that_it_carried()
    {
        var slip = new BetSlip<string>();
        slip.Add("7", 10);
        slip.Add("7", 10);
        slip.Add("123", 5);
        var batch = slip.TakeUnsent()!;

        // A tap while the batch is on its way waits for the next one, and no second batch leaves meanwhile.
        slip.Add("7", 50);
        Assert.Null(slip.TakeUnsent());
        slip.Accept(batch);

        Assert.Equal([("7", 20m), ("123", 5m)], slip.Placed);
        Assert.Equal([("7", 50m)], slip.Unsent);
        // 20 placed and 50 still waiting.
        Assert.Equal(70, slip.On("7"));
        Assert.NotNull(slip.TakeUnsent());
    }

    [Fact]
    public void A_refused_batch_either_returns_to_the_slip_or_is_taken_back()
    {
        var slip = new BetSlip<string>();
        slip.Add("4", 10);
        var batch = slip.TakeUnsent()!;
        slip.Add("4", 5);
        slip.Return(batch);
        // The returned 10 joins the 5 added meanwhile, in one entry.
        Assert.Equal([("4", 15m)], slip.Unsent);

        var again = slip.TakeUnsent()!;
        slip.Drop(again);
        Assert.Equal(0, slip.On("4"));
        Assert.False(slip.IsSending);

        // A reply that comes twice settles once.
        slip.Accept(again);
        Assert.Empty(slip.Placed);
    }

    [Fact]
    public void Taps_sent_one_by_one_are_settled_each_by_its_own_reply_in_any_order()
    {
        var slip = new BetSlip<int>();
        var first = slip.Send(3, 100);
        // Unlike batches, single sends may be under way together, even on one spot, so each reply
        // needs its own handle.
        var second = slip.Send(3, 50);
        var third = slip.Send(9, 10);
        Assert.Equal(150, slip.On(3));

        slip.Drop(second);
        slip.Accept(third);
        slip.Accept(first);

        // Listed in the order of acceptance, not of sending.
        Assert.Equal([(9, 10m), (3, 100m)], slip.Placed);
        Assert.Equal(100, slip.On(3));
        Assert.False(slip.IsSending);
    }

    [Fact]
    public void Removing_takes_back_only_what_has_not_left()
    {
        var slip = new BetSlip<int>();
        slip.Add(1, 10);
        slip.Accept(slip.TakeUnsent()!);
        slip.Add(1, 20);
        slip.Add(2, 30);

        Assert.Equal(20, slip.Remove(1));
        Assert.Equal(0, slip.Remove(5));
        // The 20 on spot 1 went with `Remove`, so clearing gives back only the 30 on spot 2 and
        // leaves the accepted 10 alone.
        Assert.Equal(30, slip.Clear());
        Assert.Equal(10, slip.On(1));
        Assert.Equal(10, slip.PlacedTotal);
    }
}
