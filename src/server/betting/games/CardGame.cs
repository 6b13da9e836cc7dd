/*
 * Turns a shoe into a round: Draw deals from a new shoe and returns card codes, and Judge parses
 * such codes back, so a subclass supplies only the dealing and the judging.
 */
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Betting.Games;

/// <summary>A round game that is dealt from a fresh shoe.</summary>
abstract class CardGame(int decks = 1) : RoundGame
{
    public sealed override IReadOnlyList<string> Draw(Random random) => Codes(Deal(new Shoe(random, decks)));

    public sealed override RoundOutcome Judge(IReadOnlyList<string> draw) => Judge(draw.Select(Card.Parse).ToArray());

    public abstract RoundOutcome Judge(Card[] cards);

    protected abstract IEnumerable<Card> Deal(Shoe shoe);

    protected static string[] Codes(IEnumerable<Card> cards) => [.. cards.Select(card => card.Code)];
}
