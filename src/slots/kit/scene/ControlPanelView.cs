namespace Ulvanta.Slots.Kit.Scene;

/// <summary>
/// The panel under the machine: lines, line bet, total bet, the win, auto spins, free spins and the spin button. Its two
/// halves, the bet and the play, stand side by side, or one over the other in an upright window.
/// </summary>
public sealed class ControlPanelView : Stack
{
    readonly SlotControls controls;
    readonly SlotPlayer player;
    readonly Label lines = Value(), lineBet = Value(), totalBet = Value(), win = Value(), autoSpins = Value(), freeSpins = Value();
    readonly Label freeText = new("", Texts.Quiet, TextFit.Shrink);
    readonly TweenIntValue winRoll;
    readonly Node freeGroup;

    public ControlPanelView(SlotControls controls, SlotPlayer player) : base(vertical: false)
    {
        (this.controls, this.player, Gap) = (controls, player, 10);
        Spin = new SpinButtonBehavior(controls);
        Spin.Sized(170, 84);
        Spin.ClickEvent += controls.Spin_Click;
        Spin.TrySetAutoEvent += on =>
        {
            if (on != controls.Auto) controls.AutoSpin_Click();
        };

        Add(
            new Row(
                Stepper("LINES", lines, "Lines", controls.LinesMinus_Click, controls.LinesPlus_Click),
                Stepper("LINE BET", lineBet, "Line bet", controls.LineBetMinus_Click, controls.LineBetPlus_Click),
                Group("TOTAL BET", totalBet),
                MaxBet.Sized(116, 60).OnTap(controls.MaxBet_Click))
            { Gap = 10, Height = 96, Justify = Align.Center },
            new Row(
                Group("WIN", win, 128),
                Stepper("AUTO SPINS", autoSpins, "Auto spins", controls.AutoSpinMinus_Click, controls.AutoSpinPlus_Click),
                freeGroup = Group(freeText, freeSpins, 92),
                Spin)
            { Gap = 10, Height = 96, Justify = Align.Center });
        WhenTurned(portrait => Vertical = portrait);
        winRoll = new TweenIntValue(this, 0, 0.5f, 2, true, shown => win.Text = PanelRules.Format(WinShown = shown));
        controls.Changed += Refresh;
        player.ChangeWinCoinsEvent += coins => winRoll.Tween(coins, Math.Max(1, coins));
        Refresh();
    }

    public SpinButtonBehavior Spin { get; }

    public Button MaxBet { get; } = Ui.Secondary("MAX BET");

    /// <summary>The figure the win box shows at this moment, rolling up to the spin's win.</summary>
    public int WinShown { get; private set; }

    IEnumerable<Control> Buttons => this.Subtree().OfType<Control>().Where(control => control != Spin);

    /// <summary>On or off; with free spins waiting, the spin button alone stays on for them.</summary>
    public void SetControlActivity(bool activity, bool keepSpinForFreeSpins)
    {
        foreach (var button in Buttons) button.Enabled = activity && !keepSpinForFreeSpins;
        Spin.Enabled = activity || keepSpinForFreeSpins || controls.Auto;
    }

    public void Refresh()
    {
        lines.Text = PanelRules.Format(controls.SelectedLinesCount);
        lineBet.Text = PanelRules.Format(controls.LineBet);
        totalBet.Text = PanelRules.Format(controls.TotalBet);
        autoSpins.Text = controls.Auto ? $"{controls.AutoSpinsCounter}/{controls.AutoSpinCount}" : PanelRules.Format(controls.AutoSpinCount);
        freeText.Text = controls.HasFreeSpin ? "Free" : "";
        freeSpins.Text = controls.HasFreeSpin ? PanelRules.Format(controls.FreeSpins) : "";
        freeGroup.Visible = controls.HasFreeSpin;
    }

    static Label Value() => new("0", Texts.Amount, TextFit.Shrink);

    static Node Group(string caption, Label value, float width = 108) => Group(new Label(caption, Texts.Quiet, TextFit.Shrink), value, width);

    static Node Group(Label caption, Label value, float width) =>
        new Column(caption.Aligned(Align.Center), value.Aligned(Align.Center)) { Gap = 2, Width = width, Padding = (8, 10, 8, 10), Background = KitArt.Plaque };

    static Node Stepper(string caption, Label value, string name, Action minus, Action plus)
    {
        var less = Ui.IconButton("lucide:minus", $"Fewer {name.ToLowerInvariant()}").OnTap(minus);
        var more = Ui.IconButton("lucide:plus", $"More {name.ToLowerInvariant()}").OnTap(plus);
        // Wide enough for its caption at full size: the captions side by side must read alike.
        var width = Math.Max(70, MathF.Ceiling(TextShaper.Measure(caption, Texts.Quiet)));
        var middle = new Column(new Label(caption, Texts.Quiet, TextFit.Shrink).Aligned(Align.Center), value.Aligned(Align.Center)) { Gap = 2, Width = width };
        return new Row(less, middle, more) { Gap = 4, Padding = (6, 8, 6, 8), Background = KitArt.Plaque };
    }
}
