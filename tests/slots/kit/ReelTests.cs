using CsCheck;
using Ulvanta.Slots.Kit.Reels;

namespace Ulvanta.Tests.Slots.Kit;

public sealed class ReelTests : IDisposable
{
    static readonly Sprite Tile = Sprite.Fitting((canvas, size) => canvas.Clear(SKColors.Gray));
    static readonly SlotIcon[] Icons = [.. Enumerable.Range(0, 6).Select(id => new SlotIcon($"s{id}", Tile, Tile))];

    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    /// <summary>One spin of one reel with everything drawn at random, and changes to the strip before and during it.</summary>
    sealed record Case(int[] Strip, int Tiles, int Window, int Start, int Target, int Extra, float Seconds, EaseAnim Ease, int[] Idle, int ChangeAt, int[] Turning);

    static readonly Gen<Case> Cases =
        from length in Gen.Int[3, 40]
        from strip in Gen.Int[0, 5].Array[length]
        from tiles in Gen.Int[8, 30]
        from window in Gen.Int[1, 4]
        from start in Gen.Int[0, length - 1]
        from target in Gen.Int[0, length - 1]
        from extra in Gen.Int[0, 2]
        from seconds in Gen.Float[0.2f, 2]
        from ease in Gen.Enum<EaseAnim>()
        from idle in Gen.Int[0, 5].Array[length]
        from changeAt in Gen.Int[1, 200]
        from turning in Gen.Int[0, 5].Array[length]
        select new Case(strip, tiles, window, start, target, extra, seconds, ease, idle, changeAt, turning);

    [Fact]
    public void A_stopped_reel_shows_the_strip_from_its_position_up_as_each_entry_stood_when_its_tile_came_in()
    {
        Cases.Sample(spin =>
        {
            var strip = spin.Strip.ToList();
            var reel = new SlotGroupBehavior(strip, spin.Window) { Timing = new ReelTiming { spinSpeedMultiplier = spin.Extra, spinStartDelay = 0.1f } };
            player.Show(reel);
            reel.CreateSlotCylinder(Icons, spin.Tiles);
            reel.TurnAtOnce(spin.Start);
            Assert.Equal(spin.Start, reel.CurrOrderPosition);

            // Changed while the reel stands, and again at some frame while it turns.
            var builtWith = strip.ToArray();
            Overwrite(strip, spin.Idle);
            var begun = reel.Tape.Steps;
            var history = new List<(long Steps, int[] Strip)> { (begun, strip.ToArray()) };
            var stopped = false;
            var rotation = new RotationSettings { mainRotateTime = spin.Seconds, mainRotateType = spin.Ease };
            reel.NextRotateCylinderEase(rotation, spin.Target, () => stopped = true);
            for (var frame = 1; !stopped; frame++)
            {
                if (frame == spin.ChangeAt) Overwrite(strip, spin.Turning);
                var during = strip.ToArray();
                player.Step();
                history.Add((reel.Tape.Steps, during));
                Assert.True(frame < 60 * 6, "the reel never stopped");
            }

            // Forward to the target, a whole strip when it is already there, and the extra strips besides.
            var ahead = (spin.Target - spin.Start + strip.Count) % strip.Count;
            Assert.Equal(begun + (ahead == 0 ? strip.Count : ahead) + strip.Count * spin.Extra, reel.Tape.Steps);
            Assert.Equal(spin.Target, reel.CurrOrderPosition);
            for (var cell = 0; cell < spin.Window; cell++)
            {
                // A tile reads the strip each time it comes round, over the window or, turning back, under it; the last time counts.
                var (over, under) = (reel.Tape.Steps + cell - reel.Tape.EntrySector, reel.Tape.Steps + cell + reel.Tape.BackSector);
                var frame = Enumerable.Range(1, history.Count - 1).LastOrDefault(f =>
                    (history[f - 1].Steps < over && over <= history[f].Steps) || (history[f - 1].Steps > under && under >= history[f].Steps));
                var source = frame == 0 ? builtWith : history[frame].Strip;
                Assert.Equal(source[(spin.Target + cell) % strip.Count], reel.rayCasters[cell].IconID);
            }

            reel.Destroy();
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void A_turning_drum_shows_its_tiles_at_every_tilt_without_painting_them_anew()
    {
        // Pictures of their own, so that no other test has painted them at these sizes.
        SlotIcon[] icons = [.. Enumerable.Range(0, 3).Select(id => new SlotIcon($"t{id}", Sprite.Fitting((canvas, _) => canvas.Clear(SKColors.Teal)), Sprite.Fitting((canvas, _) => canvas.Clear(SKColors.Olive))))];
        var reel = new SlotGroupBehavior([0, 1, 2, 1, 0, 2]);
        player.Show(reel);
        reel.CreateSlotCylinder(icons, 12);
        var canvas = player.Draw().Canvas;

        // The first turn may meet code that this process runs for the first time, whose one-off set-up allocates; a
        // tile painted anew would allocate on every turn, so the second one is measured.
        reel.NextRotateCylinderEase(new RotationSettings { mainRotateTime = 2 }, -1, null);
        Frames();
        reel.NextRotateCylinderEase(new RotationSettings { mainRotateTime = 2 }, -1, null);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4096);

        void Frames()
        {
            for (var frame = 0; frame < 180; frame++)
            {
                player.Stage.Update(World.FrameSeconds);
                player.Stage.Draw(canvas);
            }
        }
    }

    static void Overwrite(List<int> strip, int[] entries)
    {
        for (var i = 0; i < strip.Count; i++) strip[i] = entries[i];
    }
}
