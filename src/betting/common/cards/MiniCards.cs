namespace Ulvanta.Betting.Common;

/// <summary>Cards cut down to rank and suit, which stay readable at the size of a coin.</summary>
public static class MiniCards
{
    const float Width = 30;
    const float Height = 40;
    const float Gap = 3;
    const float HandGap = 16;

    /// <summary>Stands between two hands in a row of codes.</summary>
    const string Between = "|";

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
    public static Sprite? Hand(IEnumerable<string> codes) => Known(codes) is { Count: > 0 } known ? Hands[string.Join(' ', known)] : null;

    /// <summary>Two hands that faced each other, with room between them so that each reads as one. Null when no card is known.</summary>
    public static Sprite? Facing(IEnumerable<string> left, IEnumerable<string> right)
    {
        var (known, other) = (Known(left), Known(right));
        return known.Count + other.Count == 0 ? null : Hands[string.Join(' ', [.. known, Between, .. other])];
    }

    static List<string> Known(IEnumerable<string> codes) => [.. codes.Where(code => Card.Read(code) is not null)];

    /// <summary>Cards side by side; <see cref="Between"/> leaves a wider gap. Keep the result in a static field.</summary>
    public static Sprite Row(params string[] codes)
    {
        var lefts = new List<(float Left, string Code)>();
        var x = 0f;
        foreach (var code in codes)
        {
            if (code == Between)
            {
                x += HandGap - Gap;
                continue;
            }

            lefts.Add((x, code));
            x += Width + Gap;
        }

        return Sprite.Vector(x - Gap, Height, (canvas, _) =>
        {
            foreach (var (left, code) in lefts)
            {
                canvas.Draw(Of(code), new(left + Width / 2, Height / 2), Height);
            }
        });
    }
}
