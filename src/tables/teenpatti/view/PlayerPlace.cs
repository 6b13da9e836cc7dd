namespace Ulvanta.Tables.TeenPatti.View;

/// <summary>A seat with its three cards beside it and the label of its latest move.</summary>
sealed class PlayerPlace : Node
{
    public const float CardWidth = 46;

    readonly Label move = new("", Texts.Strong.Sized(15).In(Theme.Ink)) { Background = Skins.Flat(Theme.Gold) };

    public PlayerPlace(bool isOwn, bool cardsLeft)
    {
        (Width, Height, Interactive) = (220, 130, false);
        var fan = new Node { Interactive = false }.Sized(3 * CardWidth, 70);
        Cards = [.. Enumerable.Range(0, 3).Select(i => fan.Add(new CardView(width: CardWidth).At(i * (CardWidth - 14), 4).Hide()))];
        Add(Seat.At(cardsLeft ? 108 : 0, 5), fan.At(cardsLeft ? 0 : 114, 30));
        Add(move.Padded((10, 3)).At(cardsLeft ? 122 : 14, -18).Hide());
        if (isOwn) fan.Hide();
    }

    public SeatView Seat { get; } = new();

    public IReadOnlyList<CardView> Cards { get; }

    /// <summary>Where the seat's coins leave from and winnings arrive.</summary>
    public Vector2 Centre => Seat.CenterIn(Parent!);

    public void ShowBacks(bool shown)
    {
        foreach (var card in Cards) (card.Code, card.Visible, card.Tint) = (null, shown, SKColors.White);
    }

    public void Reveal(IReadOnlyList<string> codes)
    {
        for (var i = 0; i < Cards.Count; i++)
        {
            if (codes.ElementAtOrDefault(i) is { Length: > 0 } code && Cards[i].Code != code.ToLowerInvariant())
            {
                Cards[i].Show().Reveal(code.ToLowerInvariant());
            }
        }
    }

    /// <summary>A hand out of the game: face down, and greyed.</summary>
    public void Fold()
    {
        ShowBacks(true);
        Grey();
    }

    public void Grey() { foreach (var card in Cards) card.Tint = new SKColor(0xFF808080); }

    /// <summary>Shows the move's name at the seat for two seconds.</summary>
    public void ShowMove(string kind)
    {
        move.Text = kind;
        move.StopAll();
        move.Show();
        move.After(2, () => move.Hide());
    }
}
