namespace Ulvanta.Server.Shared;

/// <summary>What a settled round brought one player, as the round games' and the reel slot's "get_result" tell it.</summary>
sealed record RoundVerdict(decimal Staked, decimal Paid, int Code, string Message)
{
    const int NothingToSettle = 101, Won = 102, Lost = 103;

    public decimal Difference => Math.Abs(Paid - Staked);

    /// <summary>Only reads: rounds are settled at their close, so asking again pays nothing more.</summary>
    public static RoundVerdict Of(Ledger ledger, Game game, long round, long playerId)
    {
        var stakes = ledger.StakesOn(game, round).FindAll(stake => stake.PlayerId == playerId && stake.State == StakeState.Settled);
        var (staked, paid) = (stakes.Sum(stake => stake.Amount), stakes.Sum(stake => stake.Payout));
        var (code, message) = stakes.Count == 0 ? (NothingToSettle, "No Bet") : paid >= staked ? (Won, "You Win") : (Lost, "You Lose");
        return new RoundVerdict(staked, paid, code, message);
    }
}
