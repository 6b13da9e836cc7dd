namespace Ulvanta.Games.Cards;

/// <summary>
/// How good a hand is: its category and, within it, the ranks that decide between two hands of that category, most telling
/// first. A greater strength is a better hand; suits never break a tie.
/// </summary>
public readonly struct HandStrength : IComparable<HandStrength>, IEquatable<HandStrength>
{
    const int RankBits = 4;
    const int MostRanks = 5;

    // The category's place from the bottom, then up to five ranks of four bits each: one number that sorts as the hands do.
    readonly int key;

    internal HandStrength(HandCategory category, int categories, params ReadOnlySpan<int> ranks)
    {
        Category = category;
        key = categories - category.Number;
        for (var place = 0; place < MostRanks; place++)
        {
            key = (key << RankBits) | (place < ranks.Length ? ranks[place] : 0);
        }

        Ranks = ranks.ToArray();
    }

    public HandCategory Category { get; }

    /// <summary>The ranks that break a tie, most telling first: a pair's rank before its kickers, a run's top card alone.</summary>
    public IReadOnlyList<int> Ranks { get; }

    public static bool operator >(HandStrength left, HandStrength right) => left.key > right.key;

    public static bool operator <(HandStrength left, HandStrength right) => left.key < right.key;

    public static bool operator >=(HandStrength left, HandStrength right) => left.key >= right.key;

    public static bool operator <=(HandStrength left, HandStrength right) => left.key <= right.key;

    public static bool operator ==(HandStrength left, HandStrength right) => left.key == right.key;

    public static bool operator !=(HandStrength left, HandStrength right) => left.key != right.key;

    public int CompareTo(HandStrength other) => key.CompareTo(other.key);

    public bool Equals(HandStrength other) => key == other.key;

    public override bool Equals(object? obj) => obj is HandStrength other && Equals(other);

    public override int GetHashCode() => key;

    public override string ToString() => $"{Category.Label} {string.Join(" ", Ranks.Select(Card.NameOf))}";
}
