namespace Ulvanta.Betting.Common;

/// <summary>Cards cut down to rank and suit, which stay readable at the size of a coin.</summary>
public static class MiniCards
{
    const float Width = 30;
    const float Height = 40;
    const float Gap = 3;

    static readonly SpriteFamily<Card> Singles = new(card => Sprite.Vector(Width, Height, (canvas, size) =>
    {
        canvas.Fill(Figures.Box(size), Brush.Vertical(SKColors.White, new(0xFFF0EBDD)), 5);
        canvas.Text(Card.NameOf(card.Rank), new(Width / 2, 11.5f), 17, SuitMarks.ColorOf(card.Suit), maxWidth: Width - 6);
        canvas.Draw(SuitMarks.Get(card.Suit), new(Width / 2, 29), 15);
    }));

    /// <summary>The back, for a code that names no card.</summary>
    public static Sprite Of(string code) => Card.Read(code) is { } card ? Singles[card] : CardArt.Back;

    static readonly SpriteFamily<string> Hands = new(codes => Row(codes.Split(' ')));

    /// <summary>Cards side by side, painted once for each hand that is shown. Null when no code names a card: a back proves nothing.</summary>
    public static Sprite? Hand(IEnumerable<string> codes) =>
        codes.Where(code => Card.Read(code) is not null).ToList() is { Count: > 0 } known ? Hands[string.Join(' ', known)] : null;

    /// <summary>Cards side by side. Keep the result in a static field.</summary>
    public static Sprite Row(params string[] codes) => Sprite.Vector(codes.Length * (Width + Gap) - Gap, Height, (canvas, _) =>
    {
        foreach (var (place, code) in codes.Index())
        {
            canvas.Draw(Of(code), new(place * (Width + Gap) + Width / 2, Height / 2), Height);
        }
    });
}
