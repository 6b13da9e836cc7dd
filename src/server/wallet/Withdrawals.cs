/*
 * Takes withdrawal requests, debits the wallet at once and settles each one after a delay. Fixed
 * options and custom amounts both go through Withdraw, which checks the limits, stores a pending
 * row, debits the ledger and starts Review. Review works from the stored row alone, so it serves
 * new requests and those left pending by an earlier run alike. Register must create the table
 * before it looks for such rows.
 */
namespace Ulvanta.Server.Wallet;

/// <summary>A withdrawal leaves the wallet at once and is decided shortly after. A rejected one goes back where it came from.</summary>
sealed class Withdrawals(Backend backend)
{
    /// <summary>Largest first, because the app lists them in reverse.</summary>
    static readonly int[] Options = [10_000, 5000, 2000, 1000, 500, 100];

    readonly Database database = backend.Database;

    public void Register()
    {
        // Withdraw inserts its values by position, so the column order here must match the order
        // there.
        database.Define("""
            CREATE TABLE IF NOT EXISTS withdrawals (
                id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, option_id INTEGER NOT NULL, account TEXT NOT NULL,
                unutilized INTEGER NOT NULL, winning INTEGER NOT NULL, bonus INTEGER NOT NULL, status INTEGER NOT NULL,
                added_date TEXT NOT NULL, updated_date TEXT NOT NULL);
            """);
        // Rows still pending at start get a new review with the full delay; without this they
        // would stay pending.
        database.Query($"SELECT id FROM withdrawals WHERE status = {PaymentStatus.Pending}", row => row.Integer("id")).ForEach(Review);

        backend.Routes.ForPlayer("/api/Redeem/list", (_, _) => new { List = Options.Select(Offer), message = "Success", code = 200 });
        backend.Routes.ForPlayer("/api/Redeem/Withdraw", WithdrawOption);
        backend.Routes.ForPlayer("/api/Redeem/Withdraw_custom", WithdrawCustom);
        backend.Routes.ForPlayer("/api/User/withdrawal_log", (_, player) => new { message = "Success", data = LogOf(player), code = 200 });
    }

    object WithdrawOption(Request request, Player player)
    {
        // Ids count from 1, as Offer numbers them: redeem_id 3 takes Options[2], which is 2000.
        // The id is also stored in the row, so reordering Options would change what older rows
        // refer to.
        var option = request.Integer("redeem_id");
        if (option < 1 || option > Options.Length)
            throw new Refusal("Invalid withdrawal option");
        return Withdraw(player, Options[option - 1], option, MethodIn(request));
    }

    /// <summary>
    /// Option 0 marks a custom amount. The account text is also what PaymentStatus.Judge reads, so
    /// "reject" in the holder's name or account number brings a rejection.
    /// </summary>
    object WithdrawCustom(Request request, Player player) =>
        Withdraw(player, request.Amount(), option: 0, $"{MethodIn(request)} {request.Text("acc_holder_name")} {request.Text("acc_no")}");

    object Withdraw(Player player, decimal amount, long option, string account)
    {
        if (amount is < Platform.SmallestWithdrawal or > WalletArea.LargestPayment)
            throw new Refusal($"You can withdraw from {Platform.SmallestWithdrawal} to {WalletArea.LargestPayment} at a time");
        // Bonus money is left out of what can be taken. With a total of 500 and a bonus of 100,
        // 400 passes, 450 is refused as bonus money and 600 as insufficient balance.
        var balance = backend.Ledger.BalanceOf(player.Id);
        if (amount > balance.Total - balance.Bonus)
            throw new Refusal(amount > balance.Total ? "Insufficient wallet balance" : "Bonus money cannot be withdrawn");

        // Winnings are used first and the unutilized part covers the rest: with winnings of 300, a
        // withdrawal of 500 takes 300 and 200. The split is stored so that a refund can restore
        // it.
        var winning = Math.Min(amount, balance.Winning);
        var (taken, now) = (new Balance(amount - winning, winning), backend.Clock.Stamp);
        // The row comes first because the debit needs its id as the source.
        var id = database.Insert($"""
            INSERT INTO withdrawals VALUES (
                NULL, {player.Id}, {option}, {account}, {taken.Unutilized}, {taken.Winning}, 0, {PaymentStatus.Pending}, {now}, {now})
            """);
        backend.Ledger.Debit(player.Id, taken, "Withdrawal", id);
        Review(id);
        return Wire.Accepted("Withdrawal requested");
    }

    void Review(long id) => backend.Clock.After(WalletArea.ReviewSeconds, () =>
    {
        var (playerId, taken, status) = database.First(
            $"SELECT * FROM withdrawals WHERE id = {id}",
            row => (row.Integer("player_id"), Balance.Read(row), PaymentStatus.Judge(row.Text("account"))));
        // The status is written before the refund, so a refunded row is no longer pending and a
        // later start does not review it again.
        database.Execute($"UPDATE withdrawals SET status = {status}, updated_date = {backend.Clock.Stamp} WHERE id = {id}");
        if (status == PaymentStatus.Rejected)
            backend.Ledger.Credit(playerId, taken, "Withdrawal Refund", id);
    });

    /// <summary>
    /// Lists pending rows too, newest first. The coin field is the sum of the stored parts.
    /// </summary>
    List<object> LogOf(Player player) => database.Query<object>(
        $"SELECT * FROM withdrawals WHERE player_id = {player.Id} ORDER BY id DESC LIMIT {WalletArea.MostRows}",
        row => new
        {
            id = row.Text("id"),
            user_id = row.Text("player_id"),
            redeem_id = row.Text("option_id"),
            coin = Wire.Money(Balance.Read(row).Total),
            mobile = "",
            status = row.Text("status"),
            created_date = row.Text("added_date"),
            updated_date = row.Text("updated_date"),
            isDeleted = "0",
            user_name = player.Name,
            user_mobile = player.Mobile,
            bank_detail = row.Text("account"),
            adhar_card = "",
            upi = "",
        });

    static object Offer(int amount, int index) => new
    {
        id = Wire.Text(index + 1),
        img = "",
        title = $"Withdraw {amount}",
        coin = Wire.Text(amount),
        amount = Wire.Text(amount),
        isDeleted = "0",
        created_date = Platform.Opened,
        updated_date = Platform.Opened,
    };

    /// <summary>
    /// Runs while the arguments for Withdraw are being built, so an unknown type is refused before
    /// the balance is read.
    /// </summary>
    static string MethodIn(Request request) => request.Text("type") switch
    {
        "0" => "EasyPaisa",
        "1" => "JazzCash",
        _ => throw new Refusal("Invalid payout method"),
    };
}
