/*
 * Answers the history requests for points, pool and deal games from the ledger's stakes, keeping
 * only settled ones. Points lists carry the commission alone, while pool and deal share a reply
 * that adds the payout.
 */
namespace Ulvanta.Server.Rummy;

/// <summary>A player's finished games, newest first.</summary>
sealed class RummyHistory(Ledger ledger)
{
    const int Longest = 200;

    /// <summary>
    /// The commission key is spelled differently here than in Tables, and the spelling is part of
    /// each reply.
    /// </summary>
    public object Points(Request request, Player player) => new
    {
        RummyGameLog = Settled(player, Game.PointRummy).Select(stake => Entry(stake, ("comission_amount", stake.Commission))),
        message = "Success",
        code = 200,
    };

    /// <summary>
    /// With 100 staked and 180 paid out, "winning_amount" is 180 and "user_amount" is 80.
    /// </summary>
    public object Pool(Request request, Player player) => Tables(player, Game.PoolRummy);

    public object Deal(Request request, Player player) => Tables(player, Game.DealRummy);

    /// <summary>Tables played for one entry over several games.</summary>
    object Tables(Player player, Game kind) => new
    {
        GameLog = Settled(player, kind)
            .Select(stake => Entry(stake, ("winning_amount", stake.Payout), ("commission_amount", stake.Commission))),
        MinRedeem = "0",
        message = "Success",
        code = 200,
    };

    /// <summary>The history shows "user_amount" without the stake, so it is the net result, negative for a loss.</summary>
    static Dictionary<string, string> Entry(Stake stake, params (string Key, decimal Amount)[] sums) =>
        new(sums.Select(sum => KeyValuePair.Create(sum.Key, Wire.Money(sum.Amount))))
        {
            ["game_id"] = Wire.Text(stake.Round),
            ["user_id"] = Wire.Text(stake.PlayerId),
            ["action"] = stake.Note,
            ["amount"] = Wire.Money(stake.Amount),
            ["user_amount"] = Wire.Money(stake.Payout - stake.Amount),
            ["added_date"] = stake.AddedDate,
        };

    /// <summary>
    /// The ledger gets the limit before unsettled stakes are filtered out, so a list can come out
    /// shorter than the limit.
    /// </summary>
    IEnumerable<Stake> Settled(Player player, Game kind) =>
        ledger.StakesOf(player.Id, kind, Longest).Where(stake => stake.State == StakeState.Settled);
}
