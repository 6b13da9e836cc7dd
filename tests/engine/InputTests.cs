/*
 * Drives buttons, controls and keys through a player as a user would, and checks who gets the tap,
 * the drag, the focus or the back key. Handlers write to a list or a counter, so the asserts show
 * both that the right one ran and that no other did.
 */
namespace Ulvanta.Tests.Engine;

public class InputTests
{
    [Theory]
    [InlineData("covered")]
    [InlineData("off screen")]
    [InlineData("clipped")]
    [InlineData("disabled")]
    public void A_button_out_of_reach_cannot_be_tapped(string why)
    {
        using var player = Player.Blank();
        var button = Ui.Primary("Bet").At(why == "off screen" ? 1300 : 200, 200);
        button.Enabled = why != "disabled";
        // The button at (200, 200) lies wholly outside its parent of size 100, which matters only
        // when the parent clips. The second node lies over everything but stops input only in the
        // covered case.
        player.Show(new Node(button) { Clips = why == "clipped" }.Sized(100), new Node { BlocksInput = why == "covered" }.Fill());

        Assert.Throws<PlayerException>(() => player.Tap("Bet", within: 0.2f));
    }

    [Fact]
    public void Hits_follow_rotation_scale_and_the_window()
    {
        using var player = Player.Blank();
        var taps = 0;
        var bar = new Control().Sized(200, 20).CenteredAt(0, 0).OnTap(() => taps++);
        player.Show(new Node(bar) { Rotation = 90, Scale = 2 }.Sized(0).At(640, 360));
        player.Resize(2560, 1600);

        // Turned and doubled, the bar is 40 wide and 400 tall. The window doubles that again, as
        // 2560 / 1280 is less than 1600 / 720, so it reaches 400 pixels above and below (1280,
        // 800) but only 40 to each side.
        player.TapAt(new Vector2(1280 + 380, 800));
        Assert.Equal(0, taps);
        player.TapAt(new Vector2(1280, 800 + 380));
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_modal_node_takes_the_pointer_the_focus_and_the_back_key()
    {
        using var player = Player.Blank();
        var done = new List<string>();
        var popup = new Node(Ui.Primary("Yes").Centered().OnTap(() => done.Add("yes"))) { IsModal = true }.Sized(200).Centered().Hide();
        popup.Back = () => popup.Hide();
        player.Show(Ui.Primary("Bet").OnTap(() => done.Add("bet")), popup);
        player.Stage.Scene!.Back = () => done.Add("left");
        // Gives Bet the focus beforehand, so that Enter would press it if the popup did not take
        // the focus away.
        player.TabTo("Bet");

        popup.Show();
        Assert.False(player.CanTap("Bet"));
        // Enter must do nothing, both tabs must stay in the popup, whose one button Space then
        // presses, and Escape must hide the popup without leaving the scene.
        player.Press(Key.Enter);
        player.Press(Key.Tab);
        player.Press(Key.Tab);
        player.Press(Key.Space);
        player.Press(Key.Escape);
        Assert.Equal(["yes"], done);

        player.Tap("Bet");
        player.Press(Key.Escape);
        Assert.Equal(["yes", "bet", "left"], done);
    }

    [Fact]
    public void A_drag_reports_its_drop_target_and_is_no_tap()
    {
        using var player = Player.Blank();
        var events = new List<string>();
        var card = new Control().Sized(80).At(100, 100).OnTap(() => events.Add("tap"));
        var pile = new Node().Sized(80).At(600, 300);
        card.Dragged += pointer => card.CenteredAt(pointer.In(card.Parent!));
        // The dragged card itself lies under the pointer, yet the pile beneath it must still count
        // as the target.
        card.DragEnded += pointer => events.Add(pointer.IsOver(pile) ? "dropped" : "missed");
        player.Show(pile, card);

        player.Drag(card, pile);
        player.Tap(card);

        Assert.Equal(["dropped", "tap"], events);
        Assert.Equal(new Vector2(640, 340), card.Position);
    }

    [Fact]
    public void Taps_are_ignored_while_the_routine_of_the_last_one_runs()
    {
        using var player = Player.Blank();
        var sent = 0;
        var button = Ui.Primary("Withdraw");
        player.Show(button.OnTap(async () =>
        {
            sent++;
            await button.Wait(1);
        }));

        // The second tap comes while the first one's routine is still in its one second wait, so
        // it is dropped. The tap after 1.1 s counts again, which makes two.
        player.DoubleTap("Withdraw");
        player.Wait(1.1f);
        player.Tap("Withdraw");

        Assert.Equal(2, sent);
    }
}
