namespace Ulvanta.Games.Cards;

/// <summary>
/// The ranks of three cards at teen patti: set, pure sequence, sequence, colour, pair, high card. An ace is high, and low in
/// A-2-3, but a run never turns the corner (K-A-2 is no sequence). Within a kind the higher cards win, a pair's own rank
/// first; so A-K-Q is the best run, A-2-3 the next and 4-3-2 the least.
/// </summary>
public static class ThreeCardHand
{
    const int Categories = 7;

    public static HandStrength Rank(Card first, Card second, Card third)
    {
        int[] ranks = [first.Rank, second.Rank, third.Rank];
        Array.Sort(ranks, (a, b) => b.CompareTo(a));
        var oneSuit = first.Suit == second.Suit && second.Suit == third.Suit;
        var run = (ranks[0] == ranks[1] + 1 && ranks[1] == ranks[2] + 1) || ranks is [Card.Ace, 3, 2];

        if (ranks[0] == ranks[2])
        {
            return new(HandCategory.Set, Categories, ranks);
        }

        if (ranks[0] == ranks[1] || ranks[1] == ranks[2])
        {
            var (pair, kicker) = ranks[0] == ranks[1] ? (ranks[0], ranks[2]) : (ranks[1], ranks[0]);
            return new(HandCategory.ThreeCardPair, Categories, pair, kicker);
        }

        var category = (run, oneSuit) switch
        {
            (true, true) => HandCategory.PureSequence,
            (true, false) => HandCategory.Sequence,
            (false, true) => HandCategory.Color,
            _ => HandCategory.ThreeCardHigh,
        };
        return new(category, Categories, ranks);
    }

    public static HandStrength Rank(IReadOnlyList<Card> cards) => cards.Count == 3
        ? Rank(cards[0], cards[1], cards[2])
        : throw new ArgumentException($"Three cards make a hand, not {cards.Count}.", nameof(cards));
}
