/*
 * Passes a player's bet, cancellation or cash-out to CrashRunner and writes the reply. Cancel and
 * Redeem get a bet id from the request, so both go through OwnStake first, while the runner
 * decides on timing and payout. Account is read after the runner has acted, so the reply shows the
 * balance that results.
 */
namespace Ulvanta.Server.Betting.Crash;

/// <summary>The crash game's calls that move money. Unlike the other games' replies, theirs carry amounts as numbers.</summary>
sealed class CrashRoutes(Backend backend, CrashRunner runner)
{
    public void Add()
    {
        backend.Routes.ForPlayer("/api/aviator/place_bet", PlaceBet);
        backend.Routes.ForPlayer("/api/aviator/cancelBet", Cancel);
        backend.Routes.ForPlayer("/api/aviator/redeem", Redeem);
    }

    object PlaceBet(Request request, Player player)
    {
        var round = request.Integer("game_id");
        // Null means that the round is not boarding and nothing was taken. The reply keeps its
        // shape and its code 200, with 0 as id and amount.
        var stake = runner.PlaceBet(player, round, BetAmount.Of(request));
        var result = new
        {
            id = stake?.Id ?? 0,
            dragon_tiger_id = Wire.Text(round),
            user_id = Wire.Text(player.Id),
            bet = 0,
            amount = (long)(stake?.Amount ?? 0),
            winning_amount = 0,
            user_amount = 0,
            comission_amount = 0,
            added_date = backend.Clock.Stamp,
        };
        return new { result, code = 200, message = stake is null ? "Please wait for the next round" : "Success" };
    }

    object Cancel(Request request, Player player)
    {
        runner.Cancel(OwnStake(request, player));
        return new { message = "Bet cancelled", data = Account(player), code = 200 };
    }

    object Redeem(Request request, Player player)
    {
        // The amount is the client's claim, which the runner clamps: claiming 500 on a stake of
        // 100 at multiplier 2 pays 200.
        var paid = runner.CashOut(OwnStake(request, player), request.Number("amount"));
        return new { code = 200, data = Account(player), user_winning_amt = (double)paid, admin_winning_amt = 0, message = "Success" };
    }

    /// <summary>
    /// An unknown id, another game's stake and another player's stake all get the same refusal.
    /// </summary>
    Stake OwnStake(Request request, Player player) =>
        backend.Ledger.FindStake(request.Integer("bet_id")) is { Game: Game.Aviator } stake && stake.PlayerId == player.Id
            ? stake
            : throw new Refusal("No such bet");

    object Account(Player player)
    {
        var balance = backend.Ledger.BalanceOf(player.Id);
        return new
        {
            id = player.Id,
            name = player.Name,
            wallet = balance.Total,
            unutilized_wallet = balance.Unutilized,
            winning_wallet = balance.Winning,
            bonus_wallet = balance.Bonus,
        };
    }
}
