using System.Globalization;

namespace Ulvanta.Server.Slots;

/// <summary>
/// The payline slot's spins. The stake is lost at once and the grant is kept, so that a spin whose payout is never reported
/// costs what it should even across a restart. The client then reports what its board paid, which is paid once, up to the grant.
/// </summary>
sealed class PaylineSpins(Backend backend)
{
    public const string Table = """
        CREATE TABLE IF NOT EXISTS slot_spins (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL, stake_id INTEGER NOT NULL, granted INTEGER NOT NULL,
            paid INTEGER, added_date TEXT NOT NULL);
        """;

    const string SlotIdPrefix = "spin-";

    readonly Random chance = backend.Chance("payline slot");
    readonly Queue<decimal> forced = [];

    /// <summary>The grant of the next spin, whoever makes it. Further calls queue up.</summary>
    public void Force(decimal grant) => forced.Enqueue(grant);

    public object Spin(Request request, Player player)
    {
        var amount = Betting.BetAmount.Of(request);
        var most = request.Number("max_amount");
        var grant = forced.TryDequeue(out var given) ? Math.Min(given, most) : PaylineGrants.Draw(chance, amount, most);

        var id = backend.Database.NextId("slot spin");
        var stake = backend.Ledger.Stake(player.Id, Game.Slot, id, "", amount);
        backend.Ledger.Settle(stake, 0);
        backend.Database.Execute($"""
            INSERT INTO slot_spins (id, player_id, stake_id, granted, added_date)
            VALUES ({id}, {player.Id}, {stake.Id}, {grant}, {backend.Clock.Stamp})
            """);
        return new
        {
            message = "Success",
            win_amount = grant,
            bet_id = stake.Id,
            wallet = backend.Ledger.BalanceOf(player.Id).Total,
            slot_id = SlotIdPrefix + Wire.Text(id),
            code = 200,
        };
    }

    public object Payout(Request request, Player player)
    {
        var spin = Find(request.Text("slot_id"), player) ?? throw new Refusal("No such spin");
        var payout = request.Amount("payout");
        if (spin.IsPaid)
            throw new Refusal("This spin is already paid");
        if (payout > spin.Granted)
            throw new Refusal("The payout is more than this spin won");

        // What comes back of the stake returns to the parts that paid it; only the gain counts as winnings.
        var stake = backend.Ledger.FindStake(spin.StakeId)!;
        var returned = stake.Taken.Take(payout);
        backend.Ledger.Credit(player.Id, returned + new Balance(Winning: payout - returned.Total), Game.Slot.Title(), spin.Id);
        backend.Database.Execute($"UPDATE slot_spins SET paid = {payout} WHERE id = {spin.Id}");
        return new { message = "Success", wallet = backend.Ledger.BalanceOf(player.Id).Total, code = 200 };
    }

    /// <summary>Newest first, with what each spin paid.</summary>
    public List<(Stake Stake, decimal Paid)> Of(Player player, int most) => backend.Database.Query(
        $"SELECT stake_id, paid FROM slot_spins WHERE player_id = {player.Id} ORDER BY id DESC LIMIT {most}",
        row => (backend.Ledger.FindStake(row.Integer("stake_id"))!, row.Money("paid")));

    SpinRow? Find(string slotId, Player player) =>
        slotId.StartsWith(SlotIdPrefix, StringComparison.Ordinal) && long.TryParse(slotId[SlotIdPrefix.Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? backend.Database.First(
                $"SELECT *, paid IS NOT NULL AS is_paid FROM slot_spins WHERE id = {id} AND player_id = {player.Id}",
                row => new SpinRow(row.Integer("id"), row.Integer("stake_id"), row.Money("granted"), row.Integer("is_paid") == 1))
            : null;

    sealed record SpinRow(long Id, long StakeId, decimal Granted, bool IsPaid);
}
