namespace Ulvanta.Games.Cards;

/// <summary>A playing card, read from a code such as "RS_10" or "bpk".</summary>
/// <param name="Rank">From 2 up to 14, the ace.</param>
public readonly record struct Card(string Suit, int Rank)
{
    public const int Ace = 14;

    static readonly string[] RankNames = ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];

    public static string NameOf(int rank) => RankNames[rank - 2];

    /// <summary>Null for a code that names no card.</summary>
    public static Card? Read(string code)
    {
        var plain = code.Trim().Replace("_", "");
        var suit = SuitMarks.Codes.FirstOrDefault(known => plain.StartsWith(known, StringComparison.OrdinalIgnoreCase));
        var place = suit is null ? -1 : Array.IndexOf(RankNames, plain[suit.Length..].ToUpperInvariant());
        return place < 0 ? null : new Card(suit!, place + 2);
    }
}
