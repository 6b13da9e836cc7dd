/*
 * Answers two wallet requests, the current balance and the list of movements, by reading the
 * ledger and changing nothing. Register binds both routes, and Describe shapes the balance.
 */
namespace Ulvanta.Server.Wallet;

/// <summary>The wallet as it stands, and the ledger that led there.</summary>
sealed class Statement(Backend backend)
{
    public void Register()
    {
        backend.Routes.ForPlayer("/api/User/wallet", (_, player) => Describe(backend.Ledger.BalanceOf(player.Id)));
        // The ledger is asked for at most MostRows movements of the signed-in player. Each line
        // carries the wallet's total after it, so no running sum is worked out here.
        backend.Routes.ForPlayer("/api/User/getStatement", (_, player) => new
        {
            message = "Success",
            statement = backend.Ledger.MovementsOf(player.Id, WalletArea.MostRows).Select(line => new
            {
                id = Wire.Text(line.Id),
                user_id = Wire.Text(player.Id),
                source = line.Source,
                source_id = Wire.Text(line.SourceId),
                amount = Wire.Money(line.Amount),
                admin_commission = Wire.Money(line.Commission),
                current_wallet = Wire.Money(line.TotalAfter),
                added_date = line.AddedDate,
                isDeleted = "0",
            }),
            code = 200,
        });
    }

    /// <summary>
    /// The total includes the bonus, which Withdrawals subtracts to find what may be withdrawn.
    /// </summary>
    static object Describe(Balance balance) => new
    {
        message = "Success",
        wallet = Wire.Money(balance.Total),
        winning_wallet = Wire.Money(balance.Winning),
        unutilized_wallet = Wire.Money(balance.Unutilized),
        bonus_wallet = Wire.Money(balance.Bonus),
        code = 200,
    };
}
