/*
 * Shows form controls in two panels, with a vertical set of tabs beside them and a horizontal one
 * above. States that belong to a control, such as invalid, disabled or switched on, are set before
 * the page is shown. Those that come from use, such as typed text, a selection, hover and an open
 * list, are produced through the player afterwards.
 */
namespace Ulvanta.Tour.Art;

/// <summary>The controls of a form in each of their states.</summary>
sealed class WidgetSheet() : Leg("art-widgets")
{
    protected override void Walk()
    {
        var player = World.Blank();
        // The invalid mark is set by hand together with the text, so this sheet does not depend on
        // any validation.
        var (wrong, locked) = (Inputs.Field("Email", "lucide:mail"), Inputs.Field("Referral code"));
        (wrong.Text, wrong.IsInvalid, locked.Enabled) = ("meera@", true, false);
        var (hovered, disabled) = (Inputs.Switch("Sound"), Inputs.CheckBox("Disabled", on: true));
        disabled.Enabled = false;
        var slider = Inputs.Slider(0, 100, 5);
        slider.Value = 65;

        var fields = Ui.Panel(
            Inputs.Captioned("Mobile number", Inputs.Digits("10 digits", 10, "lucide:smartphone")),
            Inputs.Captioned("Password", Inputs.Password("Your password")),
            Inputs.Captioned("Amount", Inputs.Amount("0.00")),
            wrong,
            locked,
            Inputs.Captioned("Message", Inputs.TextArea("Tell us what happened", lines: 3)));
        var choices = Ui.Panel(
            Inputs.Captioned("Bank", Inputs.DropDown([.. Enumerable.Range(1, 12).Select(number => $"Account {number}")])),
            Inputs.Switch("Music", on: true),
            hovered,
            Inputs.CheckBox("I am over 18 and accept the terms of play, which take two lines here", on: true),
            Inputs.CheckBox("Remember me"),
            disabled,
            slider,
            Inputs.Progress(0.4f),
            Inputs.Progress(0.02f));
        var side = new Tabs("Profile", "Bank details", "Password") { Vertical = true, Selected = 1 };
        var top = new Tabs("All", "Rummy", "Small Games", "Roulette", "Coin Games", "Slots");
        var body = new Row(side, fields.Grow(), choices.Grow()) { Gap = 20, Align = Align.Stretch };
        // The two directions are opposite: in portrait the body stacks and the side tabs lie flat,
        // in landscape the body is a row and the tabs stand upright.
        body.WhenTurned(portrait => (body.Vertical, side.Vertical) = (portrait, !portrait));
        player.Show(new Column(top, body.Grow()) { Gap = 20 }.Fill(24));

        // Fields are found by their placeholder, so these strings must match the ones given above.
        player.Fill("Your password", "open sesame");
        player.Fill("Tell us what happened", "My deposit of 500.00 has not arrived. मैंने कल भुगतान किया था। Please look into it.");
        // Filled last, so that the key presses below reach this field. Shift and Left twice select
        // its last two characters, the "50" after the point.
        player.Fill("0.00", "1250.50");
        player.Press(Key.Left, Modifiers.Shift);
        player.Press(Key.Left, Modifiers.Shift);
        // Only moves the pointer and does not press, so the selection in the amount field stays.
        player.Stage.Input.PointerMove(player.Reach(hovered));
        Stop(player);

        player.Tap("Show password");
        // Taps the drop-down by the choice it displays, the first of twelve; Down then moves
        // within the open list.
        player.Tap("Account 1");
        player.Press(Key.Down);
        Stop(player, "open");
    }
}
