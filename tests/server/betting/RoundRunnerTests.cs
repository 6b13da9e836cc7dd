/*
 * Plays whole rounds through the server's API and sockets on a clock that moves only when a test
 * calls Advance. A test usually opens a Table to join a game, takes the round's id from its latest
 * status, fixes the outcome with Outcomes.Win or Outcomes.Draw, places bets as a guest, and
 * advances past the close. It then compares the wallet, the replies, the histories and the pushed
 * events. The outcome has to be fixed before the clock reaches the close, because that is when the
 * round is judged and paid.
 */
using System.Text.Json.Nodes;

namespace Ulvanta.Tests.Server;

public sealed class RoundRunnerTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Each row bets 100 on one spot. The fifth value is the whole payout, stake included: 40,000
    /// for spot 7 of red_black leaves 9,900 + 40,000 = 49,900 in the wallet and a difference of
    /// 39,900. The totals are compared as raw JSON, so a quoted "100" and a bare 100 are different
    /// results.
    /// </summary>
    [Theory]
    [InlineData("red_black", "RedBlack", 15, 7, 40_000, "set_amount", "100", "wallet_history_red_black")]
    [InlineData("ander_bahar", "AnderBahar", 15, 0, 190, "ander_bet", "100", "wallet_history")]
    [InlineData("ander_bahar_plus", "AnderBaharPlus", 15, 1, 200, "bahar_bet", "100", "wallet_history_andar_bahar_plus")]
    [InlineData("baccarat", "Baccarat", 15, 1, 195, "banker_amount", "100", "wallet_history_baccarat")]
    [InlineData("dragon_tiger", "DragonTiger", 15, 2, 1200, "my_tie_bet", "\"100\"", "wallet_history_dragon")]
    [InlineData("jackpot", "jackpot", 15, 2, 550, "pair_amount", "\"100\"", "wallet_history_jackpot")]
    [InlineData("animal_roulette", "AnimalRoulette", 15, 8, 4000, "lion_amount", "100", "wallet_history_animal_roulette")]
    [InlineData("car_roulette", "CarRoulette", 15, 3, 500, "audi_amount", "100", "wallet_history_car_roulette")]
    [InlineData("seven_up_down", "SevenUp", 15, 2, 570, "tie_bet", "100", "wallet_history_seven_up")]
    [InlineData("head_tail", "HeadTail", 15, 1, 195, "my_tail_bet", "\"100\"", "wallet_history_head_tail")]
    [InlineData("color_prediction", "ColorPrediction", 30, 7, 950, "my_bet_7", "100", "wallet_history_color_prediction")]
    [InlineData(
        "color_prediction_5min", "ColorPrediction5Min", 300, 16, 195, "my_bet_small", "100", "wallet_history_color_prediction_5_min")]
    public void A_won_round_is_paid_once_and_listed(
        string name, string api, int countdown, int spot, int paid, string totalKey, string total, string history)
    {
        var player = server.Guest();
        using var table = new Table(server, name);
        server.Server.Outcomes.Win("/" + name, spot);
        var bet = new { game_id = table.RoundId, bet = $"{spot}", amount = "100" };

        Assert.Equal("9900.00", player.Post($"//api/{api}/place_bet", bet).Text("wallet"));
        // A 15 second countdown has 2 left after 13 seconds, so the round still takes bets: the
        // stake shows in the table's total, the result is not ready (101) and the history is
        // empty. One second more closes it, at 14 of 15 or 29 of 30.
        server.Advance(countdown - 2);
        Assert.Equal(total, table.Status[totalKey]!.ToJsonString());
        Assert.Equal(101, player.Post($"/api/{api}/get_result", bet).Code());
        Assert.Empty(player.Post("/api/User/" + history).List("GameLog"));
        server.Advance(1);

        // Asks twice because reading a result must not pay again; the wallet check after the loop
        // would show a second payout.
        for (var asked = 0; asked < 2; asked++)
            Assert.Equal((102, paid, paid - 100), Result(player.Post($"/api/{api}/get_result", bet)));
        Assert.Equal(9900 + paid, player.Wallet);
        Assert.Equal($"{paid}.00", Assert.Single(player.Post("/api/User/" + history).List("GameLog")).Text("user_amount"));
    }

    [Fact]
    public void A_round_counts_down_in_secret_closes_once_and_then_keeps_silent()
    {
        // The first and last card share the rank A, which gives winning 1 and rule 2 below. Both
        // must stay hidden until the close.
        server.Server.Outcomes.Draw("/red_black", "RPA", "BL9", "RSA");
        using var table = new Table(server, "red_black");
        var id = table.RoundId;
        table.Socket.Emit("red_black_timer", "red_black_timer");
        server.Advance(13);

        Assert.Equal(("", ""), (table.Round.Text("winning"), table.Round.Text("winning_rule")));
        Assert.DoesNotContain("RPA", table.Status.ToJsonString());
        // Together with the 13 seconds before, this stops at 25.9, just short of the next round at
        // 26. A push that came during the pause would therefore show up in the list below.
        server.Advance(12.9);

        // Counts 15 down to 2, each second followed by the open status "0". The leading "0" is the
        // status sent on joining, and "t1" comes with the closed status "1". As "t15" is expected
        // just once, the timer request above must not add a push of its own.
        var counting = Enumerable.Range(2, 14).Reverse().SelectMany(left => new[] { $"t{left}", "0" });
        Assert.Equal(["0", .. counting, "t1", "1"], table.Pushes);
        Assert.Equal(("1", "2"), (table.Round.Text("winning"), table.Round.Text("winning_rule")));
        Assert.Equal(["RPA", "BL9", "RSA"], table.Status.List("game_cards").Select(card => card.Text("card")));
        // A single round has been played on this server, yet twenty results are listed, so the
        // list must be filled beforehand. The newest comes first.
        Assert.Equal((20, id), (table.Status.List("last_winning").Count, table.Status.List("last_winning")[0].Text("id")));
        server.Advance(0.1);

        Assert.Equal(["t15", "0"], table.Pushes[^2..]);
        Assert.NotEqual(id, table.RoundId);
    }

    [Fact]
    public void Only_plain_andar_bahar_shows_its_main_card_and_forcing_keeps_it()
    {
        using Table plain = new(server, "ander_bahar"), plus = new(server, "ander_bahar_plus");
        // Read before the win is forced: players have already seen this card, so the forced
        // outcome has to be built around it.
        var main = plain.Round.Text("main_card");
        Assert.Equal("", plus.Round.Text("main_card"));

        server.Server.Outcomes.Win("/ander_bahar", 1);
        server.Advance(14);

        Assert.Equal((main, "1"), (plain.Round.Text("main_card"), plain.Round.Text("winning")));
        // Spot 1 wins on the last card dealt, which must have the main card's rank. The first two
        // characters are dropped before comparing.
        Assert.Equal(main[2..], plain.Status.List("game_cards")[^1].Text("card")[2..]);
        Assert.NotEqual("", plus.Round.Text("main_card"));
    }

    /// <summary>
    /// Each row spoils one thing in a bet that would otherwise be taken: the round before or after,
    /// a round closed at 14 seconds, a spot outside 0 to 2 or left empty, and an amount that is
    /// zero, negative, fractional, above the 10,000 in the wallet, or huge. The wallet must stay
    /// whole each time.
    /// </summary>
    [Theory]
    [InlineData(0, -1, "0", "10")]
    [InlineData(0, 1, "0", "10")]
    [InlineData(14, 0, "0", "10")]
    [InlineData(0, 0, "3", "10")]
    [InlineData(0, 0, "", "10")]
    [InlineData(0, 0, "0", "0")]
    [InlineData(0, 0, "0", "-10")]
    [InlineData(0, 0, "0", "10.5")]
    [InlineData(0, 0, "0", "10001")]
    [InlineData(0, 0, "0", "1e30")]
    public void A_bet_on_the_wrong_round_spot_or_amount_is_refused(int wait, int roundsAhead, string bet, string amount)
    {
        var player = server.Guest();
        using var table = new Table(server, "dragon_tiger");
        server.Advance(wait);

        var reply = player.Post("/api/DragonTiger/place_bet", new { game_id = $"{long.Parse(table.RoundId) + roundsAhead}", bet, amount });

        Assert.Equal(406, reply.Code());
        Assert.NotEmpty(reply.Text("message"));
        Assert.Equal(10_000, player.Wallet);
    }

    [Fact]
    public void A_bet_is_settled_after_its_player_left_and_then_the_table_rests()
    {
        var (player, other) = (server.Guest(), server.Guest());
        var table = new Table(server, "jhandi_munda");
        var game_id = table.RoundId;
        server.Server.Outcomes.Draw("/jhandi_munda", 1, 1, 3, 5, 5, 5);
        table.Dispose();
        server.Advance(1);
        // With nobody at the table and no bets, no timer may be left on the clock. The bets below
        // name the same round, so a resting round still accepts them, and the clock must be empty
        // again once they are settled.
        Assert.Equal(0, server.Backend.Clock.Pending);

        player.Post("/api/JhandiMunda/place_bet", new { game_id, bet = "1", amount = "100" });
        player.Post("/api/JhandiMunda/place_bet", new { game_id, bet = "2", amount = "100" });
        server.Advance(30);

        // Two stakes take 200. The draw holds 1 twice, which returns 1.5 times the stake, and no
        // 2, so 150 comes back: 10,000 - 200 + 150 = 9,950. The reply gives the 50 lost without a
        // sign, under code 103 instead of 102.
        Assert.Equal(9950, player.Wallet);
        Assert.Equal((103, 150, 50), Result(player.Post("/api/JhandiMunda/get_result", new { game_id })));
        Assert.Equal(101, other.Post("/api/JhandiMunda/get_result", new { game_id }).Code());
        Assert.Equal(2, player.Post("/api/User/jhandiMunda_gamelog_history").List("JhandiMundalog").Count);
        Assert.Equal(0, server.Backend.Clock.Pending);
    }

    /// <summary>
    /// After 10 seconds away the 60 second countdown shows 50, as if it had run on. After 100
    /// seconds it would have ended, so a fresh one starts at 60.
    /// </summary>
    [Theory]
    [InlineData(10, "t50")]
    [InlineData(100, "t60")]
    public void A_rested_countdown_goes_on_where_it_would_be_or_starts_over(int away, string shown)
    {
        new Table(server, "color_prediction_1min").Dispose();
        server.Advance(away);

        using var table = new Table(server, "color_prediction_1min");

        Assert.Equal(["0", shown, "0"], table.Pushes);
    }

    [Fact]
    public void Colour_histories_keep_to_their_own_length_and_player()
    {
        var (player, other) = (server.Guest(), server.Guest());
        using var table = new Table(server, "color_prediction_1min");
        var game_id = table.RoundId;
        server.Server.Outcomes.Draw("/color_prediction_1min", 5);
        var bet_id = player.Post("/api/ColorPrediction1Min/place_bet", new { game_id, bet = "12", amount = "10" })["bet_id"]!.ToString();
        // The bet's details exist while the round is open, but the winning number is blank until
        // the close at 59 seconds.
        Assert.Equal("", Details(player)["bet_id_details"]!.Text("winning"));
        server.Advance(59);

        var row = Assert.Single(player.Post("/api/ColorPrediction1Min/myHistory").List("game_data"));
        // Spot 12 gets nothing when 5 is drawn, so the row stays listed with a winning amount of
        // 0.00.
        Assert.Equal((game_id, "12", "0.00"), (row.Text("color_prediction_id"), row.Text("bet"), row.Text("winning_amount")));
        Assert.Equal("5", player.Post("/api/ColorPrediction1Min/GameHistory").List("last_winning")[0].Text("winning"));
        Assert.Equal("5", Details(player)["bet_id_details"]!.Text("winning"));
        Assert.Equal(406, Details(other).Code());
        Assert.Empty(player.Post("/api/ColorPrediction3Min/myHistory").List("game_data"));

        JsonNode Details(TestAccount asker) => server.Post("/api/ColorPrediction1Min/get_bet_details", new { user_id = asker.Id, bet_id });
    }

    [Fact]
    public void A_colour_bet_is_read_only_under_its_own_random_id_and_player()
    {
        var (player, other) = (server.Guest(), server.Guest());
        using var table = new Table(server, "color_prediction");
        var ids = Enumerable.Range(0, 3).Select(_ => player.Post("/api/ColorPrediction/place_bet",
            new { game_id = table.RoundId, bet = "15", amount = "10" })["bet_id"]!.GetValue<long>()).ToList();
        other.Post("/api/ColorPrediction/place_bet", new { game_id = table.RoundId, bet = "16", amount = "10" });
        server.Advance(30);

        Assert.All(ids, id => Assert.InRange(id, 1, int.MaxValue));
        var listed = player.Post("/api/ColorPrediction/myHistory").List("game_data").Select(row => long.Parse(row.Text("id")));
        // AsEnumerable picks LINQ's Reverse, which returns a new sequence; the list's own Reverse
        // works in place and returns nothing. The history is newest first, hence the turned order.
        Assert.Equal(ids.AsEnumerable().Reverse(), listed);
        Assert.Equal($"{ids[0]}", Details(player.Id, ids[0]).Text("id"));

        // Counting up from 1, as the stakes themselves are numbered, finds nothing, whoever is named.
        Assert.All(Enumerable.Range(1, 50), guess => Assert.Equal(406, server.Post("/api/ColorPrediction/get_bet_details",
            new { user_id = player.Id, bet_id = guess }).Code()));
        // A real id under another player's name is refused like an unknown one. Refusals are read
        // from the whole reply, since Details goes straight to bet_id_details.
        Assert.Equal(406, server.Post("/api/ColorPrediction/get_bet_details", new { user_id = other.Id, bet_id = ids[1] }).Code());

        JsonNode Details(long user_id, long bet_id) =>
            server.Post("/api/ColorPrediction/get_bet_details", new { user_id, bet_id })["bet_id_details"]!;
    }

    [Fact]
    public void A_restart_keeps_the_last_results_and_never_repeats_a_round_id()
    {
        var folder = Directory.CreateTempSubdirectory("ulvanta").FullName;
        // ToList runs the two starts one after the other, and each server is disposed before the
        // next opens the same folder. The seeds differ, so equal results point to stored ones and
        // not to the same random draw made twice.
        var starts = Enumerable.Range(0, 2).Select(seed =>
        {
            using var started = new TestServer(seed, folder);
            using var table = new Table(started, "car_roulette");
            return (Id: long.Parse(table.RoundId), Results: table.Status["last_winning"]!.ToJsonString());
        }).ToList();
        Directory.Delete(folder, recursive: true);

        Assert.True(starts[1].Id > starts[0].Id);
        Assert.Equal(starts[0].Results, starts[1].Results);
    }

    static (int, int, int) Result(JsonNode reply) => (reply.Code(), (int)reply["win_amount"]!, (int)reply["diff_amount"]!);

    /// <summary>
    /// A seat at one game's table, held from construction until Dispose. The properties parse the
    /// latest pushed status anew on each read, so a value needed after Advance, such as a round's
    /// id, has to be kept in a variable first.
    /// </summary>
    sealed class Table(TestServer server, string name) : IDisposable
    {
        public TestSocket Socket { get; } = server.Connect("/" + name);

        public JsonNode Status => JsonNode.Parse((string)Socket.Last(name + "_status")!)!;

        public JsonNode Round => Status.List("game_data")[0];

        public string RoundId => Round.Text("id");

        /// <summary>Everything heard so far: "t" and the seconds for a countdown, the round's status for a status.</summary>
        public List<string> Pushes => Socket.Events.ConvertAll(push => push.Name == name + "_timer"
            ? "t" + (string)push.Payload!
            : JsonNode.Parse((string)push.Payload!)!.List("game_data")[0].Text("status"));

        public void Dispose() => Socket.Dispose();
    }
}
