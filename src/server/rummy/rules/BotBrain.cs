using System.Numerics;

namespace Ulvanta.Server.Rummy.Rules;

/// <summary>A way to lay out 13 cards, with the card to throw when there were 14. The lower the cost, the nearer the win.</summary>
public sealed record Plan(IReadOnlyList<RummyCard[]> Groups, RummyCard? Discard, int Cost);

/// <summary>Plays from its own cards and the top of the open pile alone: a pure run first, then a second run, then the rest.</summary>
public sealed class BotBrain
{
    const int LongestMeld = 5;
    const int MissingRunCost = 400;
    const int LooseCardCost = 50;
    const int WorthPickingUp = 40;

    readonly RummyCard[] cards;
    readonly Judge judge;
    readonly List<(int Cards, Meld Kind)> melds = [];
    readonly HashSet<(int Loose, int Runs)> tried = [];
    readonly Stack<int> laid = [];
    Plan? best;

    BotBrain(IEnumerable<RummyCard> hand, Judge judge)
    {
        cards = [.. hand.OrderBy(card => card.Face)];
        this.judge = judge;
    }

    public static Plan Arrange(IEnumerable<RummyCard> hand, Judge judge)
    {
        var brain = new BotBrain(hand, judge);
        brain.FindMelds();
        brain.Search(brain.Where(_ => true));
        return brain.best!;
    }

    /// <summary>Only a real gain is worth more than the chance of a joker from the closed pile.</summary>
    public static bool Wants(RummyCard open, IReadOnlyList<RummyCard> hand, Judge judge) =>
        !judge.IsJoker(open) && Arrange([.. hand, open], judge).Cost <= Arrange(hand, judge).Cost - WorthPickingUp;

    /// <summary>A meld lies within one suit or one rank, jokers aside. Longer runs split into short ones, so none is sought.</summary>
    void FindMelds()
    {
        var jokers = Where(judge.IsJoker);
        var suits = cards.Select(card => Where(other => other.Suit == card.Suit));
        var ranks = cards.Select(card => Where(other => other.Rank == card.Rank));
        var seen = new HashSet<int>();
        foreach (var family in suits.Concat(ranks).Select(family => family | jokers).Distinct())
        {
            for (var group = family; group != 0; group = group - 1 & family)
            {
                if (Count(group) is >= 3 and <= LongestMeld && seen.Add(group))
                    melds.Add((group, judge.Classify(Pick(group))));
            }
        }

        melds.RemoveAll(meld => meld.Kind == Meld.None);
    }

    void Search(int loose)
    {
        var runs = Math.Min(laid.Count, 2);
        if (!tried.Add((loose, runs)))
            return;

        Weigh(loose, runs);
        var weakest = runs switch { 0 => Meld.PureRun, 1 => Meld.Run, _ => Meld.Set };
        foreach (var (meld, kind) in melds)
        {
            if (kind < weakest || (meld & loose) != meld)
                continue;

            laid.Push(meld);
            Search(loose & ~meld);
            laid.Pop();
        }
    }

    void Weigh(int loose, int runs)
    {
        var rest = Pick(loose).ToList();
        RummyCard? discard = null;
        if (cards.Length > Deal.HandSize)
        {
            // A printed joker is too good to throw, and nobody may finish with one.
            if (rest.TrueForAll(card => card.IsPrintedJoker))
                return;

            discard = rest.Where(card => !card.IsPrintedJoker).MaxBy(card => Burden(card, rest, runs));
            rest.Remove(discard.Value);
        }

        var cost = (2 - runs) * MissingRunCost + rest.Sum(card => Burden(card, rest, runs));
        if (best is null || cost < best.Cost)
            best = new Plan([.. laid.Reverse().Select(Pick).Append([.. rest]).Where(group => group.Length > 0)], discard, cost);
    }

    /// <summary>A loose card weighs less when another loose card is two thirds of a meld with it.</summary>
    int Burden(RummyCard card, List<RummyCard> loose, int runs)
    {
        if (judge.IsJoker(card))
            return 1;

        var promise = 0;
        foreach (var other in loose)
        {
            if (judge.IsJoker(other) || other == card)
                continue;

            var apart = Math.Abs(card.Rank - other.Rank);
            promise = Math.Max(promise, card.Suit == other.Suit
                ? apart switch { 1 => 20, 2 => 14, _ => 0 }
                : apart == 0 && runs == 2 ? 16 : 0);
        }

        return LooseCardCost + judge.Points(card) - promise;
    }

    int Where(Func<RummyCard, bool> fits) => cards.Index().Sum(held => fits(held.Item) ? 1 << held.Index : 0);

    RummyCard[] Pick(int mask)
    {
        var picked = new RummyCard[Count(mask)];
        for (var next = 0; mask != 0; mask &= mask - 1)
            picked[next++] = cards[BitOperations.TrailingZeroCount(mask)];
        return picked;
    }

    static int Count(int mask) => BitOperations.PopCount((uint)mask);
}
