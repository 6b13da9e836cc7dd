namespace Ulvanta.Server.Rummy.Rules;

/// <summary>A card by its face: 0 to 51 run through the suits from ace to king, 52 and 53 are the printed jokers.</summary>
public readonly record struct RummyCard(int Face)
{
    const int Naturals = 52;

    static readonly string[] Codes =
    [
        .. from suit in "RP BL RS BP".Split(' ') from rank in "A 2 3 4 5 6 7 8 9 10 J Q K".Split(' ') select suit + rank,
        "JKR1",
        "JKR2",
    ];

    /// <summary>Everything a game is played with: two decks and the two printed jokers.</summary>
    public static IReadOnlyList<RummyCard> Pack { get; } =
        [.. Enumerable.Range(0, Naturals).Concat(Enumerable.Range(0, Codes.Length)).Select(face => new RummyCard(face))];

    public string Code => Codes[Face];

    public bool IsPrintedJoker => Face >= Naturals;

    /// <summary>0 to 3, and 4 for a printed joker.</summary>
    public int Suit => Face / 13;

    /// <summary>1 to 13, and 0 for a printed joker.</summary>
    public int Rank => IsPrintedJoker ? 0 : Face % 13 + 1;

    public static RummyCard? Read(string? code) =>
        Array.IndexOf(Codes, code?.Replace("_", "").ToUpperInvariant()) is >= 0 and var face ? new RummyCard(face) : null;

    /// <summary>Reads codes with blanks between them, such as "RP2 RP3 JKR1".</summary>
    public static List<RummyCard> ReadAll(string codes) =>
    [
        .. codes.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(code => Read(code) ?? throw new FormatException($"{code} is not a card.")),
    ];

    public override string ToString() => Code;
}
