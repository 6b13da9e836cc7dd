namespace Ulvanta.Server.Shared;

/// <summary>The kinds of three-card hand, numbered as on the wire.</summary>
enum HandKind { HighCard = 1, Pair, Colour, Sequence, PureSequence, Set }

static class ThreeCardHand
{
    /// <summary>The ace ends a sequence at either side (A-2-3, Q-K-A), but a sequence never turns the corner.</summary>
    public static HandKind KindOf(IReadOnlyList<Card> hand)
    {
        int[] ranks = [.. hand.Select(card => card.Rank).Distinct().Order()];
        if (ranks.Length < 3)
            return ranks.Length == 1 ? HandKind.Set : HandKind.Pair;

        var inSequence = ranks[2] - ranks[0] == 2 || ranks is [Card.Ace, 12, 13];
        var oneSuit = hand.All(card => card.Suit == hand[0].Suit);
        return (inSequence, oneSuit) switch
        {
            (true, true) => HandKind.PureSequence,
            (true, false) => HandKind.Sequence,
            (false, true) => HandKind.Colour,
            _ => HandKind.HighCard,
        };
    }

    /// <summary>What a bet on this kind returns for each unit staked.</summary>
    public static decimal Odds(this HandKind kind) => kind switch
    {
        HandKind.Pair => 5.5m,
        HandKind.Colour => 19m,
        HandKind.Sequence => 29m,
        HandKind.PureSequence => 430m,
        HandKind.Set => 400m,
        _ => 1.3m,
    };
}
