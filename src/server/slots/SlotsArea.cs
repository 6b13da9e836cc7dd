using Ulvanta.Server.Betting;
using Ulvanta.Server.Shared;

namespace Ulvanta.Server.Slots;

/// <summary>Both slot games: the payline slot's spins and payouts, the reel slot's rounds, and their one history.</summary>
static class SlotsArea
{
    const int HistoryLength = 200;

    public static SlotOutcomes Register(Backend backend)
    {
        backend.Database.Define(PaylineSpins.Table);
        var spins = new PaylineSpins(backend);
        var rounds = new ReelRounds(backend);

        // One path takes both: a bet that names a round is the reel slot's.
        backend.Routes.ForPlayer("/api/user/slot_spin", (request, player) =>
            request.Has("game_id") ? PlaceBet(backend, rounds, request, player) : spins.Spin(request, player));
        backend.Routes.ForPlayer("/api/user/slot_payout", spins.Payout);
        backend.Routes.ForPlayer("/api/slotgame/get_result", (request, player) => Result(backend, request, player));
        backend.Routes.ForPlayer("/api/User/wallet_history_slot", (_, player) => new
        {
            GameLog = History(backend, spins, player),
            MinRedeem = Wire.Text(Platform.SmallestWithdrawal),
            message = "Success",
            code = 200,
        });
        return new SlotOutcomes(backend.Gate, spins, rounds);
    }

    static object PlaceBet(Backend backend, ReelRounds rounds, Request request, Player player)
    {
        var stake = rounds.PlaceBet(player, request.Integer("game_id"), BetAmount.Of(request));
        return new { message = "Success", win_amount = 0, bet_id = stake.Id, wallet = backend.Ledger.BalanceOf(player.Id).Total, slot_id = "", code = 200 };
    }

    /// <summary>Only reads: rounds are settled at their close, so asking again pays nothing more.</summary>
    static object Result(Backend backend, Request request, Player player)
    {
        var verdict = RoundVerdict.Of(backend.Ledger, Game.ReelSlot, request.Integer("game_id"), player.Id);
        return new
        {
            win_amount = (double)verdict.Paid,
            bet_amount = (double)verdict.Staked,
            diff_amount = (double)verdict.Difference,
            message = verdict.Message,
            code = verdict.Code,
            wallet = backend.Ledger.WalletText(player.Id),
        };
    }

    /// <summary>Both games, newest first. A reel bet shows once its round has closed.</summary>
    static IEnumerable<Dictionary<string, string>> History(Backend backend, PaylineSpins spins, Player player)
    {
        var reels = backend.Ledger.StakesOf(player.Id, Game.ReelSlot, HistoryLength)
            .Where(stake => stake.State == StakeState.Settled)
            .Select(stake => (Stake: stake, Paid: stake.Payout));
        return spins.Of(player, HistoryLength).Concat(reels)
            .OrderByDescending(bet => bet.Stake.Id)
            .Take(HistoryLength)
            .Select(bet => Row(bet.Stake, bet.Paid, player));
    }

    static Dictionary<string, string> Row(Stake stake, decimal paid, Player player) => new()
    {
        ["id"] = Wire.Text(stake.Id),
        ["user_id"] = Wire.Text(player.Id),
        ["game"] = stake.Game == Game.Slot ? "Payline Slot" : "Reel Slot",
        ["amount"] = Wire.Money(stake.Amount),
        ["user_amount"] = Wire.Money(paid),
        ["win_amount"] = Wire.Money(Math.Max(0, paid - stake.Amount)),
        ["added_date"] = stake.AddedDate,
    };
}
