/*
 * Checks how routines, timers and tweens run, and how they end along with the node or scene that
 * owns them. The tests start them on a node, move time on with the player's Wait or Step, and then
 * look at what was reached, what was logged and where the node stands. Code after an await runs
 * only while the player steps, on the thread that steps it.
 */
namespace Ulvanta.Tests.Engine;

public class RoutineTests
{
    [Theory]
    [InlineData("stopped")]
    [InlineData("destroyed")]
    [InlineData("scene left")]
    public void A_late_reply_never_reaches_a_routine_that_has_gone(string how)
    {
        using var player = Player.Blank();
        var node = player.Stage.Scene!.Add(new Node());
        var reply = new TaskCompletionSource();
        var reached = false;
        var routine = node.Run(async () =>
        {
            await reply.Task;
            reached = true;
        });

        Action end = how switch { "stopped" => routine.Stop, "destroyed" => node.Destroy, _ => () => player.Show() };
        end();
        // The reply comes after the end, and the wait below gives a routine that was still
        // listening time to resume.
        reply.SetResult();
        player.Wait(0.1f);

        Assert.False(reached);
        Assert.DoesNotContain(routine, player.Stage.Activities);
    }

    [Fact]
    public void An_error_ends_its_own_routine_alone_and_is_logged()
    {
        using var player = Player.Blank();
        var scene = player.Stage.Scene!;
        var ticks = 0;
        // Ticks fall at 0.25, 0.5, 0.75 and 1 s. The other routine fails at about 0.3 s, so three
        // of the four show that the timer outlived the error.
        scene.Every(0.25f, () => ticks++);
        scene.Run(async () =>
        {
            await scene.Wait(0.3f);
            throw new InvalidOperationException("broken");
        });

        player.Wait(1.05f);

        Assert.Equal(4, ticks);
        Assert.Contains("broken", Assert.Single(player.Log.Errors));
        player.Log.Errors.Clear();
    }

