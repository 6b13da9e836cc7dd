/*
 * Checks the sizes that rows and labels get, how text is shaped, how a scene answers a window of
 * another shape, and which notices a node receives through its parents. Sizes can be read straight
 * after Show, while a later change is followed by a Step before it is read.
 */
namespace Ulvanta.Tests.Engine;

public class LayoutTests
{
    [Fact]
    public void A_row_shares_its_spare_room_and_follows_changes()
    {
        using var player = Player.Blank();
        var (fixedBox, one, two) = (new Node().Sized(90, 20), new Node().Grow(), new Node().Grow(2));
        var row = new Row(fixedBox, one, two) { Gap = 10, Padding = 5 }.Wide(420);
        player.Show(row);
        // Padding takes 10, gaps 20 and the fixed box 90 of the 420, so 300 is shared one to two.
        // The last box starts at 5 + 90 + 10 + 100 + 10 = 215.
        Assert.Equal((100f, 200f, 215f, 30f), (one.Size.X, two.Size.X, two.TopLeft.X, row.Size.Y));

        // A hidden child gives up its gap as well as its width, which leaves 420 - 10 - 10 = 400
        // to share.
        fixedBox.Hide();
        player.Step();
        Assert.Equal(5, one.TopLeft.X);
        Assert.Equal(400, one.Size.X + two.Size.X, 0.01f);
    }

    [Fact]
    public void Only_a_label_that_was_not_told_how_to_fit_overflows()
    {
        using var player = Player.Blank();
        var labels = Enum.GetValues<TextFit>().ToDictionary(fit => fit, fit => Ui.Text("Far too many words for so narrow a column", fit));
        player.Show(new Column(labels.Values).Wide(150));

        Assert.Equal([TextFit.None], labels.Keys.Where(fit => labels[fit].Overflows));
        Assert.Equal(3 * Texts.Body.LineHeight, labels[TextFit.Wrap].Size.Y);
        // What overflows is a blemish, and so is text that shrank to half its size to fit.
        Assert.Equal(2, player.Blemishes().Count);
        Assert.Contains(player.Blemishes(), blemish => blemish.Contains("is too small", StringComparison.Ordinal));
    }

    [Fact]
    public void Devanagari_is_shaped_from_the_shipped_font_even_in_a_title()
    {
        using var player = Player.Blank();
        // Unjoined, the letters would be about as wide as the two full ones, since the sign
        // between them adds no width; the margin of 5 tells the joined form apart.
        float Width(string text) => TextShaper.Measure(text, Texts.Title);

        // Three letters join into one conjunct that is narrower than two of them.
        Assert.True(Width("क्ष") < Width("क") + Width("ष") - 5);
    }

    [Fact]
    public void A_scene_turns_only_if_it_may_and_is_centred_otherwise()
    {
        using var player = Player.Blank();
        var turns = new List<bool>();
        // The handler is called at once with the present state, which is the first false. The
        // second resize stays upright, so it adds nothing.
        player.Stage.Scene!.WhenTurned(turns.Add);
        player.Resize(720, 1280);
        player.Resize(700, 1280);
        Assert.Equal([false, true], turns);

        player.Stage.Open("Table", () => new Scene());
        player.Resize(640, 1000);
        // At half size the scene is 640 by 360, and (1000 - 360) / 2 puts it 320 from the top.
        Assert.Equal(SKRect.Create(0, 320, 640, 360), player.Stage.Scene!.WindowBounds());
    }

    [Fact]
    public void Notices_follow_the_ancestors()
    {
        using var player = Player.Blank();
        var notices = new List<string>();
        var child = new Node();
        child.Shown += () => notices.Add("shown");
        child.Hidden += () => notices.Add("hidden");
        child.Destroyed += () => notices.Add("destroyed");
        var parent = new Node(child);

        player.Show(parent);
        // Hiding and showing the parent notifies the child each time, but a change of order does
        // not. Showing nothing afterwards hides and destroys it.
        parent.Hide().Show().BringToFront();
        player.Show();

        Assert.Equal(["shown", "hidden", "shown", "hidden", "destroyed"], notices);
    }
}
