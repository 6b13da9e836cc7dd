using Ulvanta.Server;
using Ulvanta.Server.Slots;

namespace Ulvanta.Harness;

/// <summary>
/// The slots' money. A payline spin's grant is kept by the server and the client reports what its board paid; a reel round is
/// settled by the server from its grid. A report may carry whatever a spoiled reply told the client, so what is held to account
/// is what the server paid: never beyond a grant, never twice, never unreported.
/// </summary>
static class SlotMoney
{
    public static void Check(Player player, long playerId)
    {
        var reports = player.Network.Http.To("slot_payout").ConvertAll(request => (Spin: request["slot_id"], Payout: Money.Parse(request["payout"])));
        var backend = player.World.Server.Backend;
        var failure = backend.Gate.Run(() => Payline(backend, playerId, reports) ?? Reels(backend, playerId));
        if (failure is not null)
            throw player.Failure(failure);
    }

    static string? Payline(Backend backend, long playerId, List<(string Spin, decimal Payout)> reports)
    {
        var spins = backend.Database.Query(
            $"SELECT id, granted, paid, paid IS NOT NULL AS is_paid FROM slot_spins WHERE player_id = {playerId}",
            row => (Id: $"spin-{row.Integer("id")}", Round: row.Integer("id"), Granted: row.Money("granted"), Paid: row.Integer("is_paid") == 1 ? row.Money("paid") : (decimal?)null))
            .ToDictionary(spin => spin.Id);
        var title = Game.Slot.Title();
        var lines = backend.Ledger.MovementsOf(playerId, int.MaxValue).FindAll(line => line.Source == title);

        foreach (var spin in spins.Values)
        {
            var credits = lines.FindAll(line => line.SourceId == spin.Round && line.Amount > 0);
            if (spin.Paid > spin.Granted)
                return $"was paid {Money.Format(spin.Paid.Value)} for {spin.Id}, which was granted {Money.Format(spin.Granted)}";
            if (spin.Paid is { } paid && !reports.Contains((spin.Id, paid)))
                return $"was paid {Money.Format(paid)} for {spin.Id}, which it never reported";
            if (credits.Count > 1)
                return $"was paid {credits.Count} times for {spin.Id}";
            if (credits.Sum(line => line.Amount) != (spin.Paid ?? 0))
                return $"was credited {Money.Format(credits.Sum(line => line.Amount))} for {spin.Id}, which paid {Money.Format(spin.Paid ?? 0)}";
        }

        var credited = lines.Where(line => line.Amount > 0).Sum(line => line.Amount);
        var allowed = spins.Values.Sum(spin => spin.Paid ?? 0);
        return credited == allowed ? null : $"was credited {Money.Format(credited)} for slot wins, and its spins paid {Money.Format(allowed)}";
    }

    /// <summary>A reel stake is open only until its round closes, and then pays what the archived grid says.</summary>
    static string? Reels(Backend backend, long playerId)
    {
        string? Grid(long round) => backend.Database.First($"SELECT draw FROM past_rounds WHERE game = {Game.ReelSlot} AND id = {round}", row => row.Text("draw"));
        if (StakeAgreement.Check(backend, playerId, Game.ReelSlot, stake => Grid(stake.Round) is null) is { } failure)
            return failure;

        foreach (var stake in backend.Ledger.StakesOf(playerId, Game.ReelSlot).Where(stake => stake.State == StakeState.Settled))
        {
            var grid = Grid(stake.Round)?.Split(' ') ?? [];
            var allowed = Hundredths.Floor(ReelBoard.Payout(stake.Amount, ReelBoard.Judge(grid)));
            if (stake.Payout != allowed)
                return $"was paid {Money.Format(stake.Payout)} on reel round {stake.Round}, whose grid pays {Money.Format(allowed)}";
        }

        return null;
    }
}
