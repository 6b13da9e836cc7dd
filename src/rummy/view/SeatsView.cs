/*
 * Keeps a fixed set of seat views and reuses them as players come and go. All and totals share one
 * index, with the player's own seat at 0. The table shape gives each seat its place, and the
 * number seated decides which seats show and where seat 1 stands.
 */
using Ulvanta.Rummy.Rules;

namespace Ulvanta.Rummy.View;

/// <summary>The seats round the table, clockwise from the player's own at the bottom.</summary>
sealed class SeatsView : Node
{
    /// <summary>
    /// Each table shape must list this many places, since Arrange indexes the seats up to it.
    /// </summary>
    public const int Most = 6;

    readonly List<Label> totals = [];
    TableShape shape = TableShape.Wide;
    /// <summary>
    /// Kept so that a change of shape can apply the same number of seats again.
    /// </summary>
    int seated = Most;

    public SeatsView()
    {
        Interactive = false;
        All = [.. shape.Seats.Select(place => Add(new SeatView().CenteredAt(place)))];
        foreach (var seat in All)
        {
            var total = new Label("", Texts.Strong.Sized(14), TextFit.Shrink) { Background = Skins.Pill, MaxSize = new Vector2(70, 26) };
            totals.Add(seat.Add(total.Padded((8, 3)).Place(Anchors.Top, Anchors.TopRight, new Vector2(-28, 2)).Hide()));
        }
    }

    public IReadOnlyList<SeatView> All { get; }

    /// <summary>A lone opponent sits straight across.</summary>
    public void Arrange(int seats)
    {
        seated = seats;
        // With two seats or fewer, seat 1 takes place 3, the top middle; otherwise it returns to
        // place 1.
        All[1].Position = shape.Seats[seats <= 2 ? Most / 2 : 1];
        // Seats 0 and 1 are left out, so their visibility is not changed here.
        for (var index = 2; index < Most; index++) All[index].Visible = index < seats;
    }

    public void Arrange(TableShape next)
    {
        shape = next;
        foreach (var (index, seat) in All.Index()) seat.CenteredAt(shape.Seats[index]);
        // Must follow the loop, which has just put seat 1 back at place 1 even if it is a lone
        // opponent.
        Arrange(seated);
    }

    /// <param name="points">The running total of a pool, or nothing.</param>
    public void Sit(int index, string name, string wallet, string points)
    {
        All[index].Sit(name, wallet);
        (totals[index].Text, totals[index].Visible) = ($"{points} pts", points != "");
    }

    public void Vacate(int index)
    {
        All[index].Vacate();
        All[index].Avatar.Portrait.Show(Avatars.Unknown);
        totals[index].Hide();
    }

    public void Mark(int index, SeatMark mark)
    {
        var color = mark switch { SeatMark.Dropped => Theme.BadText, SeatMark.Declared => Theme.Gold, _ => Theme.Quiet };
        All[index].Dimmed = mark is SeatMark.Waiting or SeatMark.Dropped;
        // The label is the mark's own name in the enum, so renaming a member changes what players
        // read.
        All[index].ShowStatus(mark == SeatMark.None ? null : $"{mark}", color);
    }
}
