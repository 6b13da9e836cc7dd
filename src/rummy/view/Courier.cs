namespace Ulvanta.Rummy.View;

/// <summary>A card that flies from a pile to a seat, and waits out of sight for its next trip.</summary>
sealed class Courier
{
    public Courier(CardView card, Stack<Courier> idle)
    {
        Card = card;

        // Made once, so that a trip's end allocates nothing.
        Arrived = () =>
        {
            card.KillTweens();
            card.Detach();
            idle.Push(this);
        };
    }

    public CardView Card { get; }

    /// <summary>Takes the card off the table and makes it free for another trip.</summary>
    public Action Arrived { get; }
}
