namespace Ulvanta.Server.Rummy.Formats;

/// <summary>Every game stands alone: the losers pay the winner for their points.</summary>
sealed class PointsFormat(Terms terms, Ledger ledger) : Format(terms, ledger)
{
    public override void Begin(IReadOnlyList<Seat> players, long tableId, long gameId)
    {
        foreach (var seat in players)
            TakeBoot(seat, gameId);
    }

    /// <summary>Settled at once, so that a player who folds and leaves finds the rest of the boot in the lobby.</summary>
    public override void Folded(Seat seat) => Pay(seat, -Loss(seat), "dropped");

    public override void Settle(IReadOnlyList<Seat> players, Seat winner)
    {
        foreach (var seat in players.Where(seat => seat != winner && !seat.Hand!.Folded))
            Pay(seat, -Loss(seat), "lost");

        var winnings = players.Sum(Loss);
        var commission = CommissionOn(winnings);
        Pay(winner, winnings - commission, "won", commission);
    }

    decimal Loss(Seat seat) => Hundredths.Floor(seat.Hand!.Score * Terms.PointValue);
}
