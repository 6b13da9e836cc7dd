namespace Ulvanta.Server.Shared;

enum Suit { Hearts, Spades, Diamonds, Clubs }

/// <summary>A playing card. Ranks run from 1 (the ace) to 13 (the king).</summary>
readonly record struct Card(Suit Suit, int Rank)
{
    public const int Ace = 1;

    static readonly string[] SuitCodes = ["RS", "BP", "RP", "BL"];
    static readonly string[] RankCodes = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    public static IReadOnlyList<Card> Deck { get; } =
        [.. from suit in Enum.GetValues<Suit>() from rank in Enumerable.Range(Ace, RankCodes.Length) select new Card(suit, rank)];

    static readonly Dictionary<string, Card> ByCode = Deck.ToDictionary(card => card.Code);

    public string Code => SuitCodes[(int)Suit] + RankCodes[Rank - 1];

    public bool IsRed => Suit is Suit.Hearts or Suit.Diamonds;

    /// <summary>The rank with the ace above the king: 2 to 14.</summary>
    public int HighRank => Rank == Ace ? 14 : Rank;

    public static Card Parse(string code) => ByCode[code];
}
