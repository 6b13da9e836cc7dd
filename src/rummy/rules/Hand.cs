namespace Ulvanta.Rummy.Rules;

/// <summary>The player's cards in up to six groups. No group is ever empty, and the groups read in order are the display order.</summary>
public sealed class Hand
{
    public const int Size = 13;
    public const int MaxGroups = 6;

    readonly List<List<Card>> groups = [];

    public IReadOnlyList<IReadOnlyList<Card>> Groups => groups;

    /// <summary>Every card, in display order.</summary>
    public IReadOnlyList<Card> Cards => [.. groups.SelectMany(group => group)];

    public int Count => groups.Sum(group => group.Count);

    public bool HasRoomForGroup => groups.Count < MaxGroups;

    public bool Contains(Card card) => groups.Exists(group => group.Contains(card));

    /// <summary>Replaces the hand: a group for each suit in rank order, and the printed jokers last.</summary>
    public void Deal(IEnumerable<string> codes)
    {
        var sorted = codes.Select(code => new Card(code)).OrderBy(card => card.SuitOrder).ThenBy(card => card.Rank).ToList();
        groups.Clear();
        groups.AddRange(sorted.GroupBy(card => card.SuitOrder).Select(suit => suit.ToList()));
    }

    /// <summary>Makes the hand hold exactly these cards, and leaves those it already holds as the player has grouped them.</summary>
    public void Match(IEnumerable<string> codes)
    {
        var (surplus, missing) = (Cards.ToList(), new List<Card>());
        foreach (var card in codes.Select(code => new Card(code)))
        {
            if (surplus.Find(held => held.name == card.name) is { } kept)
                surplus.Remove(kept);
            else
                missing.Add(card);
        }

        surplus.ForEach(card => Remove(card));
        missing.ForEach(Append);
    }

    public void Clear() => groups.Clear();

    /// <summary>
    /// Puts a card at the end as a group of its own, or into the last group when all six are in use. This is where a drawn card,
    /// a card back from the finish desk and a card dragged out of its group all go.
    /// </summary>
    public void Append(Card card)
    {
        Remove(card);
        if (HasRoomForGroup)
            groups.Add([card]);
        else
            groups[^1].Add(card);
    }

    /// <summary>Makes the cards a new last group, in the order given. False, and no change, with six groups in use.</summary>
    public bool Group(IEnumerable<Card> cards)
    {
        var chosen = cards.Distinct().Where(Contains).ToList();
        if (!HasRoomForGroup || chosen.Count == 0)
            return false;

        chosen.ForEach(card => Remove(card));
        groups.Add(chosen);
        return true;
    }

    /// <summary>Moves a card to directly after another, into that card's group.</summary>
    public void RearrangeGroup(Card card, Card after)
    {
        if (card == after || groups.Find(group => group.Contains(after)) is not { } target || !Remove(card))
            return;

        target.Insert(target.IndexOf(after) + 1, card);
    }

    public bool Remove(Card card)
    {
        var held = groups.Find(group => group.Contains(card))?.Remove(card) ?? false;
        groups.RemoveAll(group => group.Count == 0);
        return held;
    }
}
