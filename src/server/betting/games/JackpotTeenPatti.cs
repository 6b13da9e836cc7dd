/*
 * Deals three cards and pays the one spot that matches their hand. The numeric value of HandKind
 * serves as spot number and as winning result, so Spots and Judge agree without a table between
 * them.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>Three cards: the kind of hand that they make wins.</summary>
sealed class JackpotTeenPatti : CardGame
{
    public override Game Game => Game.JackpotTeenPatti;

    public override RoundProtocol Protocol { get; } = new("jackpot", "jackpot")
    {
        PastDetails = RoundProtocol.ThreeCards,
        IsTextTotal = _ => true,
    };

    public override IReadOnlyList<Spot> Spots { get; } =
    [
        On(HandKind.HighCard, "high_card_amount"),
        On(HandKind.Pair, "pair_amount"),
        On(HandKind.Colour, "color_amount"),
        On(HandKind.Sequence, "sequence_amount"),
        On(HandKind.PureSequence, "pure_sequence_amount"),
        On(HandKind.Set, "set_amount"),
    ];

    public override double ResultSeconds(RoundOutcome outcome) => 12;

    /// <summary>The odds are fixed, so the pot is simply what lies on the table.</summary>
    public override IEnumerable<(string Key, object Value)> StatusExtras(decimal staked) =>
        [("jackpot_amount", $"{staked:0.##}"), ("big_winner", Array.Empty<object>())];

    protected override IEnumerable<Card> Deal(Shoe shoe) => shoe.Draw(3);

    public override RoundOutcome Judge(Card[] cards)
    {
        // Renumbering HandKind would change the spot numbers and the results sent out, though bets
        // and payouts would still match each other.
        var kind = (int)ThreeCardHand.KindOf(cards);
        return new(kind, Codes(cards), Pay(kind)) { Details = RoundProtocol.ThreeCards.Zip(Codes(cards)).ToDictionary() };
    }

    /// <summary>
    /// Odds come from the hand kind itself, so this game has no figures of its own to keep in step.
    /// </summary>
    static Spot On(HandKind kind, string totalKey) => new((int)kind, kind.Odds(), totalKey);
}
