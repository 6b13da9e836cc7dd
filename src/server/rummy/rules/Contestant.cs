namespace Ulvanta.Server.Rummy.Rules;

/// <summary>One player's side of one game.</summary>
sealed class Contestant(long id, IEnumerable<RummyCard> dealt)
{
    public long Id => id;

    /// <summary>A card drawn this turn comes last.</summary>
    public List<RummyCard> Cards { get; } = [.. dealt];

    /// <summary>How the player last said that the cards lie. It may be stale or untrue: read <see cref="Groups"/>.</summary>
    public IReadOnlyList<RummyCard[]> Claimed { get; set; } = [];

    public bool HoldsDrawnCard => Cards.Count > Deal.HandSize;

    public bool HasEverDrawn { get; set; }

    /// <summary>Turns in a row that ran out.</summary>
    public int Misses { get; set; }

    public bool Folded { get; set; }

    /// <summary>Whether the cards go face up on the results board.</summary>
    public bool HasShown { get; set; }

    public int Score { get; set; }

    /// <summary>The cards really held, grouped as claimed; those that the claim leaves out follow by suit.</summary>
    public IReadOnlyList<RummyCard[]> Groups
    {
        get
        {
            var rest = Cards.ToList();
            var claimed = Claimed.Select(group => group.Where(rest.Remove).ToArray()).Where(group => group.Length > 0).ToList();
            return [.. claimed, .. rest.OrderBy(card => card.Face).GroupBy(card => card.Suit).Select(suit => suit.ToArray())];
        }
    }

    public bool HoldsExactly(IReadOnlyList<RummyCard[]> groups) =>
        groups.SelectMany(group => group).OrderBy(card => card.Face).SequenceEqual(Cards.OrderBy(card => card.Face));
}
