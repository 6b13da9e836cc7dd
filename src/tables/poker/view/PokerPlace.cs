namespace Ulvanta.Tables.Poker.View;

/// <summary>A seat with its two cards, its role and what it has bet in this game, as a pile of chips.</summary>
sealed class PokerPlace : Node
{
    public const float CardWidth = 46;

    readonly ChipStack bet = new();
    readonly Node fan;
    readonly Label role = new("", Texts.Strong.Sized(14).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold), Align = Align.Center };

    public PokerPlace(bool cardsLeft)
    {
        (Width, Height, Interactive, CardsLeft) = (220, 150, false, cardsLeft);
        // The cards grow towards the middle of the table, away from the seat.
        fan = new Node { Interactive = false, Pivot = cardsLeft ? new(1, 0.5f) : new(0, 0.5f) }.Sized(2 * CardWidth, 70);
        Cards = [.. Enumerable.Range(0, 2).Select(i => fan.Add(new CardView(width: CardWidth).At(i * (CardWidth - 10), 4).Hide()))];
        Add(Seat.At(cardsLeft ? 108 : 0, 5), fan.At(cardsLeft ? 16 : 118, 30));
        Add(bet.At(cardsLeft ? 96 : 8, 116), role.Padded((8, 2)).At(cardsLeft ? 110 : 2, 8).Hide());
    }

    /// <summary>The cards lie on the seat's left, towards the middle of the table, as they do for the seats on the right.</summary>
    public bool CardsLeft { get; }

    public SeatView Seat { get; } = new();

    public IReadOnlyList<CardView> Cards { get; }

    public void ShowBacks(bool shown)
    {
        foreach (var card in Cards) (card.Code, card.Visible) = (null, shown);
    }

    public void Reveal(IReadOnlyList<string> codes)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            if (codes.ElementAtOrDefault(i) is { Length: > 0 } code && Cards[i].Code != code.ToLowerInvariant()) Cards[i].Show().Reveal(code.ToLowerInvariant());
        }
    }

    /// <summary>The winner's two cards grow, so that the winning hand reads from across the table; 1 sets them back.</summary>
    public void Enlarge(float scale)
    {
        fan.KillTweens();
        if (scale == 1) fan.Scale = 1;
        else _ = fan.ScaleTo(scale, 0.25f).Eased(Ease.OutCubic);
    }

    public void ShowBet(string amount) => bet.Show(Money.Parse(amount));

    /// <summary>1 the dealer, 2 the small blind, 3 the big blind.</summary>
    public void ShowRole(string number) => (role.Text, role.Visible) = number switch
    {
        "1" => ("D", true),
        "2" => ("SB", true),
        "3" => ("BB", true),
        _ => ("", false),
    };
}
