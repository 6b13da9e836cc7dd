namespace Ulvanta.Games.Cards;

/// <summary>
/// Reads card codes: two letters of suit, an optional "_" and a rank, in either case. A text that is no card is never an error;
/// it has rank 0 and sorts last, as the printed jokers do.
/// </summary>
public static class CardCode
{
    public const int Ace = 1;

    static readonly string[] Suits = ["rp", "bl", "rs", "bp"];
    static readonly string[] Ranks = ["a", "2", "3", "4", "5", "6", "7", "8", "9", "10", "j", "q", "k"];

    public static string GetCardSuit(string code) => Split(code).Suit;

    /// <summary>Where the suit stands in a sorted hand: 0 to 3, and 4 for anything else.</summary>
    public static int GetSuitOrder(string code) => Array.IndexOf(Suits, GetCardSuit(code)) is >= 0 and var order ? order : Suits.Length;

    /// <summary>1 for an ace up to 13 for a king, and 0 for anything else.</summary>
    public static int GetCardRank(string code) => Array.IndexOf(Ranks, Split(code).Rank) + 1;

    public static bool IsPrintedJoker(string code) => code.ToLowerInvariant() is "jkr1" or "jkr2";

    public static bool IsCard(string code) => IsPrintedJoker(code) || (GetCardRank(code) > 0 && GetSuitOrder(code) < Suits.Length);

    /// <summary>A printed joker or a card of the wild rank, which is 0 until the wild card has been shown.</summary>
    public static bool IsJoker(string code, int wildcardrank) => IsPrintedJoker(code) || GetCardRank(code) == wildcardrank;

    static (string Suit, string Rank) Split(string code)
    {
        var text = code.Replace("_", "").ToLowerInvariant();
        return text.Length < 2 ? (text, "") : (text[..2], text[2..]);
    }
}
