namespace Ulvanta.Rummy.View;

/// <summary>The middle of the table between games: the count to the deal, or the code to send while a private table is empty.</summary>
sealed class StartPanel : Column
{
    static readonly TextStyle Digits = Texts.Title with { Font = Fonts.Bold, Size = 120, Shadow = true };
    static readonly TextStyle Words = Texts.Title with { Size = 64, Shadow = true };
    static readonly Sprite Plate = new Skin(Theme.Night.WithAlpha(150), 20) { Border = Theme.Gold.WithAlpha(110) };

    readonly Label join2 = new("Taking your seat...", Texts.Heading.Sized(24) with { Shadow = true });
    readonly Label join = new Label("", Digits).Aligned(Ulvanta.Engine.Align.Center).Tall(156).Hide();
    readonly Label code = new("", Digits with { Size = 54, Tracking = 0.12f }, TextFit.Shrink) { MaxSize = new Vector2(380, 72) };
    readonly Label goal =
        new("Make two sequences, one of them pure, and put the rest in sequences or sets", Texts.Body.In(new(0xFFD5EBDF)));
    readonly Column invitation;

    public StartPanel()
    {
        (Align, Gap) = (Ulvanta.Engine.Align.Center, 8);
        invitation = new Column(Ui.Text("Friends join with this table code"), code, Invite)
        {
            Background = Plate,
            Align = Ulvanta.Engine.Align.Center,
            Padding = (48, 20, 48, 24),
            Margin = (0, 8),
            Gap = 4,
        };
        Add(join2, join, invitation.Hide(), goal);
    }

    public Button Invite { get; } = Ui.Primary("Copy invitation", "lucide:copy");

    /// <summary>Upright, the goal takes two lines and a long count takes two, rather than run off the sides of the table.</summary>
    public void Upright(bool upright)
    {
        (goal.Fit, goal.MaxSize, goal.Align) = upright
            ? (TextFit.Wrap, new Vector2(480, 80), Ulvanta.Engine.Align.Center)
            : (TextFit.None, new Vector2(float.PositiveInfinity), Ulvanta.Engine.Align.Start);
        (join.Fit, join.MaxSize) = upright ? (TextFit.Wrap, new Vector2(640, float.PositiveInfinity)) : (TextFit.None, new Vector2(float.PositiveInfinity));
    }

    /// <summary>Empty at a public table.</summary>
    public string Code { get => code.Text; set => code.Text = value; }

    /// <param name="alone">Nobody else is seated. At a private table the count then stands still, and the code matters more.</param>
    public void ShowCount(string count, bool alone)
    {
        (Visible, invitation.Visible) = (true, alone && Code != "");
        join.Visible = !invitation.Visible;
        var isNumber = int.TryParse(count, out _);
        join2.Text = alone ? "Waiting for players" : isNumber ? "The game starts in" : "Get ready";
        if (join.Text == count) return;
        (join.Text, join.Style, join.Scale) = (count, isNumber ? Digits : Words, 1.2f);
        join.ScaleTo(1, 0.35f);
    }
}
