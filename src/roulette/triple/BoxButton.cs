namespace Ulvanta.Roulette.Triple;

/// <summary>A box to bet on: a single digit or a three-digit number, with the player's stake on it.</summary>
public sealed class BoxButton : Button
{
    static readonly ButtonStyle Digit = StyleOf(new SKColor(0xFF2A3372));
    static readonly ButtonStyle Three = StyleOf(new SKColor(0xFF232A58));

    static readonly Skin Badge = new(Theme.Gold, Skin.Round);
    static readonly Skin Unplaced = new(Theme.Bad, Skin.Round) { Border = SKColors.White.WithAlpha(200), BorderWidth = 1.5f };

    readonly Label stake = new("", Texts.Strong.Sized(14).In(Theme.Ink), TextFit.Shrink);
    readonly Node badge;
    readonly Node glow = new Node { BackColor = Theme.Gold.WithAlpha(90) }.Fill().Hide();
    Routine? blinking;

    public BoxButton(string number, float width, float height)
        : base(number.Length == 1 ? Digit : Three)
    {
        (Number, Name) = (number, number);
        this.Sized(width, height);
        stake.MaxSize = new Vector2(width - 6, 20);
        var lettering = new Label(number, (number.Length == 1 ? Texts.Title.Sized(28) : Texts.Strong.Sized(15)).In(Theme.Text));
        badge = stake.Padded((6, 0)).On(Badge).Pin(Anchors.Bottom, 0, -2).Hide();
        Add(glow, lettering.Pin(Anchors.Center, 0, number.Length == 1 ? -8 : -6), badge);
    }

    public string Number { get; }

    public bool IsSingle => Number.Length == 1;

    public decimal Stake { get; private set; }

    public bool IsLit => glow.Visible;

    /// <summary>A stake that can no longer be sent this round was not placed: its badge turns red, and the table says so in words.</summary>
    public bool NotPlaced { get; private set; }

    public void Show(decimal stakeOn, bool notPlaced = false)
    {
        (Stake, NotPlaced) = (stakeOn, notPlaced && stakeOn > 0);
        (badge.Visible, stake.Text) = (stakeOn > 0, Money.Plain(stakeOn));
        badge.Background = NotPlaced ? Unplaced : Badge;
        stake.Color = NotPlaced ? SKColors.White : Theme.Ink;
    }

    /// <summary>Lit for half a second and dark for as long, so many times; left lit or dark at the end.</summary>
    public void Blink(int times, bool endLit)
    {
        blinking?.Stop();
        blinking = this.Run(async () =>
        {
            for (var step = 0; step < 2 * times; step++)
            {
                glow.Visible = step % 2 == 0;
                await this.Wait(0.5f);
            }

            glow.Visible = endLit;
        });
    }

    public void StopBlinking()
    {
        blinking?.Stop();
        glow.Visible = false;
    }

    static ButtonStyle StyleOf(SKColor colour)
    {
        Skin Face(float light, SKColor border) => new(colour.Lighten(light), 10) { Bottom = colour.Darken(0.35f), Border = border, BorderWidth = 2 };
        return new ButtonStyle(Face(0, Theme.Gold.Mix(colour, 0.5f))) { Hover = Face(0.08f, Theme.Gold), Pressed = Face(0.16f, Theme.Gold), Disabled = Face(0, Theme.Line) };
    }
}
