using System.Security.Cryptography;
using System.Text;

namespace Ulvanta.Server.Wallet;

/// <summary>How a deposit is paid. The names are stored, so they must not change.</summary>
enum DepositKind
{
    Gateway,
    Manual,
    Usdt,
    Crypto,
    Agent,
}

/// <param name="Coin">What is credited. Whatever exceeds the price is bonus.</param>
/// <param name="Reference">The player's transaction id, or the server's own for an order.</param>
sealed record Deposit(long PlayerId, DepositKind Kind, decimal Price, decimal Coin, string Reference)
{
    public long Id { get; init; }
    public long PlanId { get; init; }
    public string Photo { get; init; } = "";
}

/// <summary>Every deposit and its state. A deposit leaves the pending state once, and is credited in that same step.</summary>
sealed class DepositBook(Backend backend)
{
    readonly Database database = backend.Database;

    public void Open()
    {
        database.Define("""
            CREATE TABLE IF NOT EXISTS deposits (
                id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, kind TEXT NOT NULL, price INTEGER NOT NULL,
                coin INTEGER NOT NULL, reference TEXT NOT NULL, plan_id INTEGER NOT NULL, photo TEXT NOT NULL, status INTEGER NOT NULL,
                added_date TEXT NOT NULL, updated_date TEXT NOT NULL, page_hash TEXT NOT NULL DEFAULT '');
            """);
        if (database.Integer($"SELECT count(*) FROM pragma_table_info('deposits') WHERE name = 'page_hash'") == 0)
            database.Define("ALTER TABLE deposits ADD COLUMN page_hash TEXT NOT NULL DEFAULT ''");
        database.Query($"SELECT * FROM deposits WHERE status = {PaymentStatus.Pending}", Read).ForEach(Review);
    }

    /// <summary>Returns the new deposit's id. Refuses a second proof of the same payment.</summary>
    public long Add(Deposit deposit)
    {
        var (player, now) = (deposit.PlayerId, backend.Clock.Stamp);
        var repeats = database.Integer($"""
            SELECT count(*) FROM deposits
            WHERE player_id = {player} AND kind = {deposit.Kind} AND reference = {deposit.Reference} AND status <> {PaymentStatus.Rejected}
            """);
        if (repeats > 0)
            throw new Refusal("This transaction id has already been submitted");

        var id = database.Insert($"""
            INSERT INTO deposits (player_id, kind, price, coin, reference, plan_id, photo, status, added_date, updated_date)
            VALUES ({player}, {deposit.Kind}, {deposit.Price}, {deposit.Coin}, {deposit.Reference},
                {deposit.PlanId}, {deposit.Photo}, {PaymentStatus.Pending}, {now}, {now})
            """);
        Review(deposit with { Id = id });
        return id;
    }

    /// <summary>
    /// Gives a gateway order the key of its page, which credits it to whoever opens it. Only the order's reply carries the
    /// key, and only its hash is kept, so that no history or copy of the database can open the page.
    /// </summary>
    public string OpenPage(long orderId)
    {
        var key = RandomNumberGenerator.GetHexString(32, lowercase: true);
        database.Execute($"UPDATE deposits SET page_hash = {PageHash(key)} WHERE id = {orderId} AND kind = {DepositKind.Gateway}");
        return key;
    }

    /// <summary>The gateway order whose page has this key. Orders from before keys were kept apart have no page.</summary>
    public Deposit? FindOrder(string pageKey) => database.First(
        $"SELECT * FROM deposits WHERE kind = {DepositKind.Gateway} AND page_hash = {PageHash(pageKey)} AND page_hash <> ''",
        Read);

    /// <summary>Returns whether the deposit was still pending.</summary>
    public bool Decide(Deposit deposit, int status)
    {
        var pending = database.Execute($"""
            UPDATE deposits SET status = {status}, updated_date = {backend.Clock.Stamp}
            WHERE id = {deposit.Id} AND status = {PaymentStatus.Pending}
            """) == 1;
        if (pending && status == PaymentStatus.Approved)
            backend.Ledger.Credit(deposit.PlayerId, new Balance(deposit.Price, Bonus: deposit.Coin - deposit.Price), "Deposit", deposit.Id);
        return pending;
    }

    /// <summary>Newest first.</summary>
    public List<object> HistoryOf(long playerId, bool withPhotos) => database.Query<object>(
        $"SELECT * FROM deposits WHERE player_id = {playerId} ORDER BY id DESC LIMIT {WalletArea.MostRows}",
        row => new
        {
            id = row.Text("id"),
            user_id = row.Text("player_id"),
            plan_id = row.Text("plan_id"),
            coin = Wire.Money(row.Money("coin")),
            price = Wire.Money(row.Money("price")),
            payment = row.Integer("status") == PaymentStatus.Approved ? "1" : "0",
            transaction_id = row.Text("reference"),
            transaction_type = row.Text("kind"),
            photo = withPhotos ? row.Text("photo") : "",
            status = row.Text("status"),
            utr = row.Text("reference"),
            extra = "",
            razor_payment_id = "",
            json_response = "",
            added_date = row.Text("added_date"),
            updated_date = row.Text("updated_date"),
            isDeleted = "0",
        });

    /// <summary>A gateway order waits for its page to be opened; everything else is decided after a short while.</summary>
    void Review(Deposit deposit)
    {
        if (deposit.Kind != DepositKind.Gateway)
            backend.Clock.After(WalletArea.ReviewSeconds, () => Decide(deposit, PaymentStatus.Judge(deposit.Reference)));
    }

    static string PageHash(string key) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    static Deposit Read(Row row) =>
        new(row.Integer("player_id"), row.Name<DepositKind>("kind"), row.Money("price"), row.Money("coin"), row.Text("reference"))
        {
            Id = row.Integer("id"),
            PlanId = row.Integer("plan_id"),
            Photo = row.Text("photo"),
        };
}