    [Fact]
    public void Another_thread_may_finish_a_task_but_not_touch_the_scene()
    {
        using var player = Player.Blank();
        var node = player.Stage.Scene!.Add(new Node());
        // Its waiters could by default continue on the thread that sets the result, so the id
        // recorded on resuming shows whether the routine was brought back to the player's thread.
        var reply = new TaskCompletionSource();
        var resumedOn = 0;
        node.Run(async () =>
        {
            await reply.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        });

        Exception? refusal = null;
        var other = new Thread(() =>
        {
            // The exception is caught on this thread, since one left unhandled here would end the
            // whole process.
            refusal = Record.Exception(() => node.X = 5);
            reply.SetResult();
        });
        other.Start();
        // Joining first makes sure the reply and the refusal are both in place before the step
        // that resumes the routine.
        other.Join();
        player.Step();

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.Equal(0, node.X);
        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void A_wait_on_a_node_that_is_destroyed_never_ends_for_whoever_awaits_it()
    {
        using var player = Player.Blank();
        var (keeper, doomed) = (player.Stage.Scene!.Add(new Node()), player.Stage.Scene!.Add(new Node()));
        var went = (wait: false, tween: false);
        // Both routines belong to the node that lives on, so only the loss of the node they wait
        // for can hold them up.
        keeper.Run(async () =>
        {
            await doomed.Wait(1);
            went.wait = true;
        });
        keeper.Run(async () =>
        {
            await doomed.FadeTo(0, 1);
            went.tween = true;
        });

        // Destroys the node halfway through the one second wait and fade; the two seconds after
        // that would be ample for either to finish.
        player.Wait(0.5f);
        doomed.Destroy();
        player.Wait(2);

        // A tween ends with its owner, as stopping it would; only the wait holds for ever.
        Assert.Equal((false, true), went);
    }

    [Fact]
    public void A_routine_that_waits_and_moves_allocates_little_more_than_its_waits_and_tweens()
    {
        using var player = Player.Blank();
        var node = player.Stage.Scene!.Add(new Node().Sized(10));
        var laps = 0;
        node.Run(async () =>
        {
            while (true)
            {
                // Runs beside the move and is over after 0.07 s, before the lap of 0.05 + 0.03 s
                // ends, so tweens do not pile up from lap to lap.
                _ = node.ScaleTo(1.2f, 0.05f).Delayed(0.02f).Eased(Ease.OutCubic);
                await node.MoveTo(laps % 2 * 100, 0, 0.05f);
                await node.Wait(0.03f);
                laps++;
            }
        });
        // A first second of laps keeps one-time allocations out of the measurement.
        player.Wait(1);

        var (before, lapsBefore) = (GC.GetAllocatedBytesForCurrentThread(), laps);
        player.Wait(3);
        // Laps of 0.08 s give at most some 37 in three seconds. The figure covers this thread
        // alone, which is also the one that runs the routine.
        var perLap = (GC.GetAllocatedBytesForCurrentThread() - before) / (laps - lapsBefore);

        // Two tweens and a timer are some 400 bytes; closures or tasks made on the way would be as much again.
        Assert.InRange(perLap, 1, 600);
    }

    [Fact]
    public void The_time_scale_slows_everything_but_real_time()
    {
        using var player = Player.Blank();
        var scene = player.Stage.Scene!;
        player.Stage.TimeScale = 0.5f;
        // At half speed the scaled wait has counted only about 0.52 s after 1.05 s, and ends once
        // 2 s have passed.
        var (scaled, real) = (scene.Wait(1), scene.Wait(1, realTime: true));

        player.Wait(1.05f);
        Assert.Equal((false, true), (scaled.Task.IsCompleted, real.Task.IsCompleted));
        player.Wait(1);
        Assert.True(scaled.Task.IsCompleted);
    }

    [Fact]
    public void A_tween_that_is_replaced_lets_its_waiter_go_on_without_its_callback()
    {
        using var player = Player.Blank();
        var node = player.Stage.Scene!.Add(new Node());
        var landed = false;
        var waiter = node.Run(async () => await node.MoveTo(100, 0, 1).Eased(Ease.Linear).Then(() => landed = true));

        player.Wait(0.5f);
        // Halfway through a linear second the node is near 50; the range allows for a few frames
        // of lag.
        Assert.InRange(node.X, 47, 51);
        // A new move takes the place of the running one, even though it heads elsewhere. The
        // waiter must resume, but the callback belongs to a landing that never came.
        node.MoveTo(0, 40, 0.2f);
        player.Wait(1);

        Assert.Equal(new Vector2(0, 40), node.Position);
        Assert.False(landed || waiter.IsRunning);
    }

    [Fact]
    public void The_sleep_before_a_tap_is_not_counted_into_what_the_tap_starts()
    {
        using var player = Player.Blank();
        var node = player.Stage.Scene!.Add(new Node());
        player.Wait(1);

        node.MoveTo(100, 0, 0.3f);
        // One step of 0.5 s is longer than the whole 0.3 s move, so if the sleep were counted the
        // node would already be at 100.
        player.World.Step(0.5f);

        Assert.InRange(node.X, 0, 0.1f);
    }

    [Fact]
    public void A_still_screen_asks_for_no_frames_until_its_next_timer()
    {
        using var player = Player.Blank();
        var hidden = player.Stage.Scene!.Add(Ui.Text("spinning").Hide());
        // A rotation without end would ask for frames for ever if the label were visible.
        hidden.RotateTo(360, 1).Repeat();
        hidden.After(4, () => hidden.Show());
        player.Wait(1);
        player.Draw();
        player.Wait(1);

        Assert.False(player.Stage.NeedsDraw);
        // Two of the timer's four seconds have gone, so about two remain to sleep.
        Assert.InRange(player.Stage.IdleFor, 0.2, 2.1);
        player.Wait(2.1f);
        // The timer has now shown the label, and its rotation needs every frame.
        Assert.Equal(0, player.Stage.IdleFor);
    }
}
