/*
 * Drives single widgets as a player would, with taps, keys, drags and passing time on a blank
 * stage. Each test shows a node through `player.Show`, sends it input, then reads its state or the
 * events it raised. xUnit makes a new instance for each test, so no player is shared.
 */
namespace Ulvanta.Tests.Engine;

public sealed class WidgetTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Toggles_and_tabs_report_only_what_the_player_changed()
    {
        var (music, tabs) = (Inputs.Switch("Music"), new Tabs("One", "Two", "Three", "Four"));
        var changes = new List<object>();
        music.Changed += on => changes.Add(on);
        tabs.Changed += index => changes.Add(index);
        player.Show(new Column(music, tabs).Wide(200).Centered());

        (music.IsOn, tabs.Selected) = (true, 1);
        // Setting both from code raised nothing. The tap turns the switch off, Space turns it on
        // again as it still has the focus, and "Two" is already selected, so tapping it adds
        // nothing.
        player.Tap("Music");
        player.Press(Key.Space);
        player.Tap("Two");
        player.Tap("Four");

        Assert.Equal([false, true, 3], changes);
    }

    [Fact]
    public void A_slider_keeps_to_its_steps_and_its_range()
    {
        var slider = Inputs.Slider(10, 103, step: 10);
        player.Show(slider.Wide(400).Centered());

        // The middle of 10 to 103 is 56.5, and the nearest step is 60.
        player.Tap(slider);
        Assert.Equal(60, slider.Value);
        player.Press(Key.Left);
        Assert.Equal(50, slider.Value);
        // Far past the right end the value is the range's own end, 103, though whole steps from 10
        // stop at 100.
        player.Drag(player.Reach(slider), new Vector2(1270, 0));
        Assert.Equal(103, slider.Value);
    }

    [Fact]
    public void A_drop_down_opens_out_of_a_clipped_corner_and_takes_all_input()
    {
        var banks = Inputs.DropDown([.. Enumerable.Range(0, 20).Select(number => $"Bank {number}")]);
        var chosen = new List<int>();
        banks.Changed += chosen.Add;
        player.Show(new Node(banks.Wide(200)) { Clips = true }.Pin(Anchors.Bottom), Ui.Primary("Pay").OnTap(() => chosen.Add(-1)));
        var pay = player.Reach(player.All<Button>()[^1]);

        player.Tap("Bank 0");
        player.Tap("Bank 15");
        // Down opens the list at 15, Down moves to 16, Enter picks it, Enter opens again, Up
        // moves, Escape closes without picking, and Space leaves it open for the tap on the
        // button, which only closes it.
        foreach (var key in (Key[])[Key.Down, Key.Down, Key.Enter, Key.Enter, Key.Up, Key.Escape, Key.Space])
        {
            player.Press(key);
        }

        Assert.True(banks.IsOpen);
        player.TapAt(pay);
        Assert.False(banks.IsOpen);
        Assert.Equal([15, 16], chosen);

        player.Tap("Bank 16");
        banks.Destroy();
        Assert.True(player.CanTap("Pay"));
    }

    [Fact]
    public void Frames_play_in_time_and_rest_on_the_last()
    {
        var die = new FrameAnimation([.. Enumerable.Range(1, 6).Select(DieArt.Face)], framesPerSecond: 2);
        player.Show(die);

        die.Play();
        // At 2 frames a second, 1.25 s is 2.5 frames: index 2, face 3. After 3.25 s it would be
        // 6.5, past the end, so index 5 stays.
        player.Wait(1.25f);
        Assert.Same(DieArt.Face(3), die.Sprite);
        player.Wait(2);
        Assert.Equal((5, false), (die.Frame, die.IsPlaying));
    }

    [Fact]
    public void Particles_fly_without_allocating_and_leave_nothing_behind()
    {
        var coins = new Particles(new ParticleStyle(Chips.Coin), capacity: 50);
        player.Show(coins.Centered());
        using var empty = player.Screenshot();
        var canvas = player.Draw().Canvas;
        long Fly(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < frames; frame++)
            {
                player.Stage.Update(0.016f);
                player.Stage.Draw(canvas);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        coins.Burst(80);
        Fly(20);

        // Work that the app's start left on other threads lands on this one in whatever frame it finishes, and on a busy
        // machine that can be any of them: flying particles that allocate would show in every stretch, so the least counts.
        Assert.InRange(Enumerable.Range(0, 3).Min(_ => Fly(10)), 0, 512);
        // The 50 frames flown make 0.8 s, too short for any coin to have ended.
        Assert.Equal(50, coins.Count);

        player.Wait(1);
        using var after = player.Screenshot();
        Assert.True(empty.Bytes.AsSpan().SequenceEqual(after.Bytes));
        Assert.DoesNotContain(player.Stage.Activities, activity => activity.Owner == coins);
    }
}
