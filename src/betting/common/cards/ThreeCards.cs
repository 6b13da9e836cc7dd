/*
 * Holds three cards that are revealed, highlighted and turned back together, with one flip sound
 * for the whole hand.
 */
namespace Ulvanta.Betting.Common;

/// <summary>A hand of three that lies face down between rounds and turns over as one.</summary>
public sealed class ThreeCards : Row
{
    public ThreeCards(float cardWidth)
    {
        Gap = 14;
        CardView.PrepareFaces(cardWidth);
        // The order here matters: a card's index is the place that TurnOver asks the round for.
        Add(Cards = [new(width: cardWidth), new(width: cardWidth), new(width: cardWidth)]);
    }

    public IReadOnlyList<CardView> Cards { get; }

    public void TurnOver(Round round, float seconds)
    {
        AudioManager.Instance.PlayCardFlipSound();
        foreach (var (place, card) in Cards.Index())
        {
            card.Reveal(round.Card(place), seconds);
        }
    }

    public void Highlight(Predicate<Card> counts)
    {
        foreach (var card in Cards)
        {
            // A card with no code, or one that cannot be read, is never passed to the predicate
            // and loses its highlight.
            card.Highlighted = Card.Read(card.Code ?? "") is { } face && counts(face);
        }
    }

    public void TurnBack(float seconds)
    {
        AudioManager.Instance.PlayCardFlipSound();
        foreach (var card in Cards)
        {
            card.Highlighted = false;
            card.Flip(toFaceUp: false, seconds);
        }
    }
}
