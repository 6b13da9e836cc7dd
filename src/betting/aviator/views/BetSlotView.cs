using System.Globalization;

namespace Ulvanta.Betting.Aviator;

/// <summary>A bet slot: the stake and its presets, one large button that bets, cancels or cashes out, and the auto-bet switch.</summary>
sealed class BetSlotView : Column
{
    const float DoubleTapSeconds = 0.3f;
    const float WinRise = 200;

    /// <summary>How far above the panel a win starts to rise: past the toast there and the axis's labels.</summary>
    const float WinClearance = 120;

    readonly int number;
    readonly Label stake = Figure(Theme.Text);
    readonly Label value = Figure(Theme.Ink);
    readonly Label status = new Label("", Texts.Small.In(Theme.Gold), TextFit.Wrap).Aligned(Engine.Align.Center);
    readonly Node actions = new();
    Activity? statusTimer;

    public BetSlotView(SlotRules rules)
    {
        number = rules.Number;
        (Background, Padding, Gap) = (Skins.Panel, (12, 12, 12, 6), 6);

        Minus = Ui.IconButton("lucide:minus", NameOf("Less"));
        Plus = Ui.IconButton("lucide:plus", NameOf("More"));
        StakeField = Inputs.Digits("Stake", SlotRules.StakeDigits, "lucide:coins").Named(NameOf("Stake")).Tall(44);
        var stepper = new Row(Minus, StakeField.Grow(), Plus) { Gap = 6 };
        var presets = new Row(rules.Presets.Select(Preset)) { Gap = 6 };

        BetButton = Action("Bet", Skins.Green, Theme.Text, stake);
        CancelButton = Action("Cancel", Skins.Red, Theme.Text, null).Hide();
        CashOutButton = Action("Cash Out", Skins.Gold, Theme.Ink, value.Named(NameOf("Value"))).Hide();

        AutoBet = Inputs.Switch("Auto").Named(NameOf("Auto")).Padded((4, 0)).Wide(114);
        var balance = new Label("", Texts.Small, TextFit.Shrink).Aligned(Engine.Align.End);
        Configuration.WatchWallet(this, () => balance.Text = CommonUtil.GetFormattedWallet());
        var funds = new Column(new Label("Balance", Texts.Quiet.Sized(14)).Aligned(Engine.Align.End), balance).Wide(84);

        Add(new Row(new Column(stepper, presets) { Gap = 8 }.Wide(250), actions.Tall(96).Grow()) { Gap = 12 });
        Add(new Row(AutoBet, status.Tall(44).Grow(), funds) { Gap = 6 });
    }

    public event Action<int>? PresetChosen;

    public TextField StakeField { get; }

    public Button Minus { get; }

    public Button Plus { get; }

    public Button BetButton { get; }

    public Button CancelButton { get; }

    public Button CashOutButton { get; }

    public Toggle AutoBet { get; }

    /// <summary>Shows one of the three large buttons in place of the others.</summary>
    public void Offer(Button button, bool enabled)
    {
        foreach (var action in actions.Children) action.Visible = action == button;
        button.Enabled = enabled;
    }

    public void ShowStake(int amount) => stake.Text = Money.Plain(amount);

    /// <summary>In cents, as the cash-out sends it, so that the player sees what will be paid.</summary>
    public void ShowValue(decimal amount) => value.Text = Money.Format(amount);

    /// <param name="seconds">Null leaves it until it is replaced.</param>
    public void ShowStatus(string text, float? seconds = null)
    {
        status.Text = text;
        statusTimer?.Stop();
        statusTimer = seconds is { } lasting ? this.After(lasting, HideStatus) : null;
    }

    public void HideStatus() => ShowStatus("");

    /// <summary>
    /// Lets a win rise over the sky above this panel and fade away. It starts clear of the time axis and of the toast that
    /// stands just above the panel, so that neither hides the figure.
    /// </summary>
    public void FloatWin(string text)
    {
        var from = this.PointIn(Scene!, new Vector2(Size.X / 2, -WinClearance));
        var style = Texts.Strong with { Size = 44, Color = Theme.Good, Shadow = true };
        var win = Scene!.Add(new Label(text, style, TextFit.Shrink).Aligned(Engine.Align.Center).Wide(230).CenteredAt(from));
        win.MoveTo(from.X, from.Y - WinRise, 1).Eased(Ease.Linear);
        win.FadeTo(0, 1).Eased(Ease.Linear).Then(win.Destroy);
    }

    static Label Figure(SKColor color) => new Label("", Texts.Strong.Sized(30).In(color), TextFit.Shrink).Aligned(Engine.Align.Center);

    string NameOf(string control) => $"{control} {number}";

    Button Preset(int amount) =>
        Ui.Button(Skins.Choice, Texts.Small, Money.Plain(amount)).Padded(0).Tall(44).Grow().OnTap(() => PresetChosen?.Invoke(amount));

    Button Action(string title, ButtonStyle style, SKColor ink, Label? figure)
    {
        var caption = new Label(title, Texts.Heading.Sized(figure is null ? 26 : 20).In(ink)).Aligned(Engine.Align.Center);
        var face = new Column(figure is null ? [caption] : [caption, figure]) { Justify = Engine.Align.Center };
        return actions.Add(new Button(style, face.Fill((10, 0))).Named(NameOf(title)).Fill()).OnTap(IgnoreSecondTap);
    }

    /// <summary>A quick reply puts another button under the finger, and the second half of a double tap would undo the first.</summary>
    void IgnoreSecondTap()
    {
        actions.Interactive = false;
        this.After(DoubleTapSeconds, () => actions.Interactive = true, realTime: true);
    }
}
