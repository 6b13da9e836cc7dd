/*
 * Scrolls views, lists and tables by drag, key, focus and code, and checks the offsets, the rows
 * held and the rows tapped. Button makes a row that adds its number to the shared tapped list, and
 * Buttons stacks such rows in a scroll view. xUnit creates the class anew for each case, so each
 * one starts with its own player and an empty list.
 */
namespace Ulvanta.Tests.Engine;

public sealed class ScrollingTests : IDisposable
{
    readonly Player player = Player.Blank();
    readonly List<int> tapped = [];

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(2, 140, 0)]
    [InlineData(10, 300, 240)]
    public void A_popup_is_as_tall_as_its_content_until_it_has_to_scroll(int rows, float height, float scrollable)
    {
        var view = Buttons(rows);
        var popup = new Column(new Node().Tall(40), view.Grow()) { MaxSize = new Vector2(400, 300) };
        player.Show(popup.Centered());

        // Two rows of 50 and the 40 above them make 140. Ten rows would need 540, so the popup
        // stops at 300, the view gets 260 and 500 - 260 = 240 is left to scroll.
        Assert.Equal((height, scrollable), (popup.Size.Y, view.MaxOffset));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(0.4f, false)]
    public void A_drag_taps_nothing_and_coasts_on_unless_the_hand_came_to_rest(float rest, bool coasts)
    {
        var view = Buttons(40);
        player.Show(view.Sized(300).At(0, 0));

        player.Drag(new Vector2(100, 250), new Vector2(100, 100), release: false);
        Assert.Equal(150, view.Offset);
        // The pointer is still down here. Resting for 0.4 s lets the speed of the drag be
        // forgotten, while a release at once keeps it.
        player.Wait(rest);
        player.Stage.Input.PointerUp(new Vector2(100, 100));
        player.Wait(1.5f);

        Assert.Equal(coasts, view.Offset > 150);
        Assert.Empty(tapped);
    }

    [Fact]
    public void The_wheel_the_keys_the_bar_and_the_focus_all_scroll()
    {
        var view = Buttons(40);
        player.Show(view.Sized(300).At(0, 0));

        // Row 20 starts 1000 down in a view 300 high, so it must be scrolled into sight before the
        // tap can land.
        player.Tap("Row 20");
        player.Press(Key.Home);
        player.Sees("Row 0");
        player.Wait(0.3f);
        // Starts on the bar at the right edge and ends below the view, so the offset must stop at
        // its maximum. Dragging the content this way would scroll up instead.
        player.Drag(new Vector2(295, 20), new Vector2(295, 400));
        Assert.Equal(view.MaxOffset, view.Offset);
        player.TabTo("Row 3");
        player.Wait(0.3f);

        Assert.True(player.CanTap("Row 3"));
        Assert.Equal([20], tapped);
    }

    [Fact]
    public void A_long_list_holds_only_the_rows_in_sight_and_costs_nothing_while_still()
    {
        var list = new ListView<int>(50, Button) { Items = [.. Enumerable.Range(0, 10_000)] };
        player.Show(list.Sized(300).Centered());

        // Jumps to the very end, far back, and then a few rows either way, so that rows are both
        // replaced and kept.
        foreach (var row in (int[])[9999, 5000, 4994, 5003])
        {
            list.ScrollToRow(row);
            player.Wait(0.3f);
            Assert.True(player.CanTap($"Row {row}"));
            // Six rows of 50 fill the 300; the few more allow for rows partly in sight or kept at
            // the edges.
            Assert.InRange(list.Content.Children.Count, 6, 9);
        }

        // Drawing first leaves nothing pending, so the update measured next has no work and must
        // allocate nothing.
        player.Draw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        player.Stage.Update(0.016f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.False(player.Stage.NeedsDraw);

        // The list is still scrolled thousands of rows down, so it must also come back to where
        // the two new rows are.
        list.Items = [7, 8];
        player.Step();
        Assert.Equal(["Row 7", "Row 8"], player.Texts());
    }

    [Fact]
    public void A_table_is_busy_then_empty_or_full_and_reports_the_row_that_was_tapped()
    {
        var table = new DataTable<int>(TableColumn<int>.Serial("No."), new("Date", 1, day => $"{day} Mar 2026 09:30 PM") { IsDate = true })
        {
            EmptyText = "No games",
        };
        table.RowTapped += tapped.Add;
        player.Show(table.Fill());
        // Rows that were never set mean busy, while an empty set means there is nothing to show.
        Assert.True(table.Status.IsBusy);

        table.Rows = [];
        player.Sees("No games");
        table.Rows = [14];
        player.Tap("14 Mar 2026");

        // The date column splits its text into a day and a time, and the serial number counts from
        // 1 whatever the row's value.
        Assert.Equal(["No.", "Date", "1", "14 Mar 2026", "09:30 PM"], player.Texts());
        Assert.Equal([14], tapped);
    }

    Node Button(int row) => Ui.Secondary($"Row {row}").Tall(50).OnTap(() => tapped.Add(row));

    ScrollView Buttons(int count) => new(new Column(Enumerable.Range(0, count).Select(Button)));
}
