namespace Ulvanta.Games.Cards;

/// <summary>
/// What the player's own cards make, read from their codes, for the label beside them. Display only: the server judges
/// every hand. Null when a code names no card, and the label then keeps what it showed.
/// </summary>
public static class OwnHand
{
    /// <summary>Three cards at teen patti.</summary>
    public static HandStrength? TeenPatti(IEnumerable<string> codes) =>
        Read(codes) is { Length: 3 } cards ? ThreeCardHand.Rank(cards) : null;

    /// <summary>The two hole cards at poker, and the middle cards shown so far.</summary>
    public static HandStrength? Poker(IEnumerable<string> codes) =>
        Read(codes) is { Length: >= 2 and <= 7 } cards ? BestFive.Of(cards) : null;

    static Card[]? Read(IEnumerable<string> codes)
    {
        var cards = codes.Select(Card.Read).ToArray();
        return cards.All(card => card is not null) ? [.. cards.Select(card => card!.Value)] : null;
    }
}
