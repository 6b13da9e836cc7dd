namespace Ulvanta.Server.Tables;

/// <summary>
/// The money of one game: every sum that a seat puts in is a stake of its own in the ledger, and the game's end settles
/// them all at once. Bots pay from their coins, which are only for show.
/// </summary>
sealed class Purse(Ledger ledger, Game kind, long gameId)
{
    public const decimal HouseShare = 0.05m;

    readonly Dictionary<TableSeat, List<Stake>> stakes = [];
    readonly Dictionary<TableSeat, decimal> paid = [];

    public decimal Total => paid.Values.Sum();

    /// <summary>What the house kept of the winnings.</summary>
    public decimal Commission { get; private set; }

    /// <summary>What went back to the seats, bots included, once the game was settled.</summary>
    public decimal PaidOut { get; private set; }

    public bool IsSettled { get; private set; }

    public decimal PaidBy(TableSeat seat) => paid.GetValueOrDefault(seat);

    /// <summary>What the seat could still put in.</summary>
    public decimal Available(TableSeat seat) => seat.Coins ?? ledger.BalanceOf(seat.Id).Total;

    /// <summary>Refuses, and changes nothing, when the seat holds too little.</summary>
    public void Take(TableSeat seat, decimal amount)
    {
        if (amount <= 0)
            return;
        if (Available(seat) < amount)
            throw new Refusal("Insufficient Coins");

        if (seat.IsBot)
            seat.Coins -= amount;
        else
            stakes.GetValueOrAdd(seat).Add(ledger.Stake(seat.Id, kind, gameId, spot: "", amount));
        paid[seat] = PaidBy(seat) + amount;
    }

    /// <summary>
    /// Ends the game's money. Each seat gets its share, less the house's part of what it won beyond its own money.
    /// Seats without a share lose what they put in.
    /// </summary>
    public void Settle(IReadOnlyDictionary<TableSeat, decimal> shares)
    {
        if (IsSettled)
            return;
        IsSettled = true;

        foreach (var (seat, put) in paid)
        {
            var share = Hundredths.Floor(shares.GetValueOrDefault(seat));
            var commission = Hundredths.Floor(Math.Max(0, share - put) * HouseShare);
            Commission += commission;
            var payout = share - commission;
            PaidOut += payout;
            seat.Coins += payout;
            if (stakes.TryGetValue(seat, out var own))
                PayOut(own, payout, commission);
        }
    }

    /// <summary>The stakes come back in order, each up to its own amount; what is won beyond them goes with the last.</summary>
    void PayOut(List<Stake> own, decimal payout, decimal commission)
    {
        var left = payout;
        for (var i = 0; i < own.Count; i++)
        {
            var back = i == own.Count - 1 ? left : Math.Min(left, own[i].Amount);
            ledger.Settle(own[i], back, i == own.Count - 1 ? commission : 0, payout > 0 ? "won" : "lost");
            left -= back;
        }
    }
}

static class DictionaryExtensions
{
    public static TValue GetValueOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!dictionary.TryGetValue(key, out var value))
            dictionary[key] = value = new TValue();
        return value;
    }
}
