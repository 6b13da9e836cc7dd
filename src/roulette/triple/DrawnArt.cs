namespace Ulvanta.Roulette.Triple;

/// <summary>The digits that decided a round, side by side in the order the wheels drew them.</summary>
static class DrawnArt
{
    public static readonly SKColor Face = new(0xFF2356C9);

    static readonly SpriteFamily<string> Rows = new(digits => Sprite.Vector(digits.Length * 34 - 6, 28, (canvas, size) =>
    {
        foreach (var (place, digit) in digits.Index())
        {
            LastResults.Mark($"{digit}", Face).PaintIn(canvas, SKRect.Create(place * 34, 0, 28, 28));
        }
    }));

    /// <summary>Null when no digit is known.</summary>
    public static Sprite? Of(IEnumerable<string> drawn)
    {
        var digits = string.Concat(drawn.Where(digit => digit is [>= '0' and <= '9']));
        return digits.Length switch
        {
            0 => null,
            1 => LastResults.Mark(digits, Face),
            _ => Rows[digits],
        };
    }
}
