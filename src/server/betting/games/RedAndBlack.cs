using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>Three cards: the colour of most of them wins, and so does the kind of hand that they make.</summary>
sealed class RedAndBlack : CardGame
{
    const int Red = 1, Black = 2;

    public override Game Game => Game.RedBlack;

    public override RoundProtocol Protocol { get; } = new("red_black", "RedBlack")
    {
        RoundDetails = ["winning_rule"],
        PastDetails = ["main_card", "winning_rule"],
    };

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        new(Red, 1.95m, "red_amount"),
        new(Black, 1.95m, "black_amount"),
        new(3, HandKind.Pair.Odds(), "pair_amount"),
        new(4, HandKind.Colour.Odds(), "color_amount"),
        new(5, HandKind.Sequence.Odds(), "sequence_amount"),
        new(6, HandKind.PureSequence.Odds(), "pure_sequence_amount"),
        new(7, HandKind.Set.Odds(), "set_amount"),
    ];

    public override double ResultSeconds(RoundOutcome outcome) => 12;

    protected override IEnumerable<Card> Deal(Shoe shoe) => shoe.Draw(3);

    public override RoundOutcome Judge(Card[] cards)
    {
        var colour = cards.Count(card => card.IsRed) >= 2 ? Red : Black;
        var kind = ThreeCardHand.KindOf(cards);

        // A kind's spot is one above its number; a high card has no spot.
        var returns = kind == HandKind.HighCard ? Pay(colour) : Pay(colour, (int)kind + 1);
        return new(colour, Codes(cards), returns) { Details = new Dictionary<string, string> { ["winning_rule"] = $"{(int)kind}" } };
    }
}
