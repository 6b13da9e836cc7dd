namespace Ulvanta.Games.Cards;

/// <summary>A kind of hand, by the number that the tables keep and send and the name that the own-hand label shows.</summary>
/// <param name="Number">1 for the best kind of its game.</param>
public sealed record HandCategory(int Number, string Label)
{
    public static readonly HandCategory Set = new(1, "SET");
    public static readonly HandCategory PureSequence = new(2, "PURE SEQUENCE");
    public static readonly HandCategory Sequence = new(3, "SEQUENCE");
    public static readonly HandCategory Color = new(4, "COLOR");
    public static readonly HandCategory ThreeCardPair = new(5, "PAIR");
    public static readonly HandCategory ThreeCardHigh = new(6, "HIGH CARD");

    /// <summary>A straight flush up to the ace. It has no name of its own at the table.</summary>
    public static readonly HandCategory RoyalFlush = new(1, "STRAIGHT FLUSH");
    public static readonly HandCategory StraightFlush = new(2, "STRAIGHT FLUSH");
    public static readonly HandCategory FourOfAKind = new(3, "FOUR OF A KIND");
    public static readonly HandCategory FullHouse = new(4, "FULL HOUSE");
    public static readonly HandCategory Flush = new(5, "FLUSH");
    public static readonly HandCategory Straight = new(6, "STRAIGHT");
    public static readonly HandCategory ThreeOfAKind = new(7, "THREE OF KIND");
    public static readonly HandCategory TwoPair = new(8, "TWO PAIR");
    public static readonly HandCategory Pair = new(9, "PAIR");
    public static readonly HandCategory HighCard = new(10, "HIGH CARD");

    public override string ToString() => $"{Number} {Label}";
}
