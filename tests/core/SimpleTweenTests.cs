/*
 * Tests single tweens, step sequences and the rolling counter on one node shown to a blank player.
 * Callbacks write names into the shared list heard, and its final order shows what ran, how often
 * and in which turn. Tweens advance only while the player waits, so the waits are chosen to land
 * in the middle of a run or after its end.
 */
namespace Ulvanta.Tests.Core;

public sealed class SimpleTweenTests : IDisposable
{
    readonly Player player = Player.Blank();
    readonly Node node;
    readonly List<string> heard = [];

    public SimpleTweenTests() => player.Show(node = new Node());

    public void Dispose() => player.Dispose();

    /// <summary>
    /// EaseInQuad squares its input, so 0.5 gives 0.25. The value 31 has no curve of its own and
    /// runs linearly, so 0.3 stays 0.3.
    /// </summary>
    [Theory]
    [InlineData(EaseAnim.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(EaseAnim.EaseInOutBack, 0.25f, -0.0997f)]
    [InlineData(EaseAnim.EaseOutBounce, 0.5f, 0.7656f)]
    [InlineData(EaseAnim.EaseInElastic, 0.2f, 1.1534f)]
    [InlineData(EaseAnim.EaseOutElastic, 0.8f, -0.1534f)]
    [InlineData(EaseAnim.EaseInOutElastic, 0.5f, 0.5f)]
    [InlineData((EaseAnim)31, 0.3f, 0.3f)]
    public void Curves_pass_through_their_known_points(EaseAnim ease, float p, float expected) => Assert.Equal(expected, ease.At(p), 1e-3f);

    [Theory]
    [InlineData(CancelCondition.SetStartValue, 0)]
    [InlineData(CancelCondition.AsIs, 50)]
    [InlineData(CancelCondition.SetEndValue, 100)]
    public void A_cancelled_move_stops_where_it_is_told_and_completes_once(CancelCondition condition, float x)
    {
        SimpleTween.Move(node, default, new Vector2(100, 0), 1).SetDelay(0.5f).AddCompleteCallBack(() => heard.Add("done"));
        // Less the delay of 0.5 this leaves about half of the one-second move, so AsIs stops near
        // 50. The tolerance of 2 absorbs the frame steps.
        player.Wait(1.03f);

        SimpleTween.Cancel(node, true, condition);
        // The second cancel finds nothing left to end, so "done" must not be heard again.
        SimpleTween.Cancel(node, true, condition);
        player.Wait(1);

        Assert.Equal(x, node.X, 2f);
        Assert.Equal(["done"], heard);
    }

    [Fact]
    public void A_reused_tween_is_out_of_reach_of_its_former_self()
    {
        var first = SimpleTween.Value(node, 0, 1, 0);
        var oldId = first.ID;
        first.AddCompleteCallBack(() =>
        {
            SimpleTween.ForceCancel(node);
            // The finished tween object is handed out again at once. The id noted earlier must no
            // longer reach it, or the cancel below would stop the second run before it is heard.
            Assert.Same(first, SimpleTween.Value(node, 0, 1, 1).AddCompleteCallBack(() => heard.Add("second")));
        });
        player.Wait(0.5f);

        SimpleTween.Cancel(oldId, false);
        player.Wait(1);

        Assert.Equal(["second"], heard);
    }

    [Fact]
    public void A_cycle_runs_until_its_target_goes_and_then_lets_the_app_rest()
    {
        SimpleTween.Value(node, 0, 1, 0.3f).SetCycled().AddCompleteCallBack(() => heard.Add("lap"));
        // Laps end at 0.3, 0.6 and 0.9 seconds. The fourth would end at 1.2, after the node has
        // gone.
        player.Wait(1.1f);
        node.Destroy();
        player.Wait(1);

        Assert.Equal(3, heard.Count);
        Assert.True(player.Stage.IdleFor > 1);
    }

    [Fact]
    public void Steps_run_in_turn_or_side_by_side()
    {
        var (first, second, both, group) = (new TweenSeq(), new TweenSeq(), new ParallelTween(), new TweenSeqGruop());
        both.Add(Step("slow", 0.3f));
        both.Add(Step("quick", 0.1f));
        first.Add(both.Start);
        first.Add(Step("after", 0));
        group.Add(first);
        // This sequence has no steps and must count as complete once started, or the group would
        // never report "all".
        group.Add(second);
        group.OnComplete(() => heard.Add("all"));

        group.Start();
        player.Wait(1);

        Assert.Equal(["quick", "slow", "after", "all"], heard);
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void A_step_of_a_broken_cycle_does_not_push_the_next_run_on()
    {
        var sequence = new TweenSeq();
        sequence.Add(Step("old", 0.2f));
        sequence.OnComplete(() => heard.Add("end"));
        sequence.StartCycle();
        player.Wait(0.3f);

        // The second lap's "old" is still waiting here and is heard about 0.1 seconds later. If
        // its done counted for the new run, "end" would come before "new".
        sequence.Break();
        sequence.Add(Step("new", 0.5f));
        sequence.Start();
        player.Wait(2);

        Assert.Equal(["old", "end", "old", "new", "end"], heard);
    }

    [Fact]
    public void A_counter_rolls_up_to_the_exact_value_and_drops_at_once()
    {
        long shown = 0;
        var counter = new TweenLongValue(node, 0, 0.2f, 1, onlyPositive: true, value => shown = value);

        counter.Tween(123_456_789, valuePerSecond: 10);
        player.Wait(0.5f);
        // At 10 a second the roll would take months, so the limit of one second applies. Half of
        // it gives about 61.7 million.
        Assert.InRange(shown, 55_000_000, 65_000_000);
        player.Wait(0.6f);
        Assert.Equal(123_456_789, shown);

        counter.Tween(5, valuePerSecond: 10);
        Assert.Equal(5, shown);
        // Halves go to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        Assert.Equal((2, 4), (MathSv.Lerp(0, 5, 0.5f), MathSv.Lerp(0, 7, 0.5f)));
    }

    /// <summary>
    /// Makes a step that waits, notes its name and then calls done. Noting comes first because done
    /// may start the next step or the completion callback straight away.
    /// </summary>
    Action<Action> Step(string name, float seconds) => done => TweenExt.DelayAction(node, seconds, () =>
    {
        heard.Add(name);
        done();
    });
}
