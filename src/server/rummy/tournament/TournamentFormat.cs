using Ulvanta.Server.Rummy.Deals;

namespace Ulvanta.Server.Rummy.Tournaments;

/// <summary>One table of one round: its deals decide who goes on. The fee was paid on joining, so no money moves here.</summary>
sealed class TournamentFormat(Terms terms, Ledger ledger, int round, Func<int> secondsToStart, Action<Seat> decided)
    : DealsFormat(terms, ledger, TournamentType.DealsPerRound)
{
    public int Round => round;

    /// <summary>The tournament deals its players in whether or not they have come to the table.</summary>
    public override bool IsUnderWay => true;

    public override int FirstCountdown => Math.Max(1, secondsToStart());

    /// <summary>Clients leave a decided table for the list, while the next round's table waits for them.</summary>
    public override bool KeepsSeatsBeforeDeal => true;

    protected override void TakeEntries(long tableId)
    {
    }

    protected override void Lost(Seat seat)
    {
    }

    protected override void Won(Seat winner) => decided(winner);
}
