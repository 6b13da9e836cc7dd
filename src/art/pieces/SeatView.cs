namespace Ulvanta.Art;

/// <summary>A place at a table: who sits there, with how much, and whether it is their turn. It starts empty.</summary>
public class SeatView : Node
{
    const float Portrait = 72;

    static readonly Skin Plate = new(Theme.Raised, 10) { Bottom = Theme.Panel, Border = Theme.Line.Lighten(0.08f), Shadow = 3 };
    static readonly Skin LitPlate = new(Theme.Raised, 10) { Bottom = Theme.Panel, Border = Theme.Gold, BorderWidth = 1.5f, Shadow = 3 };
    static readonly SKColor QuietRing = new(0xFF4A5288);
    static readonly SKColor Greyed = new(0xFF8A8DA0);

    static readonly Sprite Vacancy = Sprite.Vector(Portrait, Portrait, (canvas, size) =>
    {
        canvas.FillCircle(size / 2, 33, Theme.Panel.WithOpacity(0.92f));
        canvas.StrokeCircle(size / 2, 33, ((Brush)Theme.Quiet.WithOpacity(0.6f)).Dashed(5.18f), 1.5f);
        canvas.Draw(Icons.Get("lucide:armchair", Theme.Quiet), size / 2, 28);
    });

    readonly Node vacancy = new Picture(Vacancy).Sized(Portrait).Pin(Anchors.Top, 0, 4);
    readonly Node glow = new Picture(Lights.Glow(Theme.Gold)).Sized(170).Pin(Anchors.Top, 0, -45).Hide();
    readonly Label name = new("", Texts.Small, TextFit.Ellipsis) { Align = Align.Center };
    readonly Label amount = new("", Texts.Amount.Sized(15), TextFit.Shrink) { Align = Align.Center };
    readonly Label seconds = new("", Texts.Strong.In(Theme.Night), TextFit.Shrink) { Align = Align.Center };
    readonly Label status = new("", Texts.Strong.Sized(14).In(Theme.Night), TextFit.Ellipsis) { MaxSize = new(140, 22) };
    readonly Node plate;
    readonly Node occupant;

    public SeatView()
    {
        (Width, Height) = (112, 120);
        plate = new Column(name, amount.Hide()) { Justify = Align.Center, Padding = (7, 0), Background = Plate };
        occupant = new Node(
            glow,
            Avatar.Pin(Anchors.Top, 0, 4),
            Timer.Sized(Portrait + 6).Pin(Anchors.Top, 0, 1).Hide(),
            plate.Sized(112, 46).Pin(Anchors.Bottom),
            status.Padded((10, 2)).Pin(Anchors.Top, 0, 56).Hide(),
            seconds.Sized(32).Pin(Anchors.Top, 47, -4).Hide());
        Add(vacancy, occupant.Fill().Hide());
        Timer.Ticked += () => (seconds.Text, seconds.Background) = ($"{Timer.SecondsLeft}", Skins.Flat(Timer.Color.WithAlpha(255)));
    }

    public AvatarView Avatar { get; } = new(Portrait) { Ring = QuietRing };

    public CountdownRing Timer { get; } = new(Theme.Good, thickness: 6) { UrgentAt = 10 };

    public bool IsEmpty => !occupant.Visible;

    public bool HasTurn => Timer.Visible;

    public string PlayerName { get => name.Text; set => name.Text = value; }

    /// <summary>The second line of the plate: money, points or nothing.</summary>
    public string Amount { get => amount.Text; set => (amount.Text, amount.Visible) = (value, !string.IsNullOrEmpty(value)); }

    public string Status => status.Text;

    /// <summary>Greys the picture of a player who is out of this game.</summary>
    public bool Dimmed { get; set => Avatar.Tint = (field = value) ? Greyed : SKColors.White; }

    public bool IsWinner { get => glow.Visible; set => (glow.Visible, Avatar.Ring) = (value, value ? Theme.Gold : QuietRing); }

    /// <summary>Shows a player here. The picture is set apart, through <see cref="Avatar"/>, since it arrives later.</summary>
    public void Sit(string playerName, string amountText = "") =>
        (PlayerName, Amount, occupant.Visible, vacancy.Visible) = (playerName, amountText, true, false);

    /// <summary>Empties the seat and forgets everything about who sat there.</summary>
    public void Vacate()
    {
        EndTurn();
        ShowStatus(null);
        (PlayerName, Amount, Avatar.Sprite, Dimmed, IsWinner) = ("", "", null, false, false);
        (occupant.Visible, vacancy.Visible) = (false, true);
    }

    /// <summary>A tag across the picture, such as "Waiting" or "Dropped", on a light colour. No text takes it off.</summary>
    public void ShowStatus(string? text, SKColor? color = null) =>
        (status.Text, status.Visible, status.Background) = (text ?? "", !string.IsNullOrEmpty(text), Skins.Flat(color ?? Theme.Quiet));

    /// <summary>Call once a second during this seat's turn.</summary>
    public void ShowTurn(int secondsLeft, int total = 30)
    {
        (Timer.Visible, seconds.Visible, plate.Background) = (true, true, LitPlate);
        Timer.Show(secondsLeft, total);
    }

    /// <summary>Shows a turn whose count, fill and colour a timer of the table's own keeps, each frame if it glides.</summary>
    public void HoldTurn(int secondsLeft, float fractionLeft, SKColor color)
    {
        (Timer.Visible, seconds.Visible, plate.Background, Timer.Shade) = (true, true, LitPlate, color);
        Timer.Hold(secondsLeft, fractionLeft);
    }

    public void EndTurn()
    {
        (Timer.Visible, seconds.Visible, plate.Background, Timer.Shade) = (false, false, Plate, null);
        Timer.Stop();
    }
}
