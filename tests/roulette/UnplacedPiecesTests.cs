/*
 * Tests four small roulette pieces apart from any scene: a stack of ghost chips, a player's avatar
 * panel, the room changer and the plate that holds the bet limits. Times go in as plain TimeSpan
 * values, so fades and timers are checked at chosen instants without waiting. The room changer
 * gets two callbacks in place of real loading, and both write to one list that shows their order.
 * Each test builds its own object, so nothing carries over between them.
 */
using SkiaSharp;
using Ulvanta.Roulette.Unplaced;

namespace Ulvanta.Tests.Roulette;

public class UnplacedPiecesTests
{
    /// <summary>
    /// Goes into the stack's constructor and is expected back unchanged as the tint of its chips.
    /// </summary>
    static readonly SKColor Ghost = SKColors.White.WithAlpha(90);

    /// <summary>
    /// The split takes the largest chip that still fits: 666 is 500 + 100 + 50 + 10 + 5 + 1, while
    /// 20 takes 10 twice. Heights begin at 0.01, not 0, and grow by 0.01 per chip; they are
    /// compared without a tolerance, so the stack must come to the same floats as 0.01f * (place +
    /// 1).
    /// </summary>
    [Theory]
    [InlineData(666, new[] { 500, 100, 50, 10, 5, 1 })]
    [InlineData(20, new[] { 10, 10 })]
    [InlineData(1000, new[] { 500, 500 })]
    [InlineData(3, new[] { 1, 1, 1 })]
    public void A_ghost_stack_splits_its_value_largest_chip_first_each_a_step_higher(int value, int[] expected)
    {
        var stack = new GhostStack(Ghost);
        stack.SetValue(value);

        Assert.Equal(expected.Select(chip => (decimal)chip), stack.Chips.Select(chip => chip.Value));
        Assert.Equal(expected.Select((_, place) => 0.01f * (place + 1)), stack.Chips.Select(chip => chip.Height));
        Assert.All(stack.Chips, chip => Assert.Equal(Ghost, chip.Tint));
        Assert.Equal(value, stack.Value);
    }

    [Fact]
    public void A_ghost_stack_clears_on_each_value_draws_nothing_while_refused_and_rejects_a_sum_no_chips_make()
    {
        var stack = new GhostStack(Ghost);
        stack.SetValue(600);
        // Zero is a valid value that leaves no chips, which also shows that a new value replaces
        // the 600 rather than adding to it.
        stack.SetValue(0);
        Assert.Empty(stack.Chips);

        // While bets are refused the value is still stored, but no chips are made for it.
        stack.SetValue(50, betsAccepted: false);
        Assert.Empty(stack.Chips);
        Assert.Equal(50, stack.Value);

        // After 10 + 1 + 1 there is 0.5 left that no chip covers, so the call throws. The chips
        // that did fit must not stay behind, hence the check for an empty stack afterwards.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => stack.SetValue(12.5m));
        Assert.Contains("Impossible value", error.Message);
        Assert.Empty(stack.Chips);
    }

    [Fact]
    public void An_avatar_panel_shows_whole_credits_falls_back_to_the_first_picture_and_resets_to_its_blank_face()
    {
        var panel = new AvatarInfo();
        Assert.Equal(("NickName", "$ -", "Avatars/avatar1", "Avatars/neutralRim"), (panel.Name, panel.Credits, panel.Avatar, panel.Rim));

        panel.SetName("Mira");
        // Credits are cut to whole units, not rounded: 1234.99 shows as $1234.
        panel.SetCredits(1234.99m);
        // An index below the range falls back to avatar0, which differs from the avatar1 of the
        // blank face.
        panel.SetAvatar(-3);
        panel.SetRim(isPlayer: true);
        // Both flags are set to the opposite of their blank state, so that the checks after
        // ResetInfo can tell a reset from a flag that never changed.
        panel.Ready = true;
        panel.AvatarInteractable = false;
        Assert.Equal(("Mira", "$1234", "Avatars/avatar0", "Avatars/playerRim"), (panel.Name, panel.Credits, panel.Avatar, panel.Rim));

        panel.ResetInfo();
        Assert.Equal(("NickName", "$ -", "Avatars/avatar1", "Avatars/neutralRim"), (panel.Name, panel.Credits, panel.Avatar, panel.Rim));
        Assert.False(panel.Ready);
        Assert.True(panel.AvatarInteractable);
    }

