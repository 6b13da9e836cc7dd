using Ulvanta.Games.Seated;
using Ulvanta.Rummy.View;
using static Ulvanta.Harness.RummyMoves;

namespace Ulvanta.Tests.Rummy;

/// <summary>The table in an upright window: the same pieces, placed for the tall shape, and the hand whole and playable.</summary>
public sealed class UprightTableTests : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Upright, every card keeps its corner in sight, no two groups touch, and the place for a new group fits the window.</summary>
    [Theory]
    [InlineData(new[] { 13 })]
    [InlineData(new[] { 14 })]
    [InlineData(new[] { 13, 1 })]
    [InlineData(new[] { 4, 3, 3, 3 })]
    [InlineData(new[] { 3, 3, 3, 4, 1 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 9 })]
    [InlineData(new[] { 3, 2, 2, 2, 2, 3 })]
    [InlineData(new[] { 7, 7 })]
    public void An_upright_hand_fits_the_window_with_every_corner_readable(int[] sizes)
    {
        var layout = new HandLayout(sizes, TableShape.Tall);
        var groups = sizes.Select((size, group) => Enumerable.Range(0, size).Select(index => layout.SlotOf(group, index)).ToList()).ToList();
        foreach (var (group, slots) in groups.Index())
        {
            Assert.All(slots, slot => Assert.InRange(slot.X, TableShape.Tall.Felt.Left + HandLayout.CardWidth / 2, 720 - TableShape.Tall.Felt.Right - HandLayout.CardWidth / 2));
            Assert.All(slots.Zip(slots.Skip(1)), step => Assert.True(step.Second.X - step.First.X >= 39, $"group {group} steps {step.Second.X - step.First.X}"));
        }

        // Groups in one row stand apart; a second row lies wholly below the first with its labels.
        foreach (var (left, right) in groups.Zip(groups.Skip(1)).Where(pair => pair.First[0].Y == pair.Second[0].Y))
        {
            Assert.True(right[0].X - left[^1].X >= HandLayout.CardWidth, $"{left[^1]} and {right[0]}");
        }

        Assert.True(groups.Select(slots => slots[0].Y).Distinct().Count() <= 2);
        if (sizes.Length < Ulvanta.Rummy.Rules.Hand.MaxGroups) Assert.True(layout.Right + 12 + 66 <= 720 - 8, $"the new group at {layout.Right}");
    }

    [Fact]
    public void A_wide_hand_stays_in_one_row()
    {
        var layout = new HandLayout([1, 1, 1, 1, 1, 9], TableShape.Wide);
        Assert.All(Enumerable.Range(0, 6), group => Assert.Equal(469, layout.SlotOf(group, 0).Y));
    }

    [Fact]
    public void Turned_upright_mid_game_the_table_is_whole_readable_and_the_hand_still_plays()
    {
        var player = world.AtRummy(Wire.SlowGame);
        player.WaitsForTurn();
        player.Resize(720, 1280);
        player.Wait(0.8f);
        InSightApart(player, "upright");

        // Dragging between groups, onto the place for a new group, and tapping to raise all still work upright.
        player.Drags("bpq", "bl2");
        player.DragsToNewGroup("rp7");
        Assert.EndsWith("| rp7", player.Groups());
        player.Tap("rs3");
        Assert.True(player.Find<HandCard>("rs3").cardup);
        player.Draws();
        player.Wait(0.8f);
        InSightApart(player, "after the draw");

        player.Resize(1280, 720);
        player.Wait(0.8f);
        Assert.All(player.Find<HandView>().Groups.SelectMany(group => group), card => Assert.Equal(469, card.Slot.Y));
    }

    /// <summary>The texts are large enough, and the seats, the piles, the prompt, the moves and the hand each keep their own room.</summary>
    static void InSightApart(Player player, string when)
    {
        Assert.Empty(player.Blemishes());
        var hand = player.Find<HandView>();
        List<(string Name, SKRect Box)> parts =
        [
            .. player.All<SeatView>().Where(seat => seat.IsShown).Select(seat => ("seat", seat.WindowBounds())),
            .. new[] { "placeholderCard", "Discard_Area", "FinishDesk" }.Select(name => (name, player.Find<Button>(name).WindowBounds())),
            ("prompt", player.Find<PromptLine>().WindowBounds()),
            ("ticks", player.Find<Ticks>().WindowBounds()),
            ("moves", player.Find<ActionBar>().WindowBounds()),
            ("hand", hand.Groups.SelectMany(group => group).Select(card => card.WindowBounds()).Aggregate(SKRect.Union)),
        ];
        var window = SKRect.Create(player.Stage.WindowSize);
        Assert.All(parts, part => Assert.True(window.Contains(part.Box), $"{when}: the {part.Name} at {part.Box} leaves the window"));
        foreach (var (first, index) in parts.Select((part, index) => (part, index)))
        {
            foreach (var second in parts.Skip(index + 1))
            {
                Assert.False(first.Box.IntersectsWith(second.Box), $"{when}: the {first.Name} at {first.Box} meets the {second.Name} at {second.Box}");
            }
        }
    }
}
