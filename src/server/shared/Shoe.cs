namespace Ulvanta.Server.Shared;

/// <summary>Full decks for one round. No round inherits another's shoe, so counting cards gains nothing.</summary>
sealed class Shoe(Random random, int decks = 1)
{
    readonly List<int> undealt = [.. Enumerable.Range(0, decks * Card.Deck.Count)];

    public Card Draw()
    {
        var place = random.Next(undealt.Count);
        var card = Card.Deck[undealt[place] % Card.Deck.Count];
        undealt.RemoveAt(place);
        return card;
    }

    public Card[] Draw(int count) => [.. Enumerable.Range(0, count).Select(_ => Draw())];
}
