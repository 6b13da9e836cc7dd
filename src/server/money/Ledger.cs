namespace Ulvanta.Server;

/// <summary>One line of the ledger.</summary>
sealed record Movement(long Id, string Source, long SourceId, decimal Amount, decimal Commission, decimal TotalAfter, string AddedDate);

/// <summary>The only way that money moves. A wallet changes together with the line that explains the change.</summary>
sealed class Ledger(Database database, Clock clock)
{
    public Balance BalanceOf(long playerId) => database.First($"SELECT * FROM wallets WHERE player_id = {playerId}", Balance.Read);

    /// <summary>The player's total as replies carry it.</summary>
    public string WalletText(long playerId) => Wire.Money(BalanceOf(playerId).Total);

    public Balance SumOf(long playerId) => database.First(
        $"SELECT sum(unutilized) unutilized, sum(winning) winning, sum(bonus) bonus FROM ledger WHERE player_id = {playerId}",
        Balance.Read);

    /// <summary>Newest first.</summary>
    public List<Movement> MovementsOf(long playerId, int most) => database.Query(
        $"SELECT * FROM ledger WHERE player_id = {playerId} ORDER BY id DESC LIMIT {most}",
        row => new Movement(
            row.Integer("id"), row.Text("source"), row.Integer("source_id"), Balance.Read(row).Total,
            row.Money("commission"), row.Money("total_after"), row.Text("added_date")));

    public void Credit(long playerId, Balance money, string source, long sourceId) => Move(playerId, money, source, sourceId);

    /// <summary>Refuses when a part of the wallet holds too little.</summary>
    public void Debit(long playerId, Balance money, string source, long sourceId) => Move(playerId, -money, source, sourceId);

    /// <summary>Takes the amount out of the wallet until it is settled or refunded. Refuses when the wallet holds less.</summary>
    public Stake Stake(long playerId, Game game, long round, string spot, decimal amount)
    {
        if (amount <= 0 || amount != Hundredths.Floor(amount))
            throw new Refusal("Invalid amount");
        var taken = BalanceOf(playerId).Take(amount);
        if (taken.Total < amount)
            throw Insufficient();

        Debit(playerId, taken, game.Title(), round);
        return FindStake(database.Insert($"""
            INSERT INTO stakes (player_id, game, round, spot, unutilized, winning, bonus, state, added_date)
            VALUES ({playerId}, {game}, {round}, {spot}, {taken.Unutilized}, {taken.Winning}, {taken.Bonus},
                    {StakeState.Open}, {clock.Stamp})
            """))!;
    }

    /// <summary>Ends an open stake, and does nothing to one that has ended. Returns whether it was open.</summary>
    /// <param name="payout">All that the player gets back, the stake included: 0 for a loss. Rounded down to hundredths.</param>
    /// <param name="commission">What the house kept. It is only recorded, not taken off <paramref name="payout"/>.</param>
    public bool Settle(Stake stake, decimal payout, decimal commission = 0, string note = "")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(payout, 0);
        payout = Hundredths.Floor(payout);
        if (!End(stake, StakeState.Settled, payout, commission, note))
            return false;

