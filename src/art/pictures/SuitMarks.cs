namespace Ulvanta.Art;

/// <summary>The four suit marks, by their codes: "rp" diamonds, "bl" clubs, "rs" hearts and "bp" spades.</summary>
public static class SuitMarks
{
    public static readonly SKColor Red = new(0xFFD21F35);
    public static readonly SKColor Black = new(0xFF171A2B);

    /// <summary>Outlines on a square of 100.</summary>
    internal const string Spade = "M50 2C58 18 93 38 93 60C93 73 84 81 73 81C65 81 58 77 54 71C55 84 59 92 67 98H33C41 92 45 84 46 71"
        + "C42 77 35 81 27 81C16 81 7 73 7 60C7 38 42 18 50 2Z";

    const string Heart = "M50 96C42 80 4 56 4 31C4 16 14 6 28 6C38 6 46 12 50 22C54 12 62 6 72 6C86 6 96 16 96 31C96 56 58 80 50 96Z";
    const string Diamond = "M50 1Q68 28 90 50Q68 72 50 99Q32 72 10 50Q32 28 50 1Z";

    const string Club = "M50 3C63 3 72 12 72 24C72 31 69 37 64 42C68 39 72 38 76 38C88 38 97 47 97 59C97 72 88 81 76 81C66 81 58 76 54 68"
        + "C54 83 59 92 67 98H33C41 92 46 83 46 68C42 76 34 81 24 81C12 81 3 72 3 59C3 47 12 38 24 38C28 38 32 39 36 42"
        + "C31 37 28 31 28 24C28 12 37 3 50 3Z";

    static readonly Dictionary<string, string> Outlines = new() { ["rp"] = Diamond, ["bl"] = Club, ["rs"] = Heart, ["bp"] = Spade };

    static readonly SpriteFamily<(string Outline, SKColor Color)> Family = new(key => Sprite.Vector(100, 100, (canvas, _) =>
        canvas.Fill(key.Outline, Brush.Vertical(key.Color.Lighten(0.14f), key.Color, key.Color.Darken(0.12f)))));

    public static IEnumerable<string> Codes => Outlines.Keys;

    public static SKColor ColorOf(string suit) => suit.StartsWith("r", StringComparison.OrdinalIgnoreCase) ? Red : Black;

    /// <summary>The mark as printed on a card, or in another colour for dark backgrounds.</summary>
    public static Sprite Get(string suit, SKColor? color = null) => Family[(Outlines[suit.ToLowerInvariant()], color ?? ColorOf(suit))];
}
