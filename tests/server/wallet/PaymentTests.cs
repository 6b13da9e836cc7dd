/*
 * Checks how money enters and leaves a wallet: gateway orders, deposits with a proof, withdrawals,
 * and the histories that list them. Each test gets a fresh server and a guest with 10,000 in play
 * money. A gateway order is paid when its page is opened, whereas proofs and withdrawals stay
 * pending until the clock has moved on by WalletArea.ReviewSeconds. Where a test needs winnings or
 * a settled bet, it works on the ledger directly, inside the backend's gate. Deposits, Withdraw
 * and Scan wrap the requests that the tests share.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using SkiaSharp;
using Ulvanta.Server;
using Ulvanta.Server.Wallet;
using Ulvanta.Tests.Core;
using ZXing;

namespace Ulvanta.Tests.Server;

public sealed class PaymentTests : IDisposable
{
    const string AddCash = "/api/Plan/addcash";

    readonly TestServer server = new();
    readonly TestAccount player;

    public PaymentTests() => player = server.Guest();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_gateway_order_is_credited_with_its_bonus_once_when_its_page_is_opened()
    {
        var order = player.Post("/api/Plan/Place_Order_Upi_Gateway", new { plan_id = "4", amount = "1000", pay_type = "EP" });
        var page = new Uri(order.Text("intentData")).AbsolutePath;
        // Time alone must not pay the order, and neither must a page address with one character
        // too many.
        server.Advance(60);
        Assert.Equal(404, server.Send(page + "0").Status);
        Assert.Equal(10_000, player.Wallet);

        // The page is opened in a browser that has no API token, so it has to work without one.
        Assert.Contains("play money", Encoding.UTF8.GetString(server.Send(page, apiToken: "").Body));
        Assert.Equal(200, server.Send(page, apiToken: "").Status);

        // The second visit is answered too but adds nothing. The plan gives 1,000 as deposited
        // money and 100 as bonus, kept apart in the balance.
        Assert.Equal(new Balance(11_000, Bonus: 100), server.Server.BalanceOf(player.Id));
        Assert.Equal("1", Deposits().Single().Text("status"));
    }

    [Fact]
    public void No_history_names_the_key_that_opens_a_gateway_orders_page()
    {
        var order = player.Post("/api/Plan/Place_Order_Upi_Gateway", new { amount = "300", pay_type = "JZ" });
        // The last part of the page's address is the key: whoever knows it can have the order
        // credited.
        var key = new Uri(order.Text("intent_url")).Segments[^1];
        // Both views of the history are searched, the signed one and the one given without a
        // token.
        var rows = Deposits().Concat(server.Post("/api/User/purchase_history", new { user_id = player.Id }).List("purchase_history"));

        Assert.All(rows, row => Assert.DoesNotContain(key, row.ToJsonString()));
        // The histories do show a transaction id, so that id must not open the page in place of
        // the key.
        Assert.All(rows, row => Assert.Equal(404, server.Send("/pay/" + row.Text("transaction_id"), apiToken: "").Status));
        Assert.Equal(10_000, player.Wallet);
        // The real key still works, which shows that the 404s above came from the ids and not from
        // a broken page.
        Assert.Equal(200, server.Send("/pay/" + key, apiToken: "").Status);
        Assert.Equal(10_300, player.Wallet);
    }

    [Fact]
    public void An_older_database_takes_gateway_orders_whose_pages_work()
    {
        // Declared first so that it is disposed of last, after the reopened server has let go of
        // the database file.
        using var folder = new TempFolder();
        // Starting and stopping a server is enough to create the database with its present tables.
        new LocalServer(new ServerOptions { ApiToken = "t", DataDir = folder.Root }).Dispose();
        // Without pooling the connection closes the file as soon as it is disposed of, so that the
        // server can open it again.
        using (var old = new SqliteConnection($"Data Source={Path.Combine(folder.Root, "server.db")};Pooling=false"))
        {
            old.Open();
            using var drop = old.CreateCommand();
            // Dropping the column leaves the table as an older database has it. The next start
            // must add it back, or placing an order would fail.
            drop.CommandText = "ALTER TABLE deposits DROP COLUMN page_hash";
            drop.ExecuteNonQuery();
        }

        using var reopened = new TestServer(dataDir: folder.Root);
        var buyer = reopened.Guest();
        var page = new Uri(buyer.Post("/api/Plan/Place_Order_Upi_Gateway", new { amount = "300", pay_type = "EP" }).Text("intentData"));

        Assert.Equal(200, reopened.Send(page.AbsolutePath, apiToken: "").Status);
        Assert.Equal(10_300, buyer.Wallet);
    }

    [Theory]
    [InlineData(AddCash, """{"type":"0","payment_method_id":"3","plan_id":"3","price":"500","utr":"A1"}""", "1", 525)]
    [InlineData(AddCash, """{"type":"0","payment_method_id":"5","plan_id":"","price":"321","utr":"A1"}""", "1", 321)]
    [InlineData(AddCash, """{"type":"0","payment_method_id":"3","price":"500","utr":"Reject me"}""", "2", 0)]
    [InlineData(AddCash, """{"type":"USDT","price":"2750","utr":"0xabc"}""", "1", 2750)]
    [InlineData("/api/User/addPaymentProof", """{"agent_id":"2","txn_id":"T1"}""", "1", 1000)]
    [InlineData("/api/Plan/Place_Order_NowPayment", """{"amount":"0.01","coin":"1000"}""", "1", 1000)]
    public void A_deposit_starts_pending_and_is_decided_shortly_after(string path, string json, string status, int credited)
    {
        // The picture is added here because the rows hold only the fields that differ. Plan 3
        // turns 500 into 525, while 321 without a plan earns no bonus. A reference of "Reject me"
        // ends in status 2 with nothing credited.
        var fields = JsonNode.Parse(json)!;
        fields["image"] = TestPictures.Png();

        Assert.Equal(200, player.Post(path, fields).Code());
        // Status 0 is pending: the deposit is listed at once, but the wallet must not move before
        // the decision.
        Assert.Equal(("0", 10_000), (Deposits().Single().Text("status"), player.Wallet));
        server.Advance(WalletArea.ReviewSeconds);

        Assert.Equal((status, 10_000 + credited), (Deposits().Single().Text("status"), player.Wallet));
        // A decided deposit leaves no timer behind.
        Assert.Equal(0, server.Backend.Clock.Pending);
    }

    [Theory]
    [InlineData("8", "100", "new")]
    [InlineData("", "100001", "new")]
    [InlineData("", "100", "")]
    [InlineData("", "100", "used")]
    public void A_proof_with_another_plans_bonus_too_much_or_no_fresh_reference_is_refused(string plan, string price, string utr)
    {
        // An accepted deposit comes first, to use up one reference. It names no plan and a price
        // of 100, so each row below spoils that valid request in one way: a plan of another price,
        // too high a price, an empty reference or a repeated one.
        player.Post(AddCash, new { type = "0", payment_method_id = "3", price = "100", utr = "used" });

        Assert.Equal(406, player.Post(AddCash, new { type = "0", payment_method_id = "3", plan_id = plan, price, utr }).Code());
        // Only the first deposit is there: a refused proof leaves no record.
        Assert.Single(Deposits());
    }

    [Fact]
    public void The_history_is_given_without_a_token_but_never_its_screenshots()
    {
        player.Post(AddCash, new { type = "USDT", price = "100", utr = "U", ss_image = TestPictures.Png() });

        var unsigned = server.Post("/api/User/purchase_history", new { user_id = player.Id }).List("purchase_history").Single();

        // The photo key is still present but empty, and the record keeps all of its 17 keys, so a
        // reader of the list finds the same shape with or without a token.
        Assert.Equal(("U", "", 17), (unsigned.Text("utr"), unsigned.Text("photo"), unsigned.AsObject().Count));
        Assert.NotEmpty(Deposits().Single().Text("photo"));
        // Leaving the token out is allowed, but sending a wrong one is refused.
        Assert.Equal(411, player.Post("/api/User/purchase_history", new { token = "wrong" }).Code());
    }

    [Fact]
    public void Withdrawals_take_winnings_first_never_bonus_and_a_rejected_one_comes_back()
    {
        var backend = server.Backend;
        // The stake of 100 goes back to the deposited money and only the gain of 600.55 becomes
        // winnings. With the welcome bonus the player then has 10,000, 600.55 and 50.
        backend.Gate.Run(() => backend.Ledger.Settle(backend.Ledger.Stake(player.Id, Game.Baccarat, 1, "0", 100), 700.55m));
        player.Post("/api/User/collect_welcome_bonus");
        var option = player.Post("/api/Redeem/list").List("List").Single(offer => offer.Text("amount") == "500").Text("id");

        // Without the bonus there is 10,600.55, so this asks for one hundredth too much.
        Assert.Equal("Bonus money cannot be withdrawn", Withdraw(player, "10600.56", "Asha").Text("message"));
        player.Post("/api/Redeem/Withdraw", new { mobile = "", redeem_id = option, type = "1" });
        Withdraw(player, "300.25", "Reject");
        // The 500 leaves 100.55 in winnings. The 300.25 uses that up and takes the other 199.70
        // from the deposited money, which makes 9,800.30.
        Assert.Equal(new Balance(9800.30m, 0, 50), server.Server.BalanceOf(player.Id));
        Assert.Equal(["300.25 0", "500.00 0"], Log());

        server.Advance(WalletArea.ReviewSeconds);
        // The rejected 300.25 returns to the parts it came from, 199.70 and 100.55. The accepted
        // 500 stays out.
        Assert.Equal(new Balance(10_000, 100.55m, 50), server.Server.BalanceOf(player.Id));
        Assert.Equal(["300.25 2", "500.00 1"], Log());

        // The statement is newest first, and each line gives the total after it, bonus included. A
        // withdrawal is booked when it is asked for, so only the rejected one adds a second line.
        var statement = player.Post("/api/User/getStatement").List("statement");
        Assert.Equal(
            [
                "Withdrawal Refund 300.25 10150.55", "Withdrawal -300.25 9850.30", "Withdrawal -500.00 10150.55",
                "Welcome Bonus 50.00 10650.55", "Baccarat 700.55 10600.55", "Baccarat -100.00 9900.00", "Play Money 10000.00 10000.00",
            ],
            statement.Select(line => $"{line.Text("source")} {line.Text("amount")} {line.Text("current_wallet")}"));

        // Asks the server anew on each call, which lets the same helper show the log before and
        // after the decision.
        IEnumerable<string> Log() =>
            player.Post("/api/User/withdrawal_log").List("data").Select(entry => $"{entry.Text("coin")} {entry.Text("status")}");
    }

    [Fact]
    public void What_is_pending_at_a_stop_is_decided_after_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("ulvanta").FullName;
        TestAccount saver;
        // The first server is stopped with both requests undecided, so the second can know of them
        // only from the data folder.
        using (var first = new TestServer(dataDir: folder))
        {
            saver = first.Guest();
            saver.Post(AddCash, new { type = "USDT", price = "700", utr = "U" });
            Withdraw(saver, "200", "reject");
        }

        using (var next = new TestServer(dataDir: folder))
        {
            next.Advance(WalletArea.ReviewSeconds);
            // The copied account keeps its identity but talks to the new server. The deposit adds
            // 700 and the rejected 200 comes back; had that withdrawal been accepted, the wallet
            // would hold 10,500.
            Assert.Equal(10_700, (saver with { Host = next }).Wallet);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_qr_picture_holds_the_address_that_it_stands_beside()
    {
        var usdt = player.Post("/api/Plan/get_usdt_qr");
        // A method whose address is AUTO has no fixed address for a picture to hold, so it is left
        // out.
        var manual = player.Post("/api/PaymentMethod").List("data").Where(method => method.Text("address") != "AUTO").ToList();
        var agent = player.Post("/api/User/get_payment_method_by_user_id").List("data")[0];

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(manual);
        Assert.All(manual, method => Assert.Equal(method.Text("address"), Scan("/uploads/images/" + method.Text("image"))));
        Assert.Equal(usdt.Text("usdt_address"), Scan(new Uri(usdt.Text("qr_image")).AbsolutePath));
        Assert.StartsWith("PLAY-MONEY", Scan("/uploads/banner/" + agent.Text("image")));

        // Shaped like a real USDT address, yet holding letters that no real one may, so that nothing sent to it could arrive.
        const string RealLetters = "123456789ABCDEFGHJKLMNPQRSTUVWXYZabcdefghijkmnopqrstuvwxyz";
        Assert.Matches("^T[0-9A-Za-z]{33}$", usdt.Text("usdt_address"));
        Assert.Contains(usdt.Text("usdt_address"), letter => !RealLetters.Contains(letter));
    }

    [Theory]
    [InlineData("GameLog", "wallet_history", "wallet_history_andar_bahar_plus", "wallet_history_car_roulette", "wallet_history_jackpot")]
    [InlineData("GameLog", "wallet_history_animal_roulette", "wallet_history_baccarat", "wallet_history_red_black", "wallet_history_slot")]
    [InlineData("GameLog", "wallet_history_color_prediction", "wallet_history_dragon", "wallet_history_head_tail")]
    [InlineData("GameLog", "wallet_history_roulette", "wallet_history_seven_up", "wallet_history_rummy_pool", "wallet_history_rummy_deal")]
    [InlineData("JhandiMundalog", "jhandiMunda_gamelog_history")]
    [InlineData("game_data", "aviator_myHistory")]
    [InlineData("Pokerlog", "poker_gamelog_history")]
    [InlineData("TeenPattiGameLog", "teenpatti_gamelog_history")]
    [InlineData("RummyGameLog", "rummy_gamelog_history")]
    public void Every_history_tab_is_answered_under_its_own_key(string listKey, params string[] paths) =>
        Assert.All(paths, path => Assert.Empty(player.Post("/api/User/" + path).List(listKey)));

    /// <summary>
    /// The keys that most of the bet lists share; each row below adds its own. They are matched
    /// letter by letter, so comission_amount here and commission_amount for pool rummy must each
    /// keep their spelling.
    /// </summary>
    const string Bet = "id user_id bet amount winning_amount user_amount comission_amount added_date";
    const string Parts = "minus_unutilized_wallet minus_winning_wallet minus_bonus_wallet";
    const string RummyGame = "game_id user_id action amount user_amount added_date";

    /// <summary>The app reads each list with one record, so a settled bet must carry exactly its keys.</summary>
    [Theory]
    [InlineData("AndarBahar", "wallet_history", "GameLog", $"{Bet} ander_baher_id room_id")]
    [InlineData("AndarBaharPlus", "wallet_history_andar_bahar_plus", "GameLog", $"{Bet} ander_baher_id room_id")]
    [InlineData("CarRoulette", "wallet_history_car_roulette", "GameLog", $"{Bet} ander_baher_id room_id")]
    [InlineData("HeadTail", "wallet_history_head_tail", "GameLog", $"{Bet} head_tail_id room_id")]
    [InlineData("SevenUpDown", "wallet_history_seven_up", "GameLog", $"{Bet} seven_up_id room_id")]
    [InlineData("AnimalRoulette", "wallet_history_animal_roulette", "GameLog", $"{Bet} {Parts} animal_roulette_id room_id")]
    [InlineData("Baccarat", "wallet_history_baccarat", "GameLog", $"{Bet} {Parts} baccarat_id room_id")]
    [InlineData("JackpotTeenPatti", "wallet_history_jackpot", "GameLog", $"{Bet} {Parts} baccarat_id room_id")]
    [InlineData("RedBlack", "wallet_history_red_black", "GameLog", $"{Bet} {Parts} baccarat_id room_id")]
    [InlineData("DragonTiger", "wallet_history_dragon", "GameLog", $"{Bet} {Parts} dragon_tiger_id room_id")]
    [InlineData("ColorPrediction", "wallet_history_color_prediction", "GameLog", $"{Bet} {Parts} color_prediction_id win_amount room_id")]
    [InlineData("JhandiMunda", "jhandiMunda_gamelog_history", "JhandiMundalog", $"{Bet} {Parts} jhandi_munda_id")]
    [InlineData("Aviator", "aviator_myHistory", "game_data", $"{Bet} dragon_tiger_id bet_status status name avatar")]
    [InlineData("PointRummy", "rummy_gamelog_history", "RummyGameLog", $"{RummyGame} comission_amount")]
    [InlineData("PoolRummy", "wallet_history_rummy_pool", "GameLog", $"{RummyGame} winning_amount commission_amount")]
    public void A_settled_bet_is_listed_with_exactly_the_keys_of_its_game(string game, string path, string listKey, string keys)
    {
        // The bet is staked and settled straight on the ledger, which spares the test from playing
        // each game.
        var backend = server.Backend;
        backend.Gate.Run(() => backend.Ledger.Settle(backend.Ledger.Stake(player.Id, Enum.Parse<Game>(game), 1, "0", 100), 195));

        var entry = Assert.Single(player.Post("/api/User/" + path).List(listKey)).AsObject();

        // Sorting both sides makes the order of the keys irrelevant, while a missing, extra or
        // misspelt key still fails.
        Assert.Equal(keys.Split(' ').Order(), entry.Select(pair => pair.Key).Order());
    }

    /// <summary>
    /// The holder's name decides the outcome: Reject, in either case, has the withdrawal turned
    /// down at review, and Asha has it paid.
    /// </summary>
    static JsonNode Withdraw(TestAccount account, string amount, string holder) =>
        account.Post("/api/Redeem/Withdraw_custom", new { amount, type = "0", acc_holder_name = holder, acc_no = "0300" });

    List<JsonNode> Deposits() => player.Post("/api/User/purchase_history").List("purchase_history");

    /// <summary>
    /// Fetches a picture from the server and returns the text of the code in it. If no code is
    /// found, Decode gives null and the test fails here.
    /// </summary>
    string Scan(string path)
    {
        using var picture = SKBitmap.Decode(server.Send(path).Body);
        // The reader wants one byte of brightness per pixel. In a black and white picture the
        // colour channels are equal, so red alone will do.
        var grey = picture.Pixels.Select(pixel => pixel.Red).ToArray();
        return new BarcodeReaderGeneric().Decode(grey, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.Gray8).Text;
    }
}