        // The stake returns to the parts that it came from; only the gain counts as winnings.
        var returned = stake.Taken.Take(payout);
        if (payout > 0)
            Move(stake.PlayerId, returned + new Balance(Winning: payout - returned.Total), stake.Game.Title(), stake.Round, commission);
        return true;
    }

    /// <summary>Undoes an open stake, and does nothing to one that has ended. Returns whether it was open.</summary>
    public bool Refund(Stake stake)
    {
        if (!End(stake, StakeState.Refunded, stake.Amount, 0, ""))
            return false;
        Credit(stake.PlayerId, stake.Taken, $"{stake.Game.Title()} Refund", stake.Round);
        return true;
    }

    /// <summary>Tables and rounds end with the server, so whatever is still open at its start can never be settled.</summary>
    public void RefundOpenStakes()
    {
        foreach (var stake in database.Query($"SELECT * FROM stakes WHERE state = {StakeState.Open}", Server.Stake.Read))
            Refund(stake);
    }

    public Stake? FindStake(long id) => database.First($"SELECT * FROM stakes WHERE id = {id}", Server.Stake.Read);

    /// <summary>Everybody's stakes on a round, oldest first, without the refunded ones.</summary>
    public List<Stake> StakesOn(Game game, long round) => database.Query(
        $"SELECT * FROM stakes WHERE game = {game} AND round = {round} AND state <> {StakeState.Refunded} ORDER BY id",
        Server.Stake.Read);

    /// <summary>
    /// Some of the open stakes on a round, in the order of their players: <paramref name="most"/> or fewer, and more only to
    /// finish the last player's, so that each player's come together.
    /// </summary>
    public List<Stake> OpenStakesOn(Game game, long round, int most)
    {
        var some = database.Query(
            $"""
            SELECT * FROM stakes WHERE game = {game} AND round = {round} AND state = {StakeState.Open}
            ORDER BY player_id, id LIMIT {most}
            """,
            Server.Stake.Read);
        if (some.Count == most)
        {
            some.AddRange(database.Query(
                $"""
                SELECT * FROM stakes WHERE game = {game} AND round = {round} AND state = {StakeState.Open}
                AND player_id = {some[^1].PlayerId} AND id > {some[^1].Id} ORDER BY id
                """,
                Server.Stake.Read));
        }
        return some;
    }

    /// <summary>What everybody staked on a round and has got back so far, without the refunded stakes.</summary>
    public (decimal Staked, decimal Paid) TotalsOn(Game game, long round) => database.First(
        $"""
        SELECT coalesce(sum(unutilized + winning + bonus), 0) staked, coalesce(sum(payout), 0) paid FROM stakes
        WHERE game = {game} AND round = {round} AND state <> {StakeState.Refunded}
        """,
        row => (row.Money("staked"), row.Money("paid")));

    /// <summary>A player's stakes on a game, newest first, without the refunded ones.</summary>
    public List<Stake> StakesOf(long playerId, Game game, int most = 10_000) => database.Query(
        $"""
        SELECT * FROM stakes WHERE player_id = {playerId} AND game = {game} AND state <> {StakeState.Refunded}
        ORDER BY id DESC LIMIT {most}
        """,
        Server.Stake.Read);

    /// <summary>How many rounds, games and spins the player has staked on and seen settled.</summary>
    public long PlaysSettledBy(long playerId) => database.First(
        $"SELECT count(DISTINCT game || ':' || round) plays FROM stakes WHERE player_id = {playerId} AND state = {StakeState.Settled}",
        row => row.Integer("plays"));

    bool End(Stake stake, StakeState state, decimal payout, decimal commission, string note) => database.Execute($"""
        UPDATE stakes SET state = {state}, payout = {payout}, commission = {commission}, note = {note}
        WHERE id = {stake.Id} AND state = {StakeState.Open}
        """) == 1;

    void Move(long playerId, Balance change, string source, long sourceId, decimal commission = 0)
    {
        change = new Balance(Hundredths.Floor(change.Unutilized), Hundredths.Floor(change.Winning), Hundredths.Floor(change.Bonus));
        var after = BalanceOf(playerId) + change;
        if (after.Unutilized < 0 || after.Winning < 0 || after.Bonus < 0)
            throw Insufficient();

        database.Execute($"""
            REPLACE INTO wallets VALUES ({playerId}, {after.Unutilized}, {after.Winning}, {after.Bonus});
            INSERT INTO ledger (player_id, source, source_id, unutilized, winning, bonus, commission, total_after, added_date)
            VALUES ({playerId}, {source}, {sourceId}, {change.Unutilized}, {change.Winning}, {change.Bonus},
                    {commission}, {after.Total}, {clock.Stamp})
            """);
    }

    static Refusal Insufficient() => new("Insufficient Wallet Amount");
}
