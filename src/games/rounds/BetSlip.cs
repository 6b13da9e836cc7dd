namespace Ulvanta.Games.Rounds;

/// <summary>Some stakes that left together, in one request or in one batch; the reply decides all of them.</summary>
public sealed class BetBatch<TSpot>(IReadOnlyList<(TSpot Spot, decimal Amount)> stakes) where TSpot : notnull
{
    public IReadOnlyList<(TSpot Spot, decimal Amount)> Stakes { get; } = stakes;

    public decimal Total => Stakes.Sum(stake => stake.Amount);
}

/// <summary>
/// The player's stakes of one round: those still on the slip, those on their way, and those that the server took. A game sends
/// each tap as it comes (<see cref="Send"/>), or gathers taps and sends them as one batch (<see cref="TakeUnsent"/>); either way
/// a reply settles exactly the stakes that its request carried, never a tap made while it was on its way.
/// </summary>
public sealed class BetSlip<TSpot> where TSpot : notnull
{
    readonly List<(TSpot Spot, decimal Amount)> unsent = [];
    readonly List<BetBatch<TSpot>> inFlight = [];
    readonly List<(TSpot Spot, decimal Amount)> placed = [];

    /// <summary>What is on the slip and not yet sent, one entry a spot.</summary>
    public IReadOnlyList<(TSpot Spot, decimal Amount)> Unsent => unsent;

    /// <summary>What the server took this round, in the order that it took it.</summary>
    public IReadOnlyList<(TSpot Spot, decimal Amount)> Placed => placed;

    public bool IsSending => inFlight.Count > 0;

    public decimal UnsentTotal => unsent.Sum(stake => stake.Amount);

    public decimal PlacedTotal => placed.Sum(stake => stake.Amount);

    /// <summary>Everything staked on a spot, whatever its state: what the board shows there.</summary>
    public decimal On(TSpot spot) => Sum(unsent, spot) + inFlight.Sum(batch => Sum(batch.Stakes, spot)) + Sum(placed, spot);

    /// <summary>Puts a stake on the slip, adding it to what already waits on that spot.</summary>
    public void Add(TSpot spot, decimal amount)
    {
        var index = unsent.FindIndex(stake => Equals(stake.Spot, spot));
        if (index < 0) unsent.Add((spot, amount));
        else unsent[index] = (spot, unsent[index].Amount + amount);
    }

    /// <summary>Takes back what waits on one spot, and answers how much that was.</summary>
    public decimal Remove(TSpot spot)
    {
        var amount = Sum(unsent, spot);
        unsent.RemoveAll(stake => Equals(stake.Spot, spot));
        return amount;
    }

    /// <summary>Takes back everything that waits, and answers how much that was.</summary>
    public decimal Clear()
    {
        var amount = UnsentTotal;
        unsent.Clear();
        return amount;
    }

    /// <summary>A tap that leaves at once, beside any others on their way.</summary>
    public BetBatch<TSpot> Send(TSpot spot, decimal amount) => Leave(new BetBatch<TSpot>([(spot, amount)]));

    /// <summary>Everything on the slip as one batch; null while a batch is on its way or when nothing waits.</summary>
    public BetBatch<TSpot>? TakeUnsent()
    {
        if (IsSending || unsent.Count == 0) return null;
        var batch = new BetBatch<TSpot>([.. unsent]);
        unsent.Clear();
        return Leave(batch);
    }

    /// <summary>The server took the batch.</summary>
    public void Accept(BetBatch<TSpot> batch)
    {
        if (inFlight.Remove(batch)) placed.AddRange(batch.Stakes);
    }

    /// <summary>The batch was refused or lost, and its stakes are taken back.</summary>
    public void Drop(BetBatch<TSpot> batch) => inFlight.Remove(batch);

    /// <summary>The batch was refused but stays on the slip, to be sent again within the round.</summary>
    public void Return(BetBatch<TSpot> batch)
    {
        if (!inFlight.Remove(batch)) return;
        foreach (var (spot, amount) in batch.Stakes)
        {
            Add(spot, amount);
        }
    }

    /// <summary>Forgets what the server took: a cancel that it accepted.</summary>
    public void ForgetPlaced() => placed.Clear();

    static decimal Sum(IEnumerable<(TSpot Spot, decimal Amount)> stakes, TSpot spot) =>
        stakes.Where(stake => Equals(stake.Spot, spot)).Sum(stake => stake.Amount);

    BetBatch<TSpot> Leave(BetBatch<TSpot> batch)
    {
        inFlight.Add(batch);
        return batch;
    }
}
