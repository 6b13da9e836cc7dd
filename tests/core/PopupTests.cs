/*
 * Drives popups, dialogs, backdrop panels, the busy overlay and the exit panel through a simulated
 * player who presses, taps and waits, then checks what is visible and which callbacks ran. xUnit
 * builds a new instance for each test case, so a case gets its own blank player and Dispose ends
 * it. Time moves on through the player's waits, so a wait between an action and its check decides
 * which animation stage is seen.
 */
namespace Ulvanta.Tests.Core;

public sealed class PopupTests : IDisposable
{
    readonly Player player = Player.Blank();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Esc_peels_popups_one_by_one_before_it_reaches_the_header()
    {
        var events = new List<string>();
        var rules = new Popup("Rules");
        rules.Opened += () => events.Add("opened");
        rules.Closed += () => events.Add("closed");
        player.Show(new Node(rules), new GameHeader("Game", () => events.Add("left")));

        rules.Open();
        var note = Dialog.Message("Note", "Aces are low.");
        player.Wait(0.4f);
        Assert.False(player.CanTap("Back"));

        // The first press destroys the note, the second closes the rules without destroying them,
        // and the third reaches the header and runs its leave callback. One press taking two
        // layers would put "left" too early or lose it.
        for (var press = 0; press < 3; press++)
        {
            player.Press(Key.Escape);
            player.Wait(0.3f);
        }

        Assert.Equal(["opened", "closed", "left"], events);
        Assert.Equal((true, false), (note.IsDestroyed, rules.IsDestroyed));
    }

    [Fact]
    public void A_double_tap_confirms_once_and_does_not_reach_the_table_beneath()
    {
        // The full-size control beneath counts bets, so a second tap that falls through the
        // vanishing dialog would show up as a bet.
        var (bets, confirmed) = (0, 0);
        player.Show(new Control().Fill().OnTap(() => bets++));
        Dialog.Confirm("Withdraw", "Go ahead?", () => confirmed++);
        player.Wait(0.4f);

        player.DoubleTap("Yes");

        Assert.Equal((0, 1), (bets, confirmed));
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Close", false)]
    public void A_question_is_answered_however_it_is_left(string button, bool expected)
    {
        // Null stands for "not answered yet". As null == false is false in C#, the wait below
        // cannot pass for "No" or "Close" until an answer really arrives.
        bool? answer = null;
        player.Stage.Scene!.Run(async () => answer = await Dialog.Ask("Drop", "Give up this hand?"));

        player.Tap(button);

        player.Until(() => answer == expected, within: 1);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void A_popup_never_outgrows_the_scene(int width, int height)
    {
        var list = new ScrollView(new Node().Tall(3000));
        var popup = new Popup("History", list.Grow()) { PanelWidth = 1000 }.OpenOnce();

        player.Resize(width, height);

        // The panel keeps 40 units free in each direction: 1280x720 gives 1000x680, while 720x1280
        // gives 680x1240. The 3000 tall content fits neither, so the list must scroll.
        Assert.Equal(new Vector2(Math.Min(1000, width - 40), height - 40), popup.Panel.Size);
        Assert.True(list.MaxOffset > 0);
    }

    [Theory]
    [InlineData(720, 1280, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1440, 2560, 2)]
    public void A_popup_over_a_wide_table_in_an_upright_window_reads_at_the_windows_full_size(int width, int height, float full)
    {
        player.Resize(width, height);
        player.Stage.Open("Wide table", () => new Scene(Orientation.Landscape).On(Backdrops.Night));
        var dialog = (Dialog)Dialog.Message("Leave the table?", "You are in the middle of a game.");
        player.Wait(0.4f);

        var text = dialog.Text.WindowBounds();
        var window = dialog.WindowBounds();
        // Dividing by the window's factor compares like with like: at 1440x2560 the text must be
        // 34 to 120 pixels high, twice the range for 720x1280.
        Assert.InRange(text.Height / full, 17, 60);
        Assert.Equal(new SKRect(0, 0, width, height), window);
    }

    [Fact]
    public void Interrupted_animations_keep_a_panels_resting_scale()
    {
        var (backdrop, panel) = (PopUpUtil.NewBackdrop(), new Node { Scale = 0.8f }.Hide());
        player.Show(backdrop, panel, new Popup("Another"));

        // Each call cuts into the previous animation after 0.1 seconds. If an animation took the
        // current scale as its resting scale, 0.8 would drift from call to call.
        foreach (var act in (Action<Node>[])[PopUpUtil.ButtonClick, PopUpUtil.ButtonClick, PopUpUtil.ButtonCancel, PopUpUtil.ButtonClick])
        {
            act(panel);
            player.Wait(0.1f);
        }

        player.Wait(0.3f);
        Assert.Equal((0.8f, true, true), (panel.Scale, panel.Visible, backdrop.Visible));

        PopUpUtil.ButtonCancel(panel);
        // On cancel the backdrop goes at once, while the panel stays visible until its closing
        // animation ends.
        Assert.Equal((true, false), (panel.Visible, backdrop.Visible));
        player.Wait(0.25f);
        Assert.Equal((0.8f, false), (panel.Scale, panel.Visible));
    }

    [Fact]
    public void A_self_opening_panel_pops_in_after_a_moment_each_time_its_root_is_shown()
    {
        var root = new Node().Hide();
        var panel = root.Add(new OpenPopup { Root = root });
        player.Show(root);

        // The second round proves that the panel starts again from scale 0 when its root is shown
        // anew, instead of keeping the 1 it had reached.
        for (var time = 0; time < 2; time++)
        {
            root.Show();
            player.Wait(0.15f);
            Assert.Equal(0, panel.Scale);
            player.Wait(0.35f);
            Assert.Equal((1, true), (panel.Scale, panel.IsShown));
            OpenPopup.instance!.Close();
            player.Until(() => !root.Visible, within: 0.3f);
        }
    }

    [Fact]
    public void The_busy_overlay_goes_when_the_last_work_ends_even_in_failure()
    {
        var (busy, first, second) = (new BusyOverlay(), new TaskCompletionSource(), new TaskCompletionSource());
        player.Show(busy, Ui.Primary("Pay"));
        // Two tasks overlap under one overlay, so ending the first must not lift it. The combined
        // task is discarded, so the later failure is not awaited here.
        busy.Invoke(() => _ = Task.WhenAll(busy.During(first.Task), busy.During(second.Task)));

        first.SetResult();
        player.Wait(0.1f);
        Assert.False(player.CanTap("Pay"));

        second.SetException(new TimeoutException());
        player.Tap("Pay", within: 0.5f);
    }

    [Fact]
    public void Esc_toggles_the_exit_panel_and_only_its_button_ends_the_app()
    {
        player.Press(Key.Escape);
        player.Sees("Exit Ulvanta");
        player.Press(Key.Escape);
        player.SeesNo("Exit Ulvanta");
        Assert.False(player.Platform.HasQuit);

        player.Press(Key.Escape);
        player.Tap("Exit");
        Assert.True(player.Platform.HasQuit);
    }
}
