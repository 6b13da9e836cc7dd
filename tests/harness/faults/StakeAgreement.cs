using Ulvanta.Server;

namespace Ulvanta.Harness;

/// <summary>
/// Holds a game's own record of one player's stakes against the account's ledger, round by round: every stake was charged
/// once, every settled one paid what it says once, with the commission it says, and nothing open is left without a game to
/// end it. Read behind the server's gate.
/// </summary>
static class StakeAgreement
{
    /// <returns>What disagrees, as the end of "The player ...", or null.</returns>
    /// <param name="inPlay">Whether an open stake still has a game under way that will end it.</param>
    public static string? Check(Backend backend, long playerId, Game game, Func<Stake, bool> inPlay)
    {
        var title = game.Title();
        var stakes = backend.Ledger.StakesOf(playerId, game).ToLookup(stake => stake.Round);
        var movements = backend.Ledger.MovementsOf(playerId, int.MaxValue);
        var lines = movements.FindAll(line => line.Source == title).ToLookup(line => line.SourceId);
        var refunds = movements.FindAll(line => line.Source == $"{title} Refund").ToLookup(line => line.SourceId);

        foreach (var round in stakes.Select(group => group.Key).Union(lines.Select(group => group.Key)).Order())
        {
            var own = stakes[round].ToList();
            var settled = own.FindAll(stake => stake.State == StakeState.Settled);
            var charged = -lines[round].Where(line => line.Amount < 0).Sum(line => line.Amount) - refunds[round].Sum(line => line.Amount);
            var credits = lines[round].Where(line => line.Amount > 0).ToList();

            if (charged != own.Sum(stake => stake.Amount))
                return $"was charged {Money.Format(charged)} for {title} {round}, whose stakes come to {Money.Format(own.Sum(stake => stake.Amount))}";
            if (credits.Sum(line => line.Amount) != settled.Sum(stake => stake.Payout))
                return $"was paid {Money.Format(credits.Sum(line => line.Amount))} for {title} {round}, whose settled stakes pay {Money.Format(settled.Sum(stake => stake.Payout))}";
            if (credits.Count > settled.Count(stake => stake.Payout > 0))
                return $"was paid {credits.Count} times for {title} {round}, which has {settled.Count(stake => stake.Payout > 0)} winning stakes";
            if (lines[round].Sum(line => line.Commission) != settled.Sum(stake => stake.Commission))
                return $"had {Money.Format(lines[round].Sum(line => line.Commission))} commission in the ledger for {title} {round}, and {Money.Format(settled.Sum(stake => stake.Commission))} on its stakes";
            if (own.Find(stake => stake.State == StakeState.Open && !inPlay(stake)) is { } locked)
                return $"left {Money.Format(locked.Amount)} staked on {title} {round} with nothing in play to end it";
        }

        return null;
    }
}
