/*
 * Shows one panel of buttons, tags and texts on a blank world, including a Devanagari heading, a
 * name too long for its width and a very large amount. The disabled state is set before the panel
 * is shown, while focus and hover are brought about afterwards by real input.
 */
namespace Ulvanta.Tour.Art;

sealed class ControlsSheet() : Leg("art-controls")
{
    protected override void Walk()
    {
        var player = World.Blank();
        var hovered = Ui.Primary("Hovered");
        var disabled = Ui.Primary("Disabled");
        disabled.Enabled = false;

        player.Show(Ui.Panel(
            Ui.Title("Buttons and Text"),
            new Row(Ui.Primary("Add Cash", "lucide:plus"), hovered, disabled, Ui.Danger("Drop")) { Gap = 12 },
            new Row(Ui.Secondary("Focused"), Ui.Link("Forgot password?"), Ui.IconButton("lucide:bell", "Notifications")) { Gap = 12 },
            Ui.Divider(),
            new Row(Ui.Tag("Approved", Theme.Good), Ui.Tag("Pending", Theme.Gold), Ui.Tag("Rejected", Theme.Bad)) { Gap = 8 },
            Ui.Heading("अंदर बाहर में आपका स्वागत है"),
            Ui.Note("A note wraps at the edge of its panel, so that an explanation of any length stays whole and easy to read."),
            new Row(
                Ui.Text("A name far too long for its place", TextFit.Ellipsis).Wide(180),
                Ui.Amount("1234567890123.00").Wide(130),
                new Spacer(),
                Ui.Illustration("noto:crown", 56))
            { Gap = 24 }).Wide(620).Centered());

        // Focus and pointer rest on different buttons, so one stop shows both states. The panel
        // must be on the stage by now, since both steps look for a control in it.
        player.TabTo("Focused");
        player.Stage.Input.PointerMove(player.Reach(hovered));
        Stop(player);
    }
}
