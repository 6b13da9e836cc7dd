namespace Ulvanta.Slots.Kit.Windows;

/// <summary>A window of the kit's screens: a title, a close button and the body a derived window fills.</summary>
public abstract class KitWindow : PopUpsController
{
    protected KitWindow(string title, float width = 640)
    {
        var close = Ui.IconButton("lucide:x", "Close").OnTap(CloseWindow);
        var header = new Row(new Label(title, Texts.Title, TextFit.Shrink).Grow(), close) { Gap = 12, Height = 44 };
        Body = new Column { Gap = 14 };
        var box = Panel.Add(new Column(header, Body) { Background = Skins.Dialog, Width = width, Padding = (28, 20, 28, 28), Gap = 14 });
        WhenTurned(portrait => box.Width = portrait ? Math.Min(width, 690) : width);
        Fader.winOptions = new WindowOpions(new ScaleAnim(time: 0.25f), new FadeAnim(0.2f)) { inEase = EaseAnim.EaseOutBack };
        Back = CloseWindow;
    }

    protected Column Body { get; }
}

/// <summary>A window that celebrates: turning rays behind, coins thrown round it now and then while it is open.</summary>
public abstract class FountainWindow : WarningMessController
{
    protected FountainWindow(SKColor glow)
    {
        var rays = new TurningRays(glow.WithOpacity(0.6f)) { Interactive = false };
        Panel.Insert(0, rays.Sized(720).Centered());
        rays.EveryFrame(seconds => rays.Turn += seconds * 20);
        Fountain = Panel.Add(new CoinProcAnim(Stage.Random, 24).Sized(60, 20).Pin(Anchors.Center, 0, 150));
        Content.Centered();
        Content.Insert(1, Amount.Aligned(Align.Center));

        // A celebration has no close button beside its caption, which stands centred over the amount.
        CaptionLabel = Content.Children.OfType<Row>().FirstOrDefault()?.Children.OfType<Label>().FirstOrDefault();
        CaptionLabel?.Aligned(Align.Center);
        Fader.winOptions = new WindowOpions(new ScaleAnim(time: 0.3f), new FadeAnim(0.25f)) { inEase = EaseAnim.EaseOutBack };
        OpenEvent += _ => this.After(0.5f, () =>
        {
            Jump();
            this.Every(2, Jump);
        });
    }

    public CoinProcAnim Fountain { get; }

    protected Label? CaptionLabel { get; }

    /// <summary>The amount, large, in place of the message.</summary>
    public Label Amount { get; } = new("", Texts.Title.Sized(52), TextFit.Shrink) { Name = "Amount" };

    public override void RefreshWindow()
    {
        (Amount.Text, Message) = (Message, "");
        foreach (var empty in Content.Children.OfType<Label>().Where(label => label != Amount && label.Text == "")) empty.Visible = false;
    }

    /// <summary>Throws a handful of coins round the plaque, never across what it announces.</summary>
    void Jump()
    {
        Fountain.SprayAround(Content);
        AudioManager.Instance.PlayCoinDrop();
    }
}

/// <summary>The big win: its caption arched over the amount, on a gold plaque over rays and coins.</summary>
public sealed class BigWinWindow : FountainWindow
{
    /// <param name="counted">
    /// The win box's figure as it rolls: the amount counts up with it, never past the amount given, rather than stand beside
    /// a box that reads another figure. Without a jackpot in the spin both end on the spin's win. Without it the amount stands
    /// as it was given.
    /// </param>
    public BigWinWindow(Func<int>? counted = null) : base(Theme.Gold)
    {
        this.counted = counted;
        Content.Insert(0, new Picture(Illustrations.Get("noto:trophy")).Sized(96).Centered());
        Content.Insert(1, Title.Sized(440, 96).Centered());
        if (counted is not null) this.EveryFrame(_ => Count());
    }

    readonly Func<int>? counted;
    long most;

    /// <summary>The caption, bent into an arch.</summary>
    public EasyTextDeformer Title { get; } = new("", Texts.Title.Sized(56).In(Theme.Gold)) { rise = 30, m_Spacing = 6 };

    public override void RefreshWindow()
    {
        base.RefreshWindow();
        Title.Text = Caption;
        CaptionLabel?.Parent?.Hide();
        most = long.TryParse(Amount.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture, out var given)
            ? given
            : long.MaxValue;
        Count();
    }

    void Count()
    {
        if (counted is not null) Amount.Text = PanelRules.Format(Math.Min(counted(), most));
    }
}

/// <summary>A jackpot: its name and amount, the texts pulsing, the fountains jumping every two seconds.</summary>
public sealed class JackpotWindow : FountainWindow
{
    public JackpotWindow(JackPotType type, int coins) : base(type == JackPotType.Mega ? new SKColor(0xFFFF5C8A) : Theme.Gold)
    {
        Name = "Jackpot";
        SetMessage($"{type.ToString().ToUpperInvariant()} JACKPOT", $"{PanelRules.Format(coins)} {PanelRules.MoneyName(coins)}", false, false, false);
        Content.Insert(0, new Picture(Illustrations.Get("noto:money-bag")).Sized(96).Centered());
        new FlashColorComponent(Amount, SKColors.White, new SKColor(0xFFFFB8C8)).Flash();
    }
}
