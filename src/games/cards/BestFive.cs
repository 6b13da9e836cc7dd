namespace Ulvanta.Games.Cards;

/// <summary>
/// The best poker hand that five of the cards make, from five to seven (two hole cards and the middle ones shown so far).
/// An ace runs high (10-J-Q-K-A) or low (A-2-3-4-5), never round the corner. Fewer than five cards, as before the flop, can
/// only make pairs, threes and fours.
/// </summary>
public static class BestFive
{
    const int Categories = 11;
    const int Five = 5;
    const int LowAce = 1;

    public static HandStrength Of(IReadOnlyList<Card> cards)
    {
        if (cards.Count is < 2 or > 7)
        {
            throw new ArgumentException($"A poker hand is judged on two to seven cards, not {cards.Count}.", nameof(cards));
        }

        var flush = cards.GroupBy(card => card.Suit).FirstOrDefault(suit => suit.Count() >= Five)?.Select(card => card.Rank).ToArray();
        if (flush is not null && TopOfRun(flush) is { } flushTop)
        {
            return new(flushTop == Card.Ace ? HandCategory.RoyalFlush : HandCategory.StraightFlush, Categories, flushTop);
        }

        // Ranks by how often they come, then by height: the order in which they decide a tie.
        var groups = cards.GroupBy(card => card.Rank)
            .Select(rank => (Rank: rank.Key, Count: rank.Count()))
            .OrderByDescending(rank => rank.Count).ThenByDescending(rank => rank.Rank)
            .ToArray();
        var (top, next) = (groups[0], groups.ElementAtOrDefault(1));

        if (top.Count == 4)
        {
            return new(HandCategory.FourOfAKind, Categories, [top.Rank, .. Kickers(groups, 1, top.Rank)]);
        }

        if (top.Count == 3 && next.Count >= 2)
        {
            return new(HandCategory.FullHouse, Categories, top.Rank, next.Rank);
        }

        if (flush is not null)
        {
            return new(HandCategory.Flush, Categories, [.. flush.OrderDescending().Take(Five)]);
        }

        if (TopOfRun(cards.Select(card => card.Rank)) is { } straightTop)
        {
            return new(HandCategory.Straight, Categories, straightTop);
        }

        return (top.Count, next.Count) switch
        {
            (3, _) => new(HandCategory.ThreeOfAKind, Categories, [top.Rank, .. Kickers(groups, 2, top.Rank)]),
            (2, 2) => new(HandCategory.TwoPair, Categories, [top.Rank, next.Rank, .. Kickers(groups, 1, top.Rank, next.Rank)]),
            (2, _) => new(HandCategory.Pair, Categories, [top.Rank, .. Kickers(groups, 3, top.Rank)]),
            _ => new(HandCategory.HighCard, Categories, [.. Kickers(groups, Five)]),
        };
    }

    /// <summary>The highest cards left beside those that make the hand, one of each rank or of the ranks set apart.</summary>
    static IEnumerable<int> Kickers((int Rank, int Count)[] groups, int count, params int[] used) =>
        groups.Select(group => group.Rank).Where(rank => !used.Contains(rank)).OrderDescending().Take(count);

    /// <summary>The top card of the highest run of five among these ranks, 5 for a run from the ace.</summary>
    static int? TopOfRun(IEnumerable<int> ranks)
    {
        var held = new bool[Card.Ace + 1];
        foreach (var rank in ranks)
        {
            held[rank] = true;
        }

        held[LowAce] = held[Card.Ace];
        for (var top = Card.Ace; top >= Five; top--)
        {
            if (Enumerable.Range(top - Five + 1, Five).All(rank => held[rank]))
            {
                return top;
            }
        }

        return null;
    }
}
