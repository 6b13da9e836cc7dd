namespace Ulvanta.Server.Rummy.Formats;

/// <summary>One entry buys games until the points add up to the pool's limit; the last player left takes the entries.</summary>
sealed class PoolFormat(Terms terms, Ledger ledger) : Format(terms, ledger)
{
    readonly List<Seat> alive = [];
    decimal pot;

    public override bool IsUnderWay => pot > 0;

    decimal Prize => pot - CommissionOn(pot);

    public override void Begin(IReadOnlyList<Seat> players, long tableId, long gameId)
    {
        if (IsUnderWay)
            return;

        alive.AddRange(players);
        alive.ForEach(seat => TakeBoot(seat, tableId));
        pot = Terms.Boot * alive.Count;
    }

    /// <summary>Highest total first: should the game's winner have left, the lowest of those over the limit survives.</summary>
    public override void Settle(IReadOnlyList<Seat> players, Seat winner)
    {
        foreach (var seat in players.Where(seat => seat.Total >= Terms.PoolPoints).OrderByDescending(seat => seat.Total))
            Eliminate(seat);
    }

    public override void Left(Seat seat) => Eliminate(seat);

    /// <summary>The survivor goes too: clients ask for the next game by themselves, and must not buy another entry that way.</summary>
    public override string? ReasonToGo(Seat seat) =>
        !IsUnderWay ? base.ReasonToGo(seat)
        : !alive.Contains(seat) ? "You are out of the pool"
        : alive.Count == 1 ? $"You won the pool: {Wire.Money(Prize)}"
        : null;

    void Eliminate(Seat seat)
    {
        if (alive.Count < 2 || !alive.Remove(seat))
            return;

        Pay(seat, -Terms.Boot, "lost");
        if (alive is [var survivor])
            Pay(survivor, Prize - Terms.Boot, "won", CommissionOn(pot));
    }
}
