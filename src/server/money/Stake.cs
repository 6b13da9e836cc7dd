namespace Ulvanta.Server;

enum StakeState
{
    Open,
    Settled,
    Refunded,
}

/// <summary>Money put on a game, as it stood when it was read.</summary>
/// <param name="Round">The round, game or table that the money was put on.</param>
/// <param name="Spot">What was bet on, in the game's own code; "" at a table game.</param>
/// <param name="Taken">The parts of the wallet that paid for it.</param>
/// <param name="Payout">All that the player got back, the stake included and the commission already taken off.</param>
/// <param name="Note">Whatever the game wants to remember of the outcome, such as a cash-out multiplier.</param>
sealed record Stake(
    long Id, long PlayerId, Game Game, long Round, string Spot, Balance Taken, StakeState State,
    decimal Payout, decimal Commission, string Note, string AddedDate)
{
    public decimal Amount => Taken.Total;

    public static Stake Read(Row row) => new(
        row.Integer("id"), row.Integer("player_id"), row.Name<Game>("game"), row.Integer("round"), row.Text("spot"), Balance.Read(row),
        row.Name<StakeState>("state"), row.Money("payout"), row.Money("commission"), row.Text("note"), row.Text("added_date"));
}
