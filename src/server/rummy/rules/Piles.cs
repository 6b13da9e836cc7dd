namespace Ulvanta.Server.Rummy.Rules;

/// <summary>The cards in the middle of the table.</summary>
sealed class Piles(Deal deal, Random chance)
{
    Queue<RummyCard> closed = new(deal.Closed);

    public RummyCard Wild => deal.Wild;

    /// <summary>Enumerates from the top card down.</summary>
    public Stack<RummyCard> Open { get; } = new([deal.Open]);

    /// <summary>The card that a declaration was made with.</summary>
    public RummyCard? Finish { get; private set; }

    public IEnumerable<RummyCard> All => [Wild, .. closed, .. Open, .. Finish is { } finish ? new[] { finish } : []];

    /// <summary>When the closed pile has run out, all of the open pile but its top card is shuffled into a new one.</summary>
    public RummyCard DrawClosed()
    {
        if (closed.Count == 0)
        {
            var top = Open.Pop();
            var cards = Open.ToArray();
            chance.Shuffle(cards);
            closed = new Queue<RummyCard>(cards);
            Open.Clear();
            Open.Push(top);
        }

        return closed.Dequeue();
    }

    public void SetTopAside() => Finish ??= Open.Pop();

    public void PutFinishBack()
    {
        if (Finish is { } card)
            Open.Push(card);
        Finish = null;
    }
}
