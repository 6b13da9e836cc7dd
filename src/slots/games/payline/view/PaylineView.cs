namespace Ulvanta.Slots.Games.Payline;

/// <summary>
/// The payline slot's screen: the cabinet, the win and its account, the bet and the spin, and what comes over them: the
/// touch blocker of a running spin, the popups, the free-spin wheel and its counter.
/// </summary>
sealed class PaylineView : Node
{
    public static readonly SKColor DefaultBackground = SKColors.White, FreeSpinBackground = new(0xFFD88CFF);

    public PaylineView(PaylineRules rules)
    {
        Add(Backdrop.Fill());
        Header.Wallet.Follows = false;
        Header.Actions.Add(InfoButton, ExitButton);
        Cabinet = new CabinetView(rules.Rows, rules.Reels);

        var controls = Controls();
        var body = new Row(new Node(Cabinet.Centered(), CounterPanel.Pin(Anchors.Top, 0, -4)).Grow(), controls) { Gap = 20, Align = Engine.Align.Stretch };
        Add(new Column(Header, body.Padded((24, 8, 24, 24)).Grow()).Fill());

        // Upright, the controls stand under the cabinet across the width, with a shorter account of the win.
        WhenTurned(portrait =>
        {
            (body.Vertical, controls.Width) = (portrait, portrait ? 672 : 360);
            ResultSummary.Tall(portrait ? 56 : 120);
        });

        // A running spin takes every tap and Esc, except those of the button that ends auto spin.
        Add(TouchBlocker.Fill().Hide());
        Add(StopAutoSpinButton.Hide());
        Add(LowBalancePopUp, FreeSpinPopUp, FreeSpinWinPopUp);
        Add(FreeSpins);
        Info = new InfoPanel(rules);

        // Opening the pays ends the win's moment, rather than leave its card in the way of the panel.
        Info.Opened += WinPopUp.Hide;
    }

    /// <summary>Covers the whole window, not only the scene, so that no bar is left at the sides of a window of another shape.</summary>
    public Node Backdrop { get; } = new() { Background = Backdrops.Tinted(new SKColor(0xFF5A2D91)), Bleeds = true, Interactive = false };

    public GameHeader Header { get; } = new("Lucky Lines");

    public Button InfoButton { get; } = Ui.IconButton("lucide:info", "Info");

    public Button ExitButton { get; } = Ui.IconButton("lucide:power", "Exit");

    public CabinetView Cabinet { get; }

    public Label MainWinText { get; } = new("", Texts.Strong.Sized(40).In(Theme.Gold), TextFit.Shrink) { Name = "Win", Align = Align.Center };

    public Label ResultSummary { get; } = new("", Texts.Quiet, TextFit.Wrap) { Name = "Summary", Align = Align.Center };

    public Label BetText { get; } = new("", Texts.Strong.Sized(28).In(Theme.Gold), TextFit.Shrink) { Name = "Bet", Align = Align.Center };

    public Label BetPerLineText { get; } = new("", Texts.Body, TextFit.Shrink) { Name = "Per line", Align = Align.Center };

    public Button MinusBet { get; } = Ui.IconButton("lucide:minus", "Lower bet", 52);

    public Button PlusBet { get; } = Ui.IconButton("lucide:plus", "Raise bet", 52);

    public Button MaxBet { get; } = Ui.Secondary("MAX BET");

    public Button StartAutoSpinButton { get; } = Ui.Secondary("AUTO", "lucide:repeat");

    public Button StopAutoSpinButton { get; } = Ui.Danger("STOP", "lucide:square");

    public Button SpinButton { get; } = Ui.Button(Skins.GoldPill, Texts.Title.Sized(30).In(Theme.Ink), "SPIN").Named("Spin");

    public Node TouchBlocker { get; } = new() { Name = "TouchBlocker", BlocksInput = true, IsModal = true };

    public Label CounterText { get; } = new("", Texts.Strong.Sized(22).In(Theme.Gold)) { Name = "FreeSpinCount" };

    public Row CounterPanel { get; } = new() { Gap = 10, Padding = (18, 0), Height = 44, Background = Skins.Pill };

    /// <summary>Over the panel's own account of the win, beside the cabinet, so that the lines it announces stay in sight.</summary>
    public ResultCard WinPopUp { get; } = new("WinPopUp", "noto:money-bag", "YOU WIN", bounceSeconds: 0.25f, killDelay: 1.6f);

    public BouncePopup LowBalancePopUp { get; } = new("LowBalancePopUp", "noto:coin", "Low balance", kill: true, killDelay: 2);

    public BouncePopup FreeSpinPopUp { get; } = new("FreeSpinPopUp", "noto:crystal-ball", "FREE SPINS!", kill: true, killDelay: 1);

    public BouncePopup FreeSpinWinPopUp { get; } = new("FreeSpinWinPopUp", "noto:party-popper", "", kill: true, killDelay: 1.6f);

    public FreeSpinScreen FreeSpins { get; } = new();

    public InfoPanel Info { get; }

    /// <summary>A spin is under way: only the stop of auto spin stays in reach.</summary>
    public void TakeControls()
    {
        SpinButton.Enabled = false;
        TouchBlocker.Visible = true;
        StopAutoSpinButton.BringToFront();
        StartAutoSpinButton.Enabled = MaxBet.Enabled = PlusBet.Enabled = MinusBet.Enabled = false;
    }

    public void GiveControlsBack()
    {
        SpinButton.Enabled = true;
        TouchBlocker.Visible = false;
        StartAutoSpinButton.Enabled = MaxBet.Enabled = PlusBet.Enabled = MinusBet.Enabled = true;
    }

    /// <summary>Where the stop button of auto spin stands: over the start button, and above the touch blocker.</summary>
    public void PlaceStopButton()
    {
        var topLeft = StartAutoSpinButton.PointIn(this, Vector2.Zero);
        StopAutoSpinButton.Sized(StartAutoSpinButton.Size.X, StartAutoSpinButton.Size.Y).At(topLeft.X, topLeft.Y);
    }

    Node Controls()
    {
        CounterPanel.Add(Ui.Icon("lucide:sparkles", 22, Theme.Gold), new Label("Free spins left", Texts.Strong), CounterText);
        CounterPanel.Hide();
        var bet = new Row(MinusBet, new Column(new Label("Total bet", Texts.Quiet) { Align = Align.Center }.FillWidth(), BetText.FillWidth()).Grow(), PlusBet)
        {
            Gap = 8,
            Align = Engine.Align.Center,
        };
        var buttons = new Row(MaxBet.Grow(), StartAutoSpinButton.Grow()) { Gap = 12 };
        var win = new Column(new Label("WIN", Texts.Heading.In(Theme.Quiet)) { Align = Align.Center }.FillWidth(), MainWinText.FillWidth().Tall(52));
        return new Column(
            WinPopUp.Floating().FillWidth().Pin(Anchors.Top, 0, 0),
            win,
            ResultSummary.FillWidth(),
            Ui.Divider(),
            bet.FillWidth(),
            BetPerLineText.FillWidth(),
            buttons.FillWidth(),
            SpinButton.FillWidth().Tall(84))
        {
            Background = Skins.Panel,
            Padding = 20,
            Gap = 14,
            Width = 360,
        };
    }
}
