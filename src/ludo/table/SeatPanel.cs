namespace Ulvanta.Ludo.Table;

/// <summary>A corner's player: picture, name, score, the die and the turn's timer ring.</summary>
public sealed class SeatPanel : Node
{
    static readonly Skin Card = new(Theme.Panel.WithAlpha(235), 18) { Border = Theme.Line, Shadow = 8 };
    static readonly SpriteFamily<SKColor> Glows = new(color => new Skin(color.WithAlpha(60), 20) { Border = color, BorderWidth = 3 });

    const float PanelWidth = 262, PanelHeight = 184;

    readonly Label name = new("", Texts.Strong, TextFit.Ellipsis);
    readonly Label score = new("0", Texts.Amount.Sized(22), TextFit.Shrink);
    readonly Label turnMark = new("YOUR TURN", Texts.Small.In(Theme.Gold));
    readonly Row sixes = new() { Gap = 4 };
    readonly Node glow = new Node().Fill().Hide();

    public SeatPanel(int control)
    {
        Control = control;
        Die = new DieButton($"Die {control}");
        Info = Ui.IconButton("lucide:info", $"Info {control}", 36);
        Timer = new CountdownRing(Theme.Good, 5) { UrgentAt = 5 }.Sized(76).Centered();
        Avatar = new AvatarView(62).Centered();
        for (var i = 0; i < 3; i++) sixes.Add(new Picture(DieArt.Face(6)).Sized(18));
        sixes.Hide();

        var picture = new Node(Timer, Avatar).Sized(78);
        var words = new Column(name, new Row(new Label("Score", Texts.Quiet), score) { Gap = 8 }, turnMark.Hide()) { Gap = 2 }.Grow();
        var top = new Row(picture, words) { Gap = 10 };
        var bottom = new Row(Die, sixes, new Spacer(), Info) { Gap = 10 };
        this.Sized(PanelWidth, PanelHeight).Add(glow, new Column(top, bottom) { Gap = 8, Padding = 14, Background = Card }.Fill());
    }

    /// <summary>Has each colour's turn glow painted as the table opens, and not as each seat first takes its turn.</summary>
    public static void PrepareGlows(Stage stage) =>
        stage.Prepare(LudoArt.Colours.Select(colour => Glows[colour]), new Vector2(PanelWidth, PanelHeight));

    /// <summary>The seat control this panel shows: 0 to 3, the same as its board corner.</summary>
    public int Control { get; }

    public DieButton Die { get; }

    public Button Info { get; }

    public CountdownRing Timer { get; }

    public AvatarView Avatar { get; }

    public string PlayerName { get => name.Text; set => name.Text = value; }

    public string Score => score.Text;

    public void ShowScore(int value) => score.Text = $"{value}";

    public void Wear(int colour)
    {
        Avatar.Ring = LudoArt.Colours[colour];
        glow.Background = Glows[LudoArt.Colours[colour]];
    }

    /// <summary>The seat's turn begins or ends. Its die shows only in a game of dice, and only while it is this seat's turn.</summary>
    public void Turn(bool on, bool dice, string mark)
    {
        (glow.Visible, turnMark.Visible, turnMark.Text) = (on, on, mark);
        Die.Visible = dice;
        Die.Opacity = on ? 1 : 0.45f;
        Die.Withdraw();
        if (!on)
        {
            // Emptied at once: every turn ends the others again, and an empty count would start a tween for each.
            Timer.Hold(0, 0);
            sixes.Hide();
        }
    }

    /// <summary>Three sixes in a row: their marks show for half a second.</summary>
    public async Task ShowThreeSixes()
    {
        sixes.Show();
        await this.Wait(0.5f);
        sixes.Hide();
    }
}