    [Fact]
    public void An_avatar_timer_empties_linearly_over_its_seconds_and_stops_at_once()
    {
        var panel = new AvatarInfo();
        var start = TimeSpan.FromSeconds(100);
        panel.StartTimer(TimeSpan.FromSeconds(10), start);

        Assert.Equal(1f, panel.TimerFill(start));
        // A quarter of the 10 seconds has gone, so 0.75 is left. At 12 seconds the fill stays at 0
        // instead of going below it.
        Assert.Equal(0.75f, panel.TimerFill(start + TimeSpan.FromSeconds(2.5)), 3);
        Assert.Equal(0f, panel.TimerFill(start + TimeSpan.FromSeconds(12)));

        // Started anew so that the stop has something to end: one second in, a running timer would
        // still show 0.9.
        panel.StartTimer(TimeSpan.FromSeconds(10), start);
        panel.StopTimer();
        Assert.Equal(0f, panel.TimerFill(start + TimeSpan.FromSeconds(1)));
    }

    [Fact]
    public async Task Changing_room_drops_the_local_total_before_the_next_scene_loads()
    {
        var steps = new List<string>();
        // Both callbacks add to the same list, so it records whether the total was cleared before
        // the load, for ChangeScene as well as GoToScene.
        var rooms = new RoomManager(() => steps.Add("total 0"), index =>
        {
            steps.Add($"load {index}");
            return Task.CompletedTask;
        });

        await rooms.ChangeScene(2);
        await rooms.GoToScene(0);

        Assert.Equal(["total 0", "load 2", "total 0", "load 0"], steps);
    }

    /// <summary>
    /// Both ends count as allowed: 999 + 1 reaches the maximum of 1000 exactly, 999 + 2 passes it,
    /// and 0.5 on an empty total stays under the minimum of 1. The amounts are doubles because
    /// attributes cannot hold decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(999, 1, true)]
    [InlineData(999, 2, false)]
    [InlineData(0, 0.5, false)]
    public void The_limit_plate_allows_a_total_from_min_to_max(double total, double value, bool allowed) =>
        Assert.Equal(allowed, new LimitBetPlate().AllowLimit((decimal)total, (decimal)value, TimeSpan.Zero));

    [Fact]
    public void The_limit_plate_reads_its_limits_and_flashes_only_on_a_refusal()
    {
        var plate = new LimitBetPlate();
        Assert.Equal(("Min", "1.0"), plate.MinText);
        Assert.Equal(("Max", "1000.0"), plate.MaxText);

        var now = TimeSpan.FromSeconds(5);
        // An accepted bet must leave the plate dark, even at 0.3 seconds, when a refusal would be
        // at its brightest.
        plate.AllowLimit(10, 10, now);
        Assert.Equal(0f, plate.Alpha(now + TimeSpan.FromSeconds(0.3)));

        // 1000 + 10 passes the maximum, so the plate flashes: alpha climbs to 1 over 0.3 seconds
        // and falls back over the next 0.3, giving 0.5 at both 0.15 and 0.45.
        plate.AllowLimit(1000, 10, now);
        Assert.Equal(0.5f, plate.Alpha(now + TimeSpan.FromSeconds(0.15)), 3);
        Assert.Equal(1f, plate.Alpha(now + TimeSpan.FromSeconds(0.3)), 3);
        Assert.Equal(0.5f, plate.Alpha(now + TimeSpan.FromSeconds(0.45)), 3);
        Assert.Equal(0f, plate.Alpha(now + TimeSpan.FromSeconds(0.6)));
    }
}
