using Ulvanta.Server.Rummy.Formats;

namespace Ulvanta.Server.Rummy.Deals;

/// <summary>One deal's points of one player, with the total that they brought.</summary>
sealed record DealPoints(long GameId, Seat Seat, int Points, int Total);

/// <summary>
/// A fixed number of deals whose points add up; after the last, the lowest total takes the table. A player who leaves is out, and
/// the last one left takes it at once.
/// </summary>
abstract class DealsFormat(Terms terms, Ledger ledger, int deals) : Format(terms, ledger)
{
    readonly List<DealPoints> points = [];
    bool begun;

    public int Deals => deals;

    public int Played { get; private set; }

    public Seat? TableWinner { get; private set; }

    /// <summary>Every finished deal, each in the order of the seats.</summary>
    public IReadOnlyList<DealPoints> Points => points;

    /// <summary>Those who have not left, in the order of the seats.</summary>
    protected List<Seat> Alive { get; } = [];

    public override bool IsUnderWay => begun;

    public override bool IsDecided => TableWinner is not null;

    public override bool DealsOnRequest => true;

    /// <summary>Longer than the clients' own countdown to the next deal, which asks for it.</summary>
    public override int ResultsSeconds => 20;

    public override void Begin(IReadOnlyList<Seat> players, long tableId, long gameId)
    {
        if (begun)
            return;

        begun = true;
        Alive.AddRange(players);
        TakeEntries(tableId);
    }

    public override void Settle(IReadOnlyList<Seat> players, Seat winner)
    {
        Played++;
        points.AddRange(players.Select(seat => new DealPoints(seat.Table.GameId, seat, seat.Hand!.Score, seat.Total)));
        if (Played < deals || IsDecided)
            return;

        // Level totals go to the winner of the last deal, and then to the earlier seat.
        Decide(Alive.OrderBy(seat => seat.Total).ThenBy(seat => seat != winner).ThenBy(seat => seat.Position).First());
    }

    public override void Left(Seat seat)
    {
        if (IsDecided || !Alive.Remove(seat))
            return;

        Lost(seat);
        if (Alive is [var last])
            Decide(last);
    }

    /// <summary>Nobody is sent away between deals: the table ends as a whole.</summary>
    public override string? ReasonToGo(Seat seat) => IsUnderWay ? null : base.ReasonToGo(seat);

    protected abstract void TakeEntries(long tableId);

    /// <summary>The player is out before the end.</summary>
    protected abstract void Lost(Seat seat);

    protected abstract void Won(Seat winner);

    void Decide(Seat winner)
    {
        TableWinner = winner;
        Won(winner);
    }
}
