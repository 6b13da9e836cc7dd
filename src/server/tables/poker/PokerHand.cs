/*
 * Turns cards into one number that sorts as poker hands do, for the showdown and for the bots.
 * Strength scores each choice of five cards with OfFive and keeps the highest. A score holds the
 * kind above five rank digits of four bits each, so KindOf gets the kind back by dropping 20 bits.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Tables.Poker;

/// <summary>The best five cards of a player's hole cards and the board, as one comparable number.</summary>
static class PokerHand
{
    public enum Kind { HighCard, Pair, TwoPair, ThreeOfAKind, Straight, Flush, FullHouse, FourOfAKind, StraightFlush }

    /// <summary>The larger, the stronger; equal only for hands that tie.</summary>
    public static long Strength(IReadOnlyList<Card> cards) => cards.Count <= 5
        ? OfFive(cards)
        : Choose(cards, 5).Max(OfFive);

    public static Kind KindOf(long strength) => (Kind)(strength >> 20);

    static long OfFive(IReadOnlyList<Card> five)
    {
        // Larger groups come first, then higher ranks, so a pair is compared before its kickers.
        var groups = five.GroupBy(card => card.HighRank)
            .Select(group => (Rank: group.Key, Count: group.Count()))
            .OrderByDescending(group => group.Count).ThenByDescending(group => group.Rank)
            .ToList();
        int[] ranks = [.. groups.Select(group => group.Rank)];
        var flush = five.Count == 5 && five.All(card => card.Suit == five[0].Suit);
        // Five groups mean five different ranks, already in descending order, as StraightTop
        // needs.
        var straightTop = groups.Count == 5 ? StraightTop(ranks) : 0;

        // The first match wins, so a straight flush must come before flush and straight, and a
        // full house before three of a kind.
        var (kind, deciding) = (groups[0].Count, groups.ElementAtOrDefault(1).Count) switch
        {
            _ when straightTop > 0 && flush => (Kind.StraightFlush, new[] { straightTop }),
            (4, _) => (Kind.FourOfAKind, ranks),
            (3, 2) => (Kind.FullHouse, ranks),
            _ when flush => (Kind.Flush, ranks),
            _ when straightTop > 0 => (Kind.Straight, new[] { straightTop }),
            (3, _) => (Kind.ThreeOfAKind, ranks),
            (2, 2) => (Kind.TwoPair, ranks),
            (2, _) => (Kind.Pair, ranks),
            _ => (Kind.HighCard, ranks),
        };
        var value = (long)kind;
        // Missing ranks count as 0, which keeps the kind in the same place: two kings with ace, 9
        // and 4 give hexadecimal 1DE940.
        for (var i = 0; i < 5; i++)
            value = value * 16 + deciding.ElementAtOrDefault(i);
        return value;
    }

    /// <summary>The top of five different ranks in a row, with the ace also below the two; 0 when they are no run.</summary>
    static int StraightTop(int[] descending)
    {
        // Five different ranks that span exactly 4 must be a run, such as 9 down to 5.
        if (descending[0] - descending[4] == 4)
            return descending[0];
        return descending is [14, 5, 4, 3, 2] ? 5 : 0;
    }

    static IEnumerable<Card[]> Choose(IReadOnlyList<Card> cards, int count)
    {
        if (count == 0)
        {
            yield return [];
            yield break;
        }

        // Stops where too few cards would be left to complete the choice; seven cards give 21
        // hands of five.
        for (var first = 0; first <= cards.Count - count; first++)
        {
            foreach (var rest in Choose(cards.Skip(first + 1).ToList(), count - 1))
                yield return [cards[first], .. rest];
        }
    }
}
