using CardCode = Ulvanta.Games.Cards.CardCode;
namespace Ulvanta.Rummy.Rules;

/// <summary>What makes a group a meld, and how its label reads. A kind of table with other wording overrides <see cref="Label"/>.</summary>
public class MeldRules
{
    const int SmallestMeld = 3;
    const int HighAce = 14;

    /// <summary>The rules of the points and pool tables.</summary>
    public static MeldRules Standard { get; } = new();

    public HandVerdict Check(Hand hand, int wildcardrank) => Check(hand.Groups, wildcardrank);

    public HandVerdict Check(IEnumerable<IReadOnlyList<Card>> groups, int wildcardrank) =>
        new([.. groups.Select(group => Judge(group, wildcardrank))], this);

    public static Meld Judge(IReadOnlyList<Card> group, int wildcardrank)
    {
        var naturals = group.Where(card => !card.IsJoker(wildcardrank)).ToList();
        var jokers = group.Count - naturals.Count;
        var kind = group.Count < SmallestMeld ? MeldKind.Invalid
            : IsSequence(group, jokers: 0) ? MeldKind.PureSequence
            : IsSequence(naturals, jokers) ? MeldKind.ImpureSequence
            : jokers <= 1 && AreAllCardsSameRank(naturals) ? MeldKind.Set
            : MeldKind.Invalid;
        return new Meld(kind, [.. group], naturals.Sum(Points), jokers > 0);
    }

    /// <summary>A meld's points still count against the player until the hand has its two sequences, so they show until then.</summary>
    public virtual string Label(Meld meld, bool hasSequences)
    {
        var points = hasSequences ? "" : $"({meld.Points})";
        return meld.Kind switch
        {
            MeldKind.PureSequence => "Pure Sequence" + points,
            MeldKind.ImpureSequence => "Impure Sequence" + points,
            MeldKind.Set => "Set" + points,
            _ => $"Invalid ({meld.Points})",
        };
    }

    static int Points(Card card) => card.Rank == CardCode.Ace ? 10 : Math.Min(card.Rank, 10);

    static bool IsSequence(IReadOnlyList<Card> cards, int jokers)
    {
        var ranks = cards.Select(card => card.Rank).ToList();
        if (cards.DistinctBy(card => card.Suit).Count() != 1 || ranks.Contains(0) || ranks.Distinct().Count() != ranks.Count)
            return false;

        // An ace stands at either end of a run, never in the middle.
        return Gaps(ranks) <= jokers || Gaps([.. ranks.Select(rank => rank == CardCode.Ace ? HighAce : rank)]) <= jokers;
    }

    static int Gaps(List<int> ranks) => ranks.Max() - ranks.Min() + 1 - ranks.Count;

    static bool AreAllCardsSameRank(List<Card> cards) =>
        cards.DistinctBy(card => card.Rank).Count() == 1 && cards.DistinctBy(card => card.Suit).Count() == cards.Count;
}
