using System.Numerics;

namespace Ulvanta.Server.Rummy.Rules;

public enum Meld
{
    None,
    Set,
    Run,
    PureRun,
}

/// <summary>Rules on groups and hands under one wild rank. It looks only at the cards, never at what a client calls them.</summary>
public sealed class Judge(int wildRank)
{
    public const int FullCount = 80;

    const int LowAce = 1 << 1;
    const int HighAce = 1 << 14;

    public bool IsJoker(RummyCard card) => card.IsPrintedJoker || card.Rank == wildRank;

    public int Points(RummyCard card) => IsJoker(card) ? 0 : card.Rank is 1 or > 10 ? 10 : card.Rank;

    public Meld Classify(ReadOnlySpan<RummyCard> group)
    {
        if (group.Length < 3)
            return Meld.None;

        // One bit for each suit and rank seen: once for the cards as printed, once leaving out the jokers.
        int printedSuits = 0, printedRanks = 0, suits = 0, ranks = 0, naturals = 0;
        foreach (var card in group)
        {
            printedSuits |= 1 << card.Suit;
            printedRanks |= 1 << card.Rank;
            if (IsJoker(card))
                continue;

            suits |= 1 << card.Suit;
            ranks |= 1 << card.Rank;
            naturals++;
        }

        if (Bits(printedSuits) == 1 && Bits(printedRanks) == group.Length && FitsRun(printedRanks, group.Length))
            return Meld.PureRun;
        if (Bits(suits) == 1 && Bits(ranks) == naturals && FitsRun(ranks, group.Length))
            return Meld.Run;
        return Bits(ranks) == 1 && Bits(suits) == naturals && group.Length - naturals <= 1 ? Meld.Set : Meld.None;
    }

    /// <summary>Every group is a meld, and two of them are runs, one of those pure.</summary>
    public bool Wins(IReadOnlyList<RummyCard[]> groups)
    {
        var melds = groups.Select(group => Classify(group)).ToList();
        return !melds.Contains(Meld.None) && WeakestThatCounts(melds) == Meld.Set;
    }

    /// <summary>What a losing hand costs as it is grouped.</summary>
    public int Score(IReadOnlyList<RummyCard[]> groups)
    {
        var weakest = WeakestThatCounts([.. groups.Select(group => Classify(group))]);
        return Math.Min(FullCount, groups.Where(group => Classify(group) < weakest).Sum(group => group.Sum(Points)));
    }

    /// <summary>Only a pure run saves its points until the hand has one and a second run beside it.</summary>
    static Meld WeakestThatCounts(List<Meld> melds) =>
        melds.Contains(Meld.PureRun) && melds.Count(meld => meld >= Meld.Run) >= 2 ? Meld.Set : Meld.PureRun;

    /// <summary>Slides a window of the run's length from the low ace to the high ace, looking for one that covers every rank.</summary>
    static bool FitsRun(int ranks, int length)
    {
        var aceHigh = (ranks & LowAce) == 0 ? ranks : ranks ^ LowAce | HighAce;
        for (var window = (1 << length) - 1 << 1; window < HighAce << 1; window <<= 1)
        {
            if ((ranks & ~window) == 0 || (aceHigh & ~window) == 0)
                return true;
        }

        return false;
    }

    static int Bits(int mask) => BitOperations.PopCount((uint)mask);
}
