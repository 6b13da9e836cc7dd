/*
 * Checks a roulette table from the player's side: bets go in over HTTP, the round's state comes
 * back through socket pushes, and the test moves the server's clock by hand. xUnit builds a new
 * instance for each test case, so a case starts with its own server, guest and socket. The
 * constructor has to connect the socket before a test reads the round, because the round is parsed
 * from the last "roulette_status" push. Expected wallets are counted from the guest's opening
 * 10,000.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server.Roulette;

namespace Ulvanta.Tests.Server;

public sealed class RouletteServerTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestAccount player;
    readonly TestSocket socket;

    public RouletteServerTests()
    {
        player = server.Guest();
        socket = server.Connect("/roulette");
    }

    /// <summary>
    /// Follows the last push, so it changes when a new round opens; a test that goes on asking
    /// about the old round must keep the id beforehand.
    /// </summary>
    string RoundId => Round.Text("id");

    JsonNode Round => JsonNode.Parse((string)socket.Last("roulette_status")!)!.List("game_data")[0];

    public void Dispose()
    {
        socket.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A row stakes 100 and names the whole return, stake included: code 17 brings 3600 on pocket
    /// 17, and code 45 brings 200. Pockets 0 and -1 are different, so a bet on -1 gets nothing when
    /// 0 falls.
    /// </summary>
    [Theory]
    [InlineData(17, "17", 3600)]
    [InlineData(-1, "-1", 3600)]
    [InlineData(0, "-1", 0)]
    [InlineData(17, "45", 200)]
    [InlineData(0, "44", 0)]
    [InlineData(5, "111", 900)]
    [InlineData(2, "109", 1200)]
    [InlineData(36, "48", 300)]
    [InlineData(34, "46", 300)]
    [InlineData(3, "75", 1800)]
    [InlineData(33, "108", 1800)]
    [InlineData(36, "72", 1800)]
    [InlineData(36, "132", 900)]
    public void A_bet_is_paid_by_the_numbers_its_code_covers(int pocket, string bet, int paid)
    {
        server.Server.Outcomes.Draw("/roulette", pocket);
        // The id is read while the round is open, so the same fields serve both the bet and the
        // later question about its result.
        var fields = new { game_id = RoundId, bet, amount = "100" };

        Assert.Equal("9900.00", player.Post("//api/Roulette/place_bet", fields).Text("wallet"));
        server.Advance(29);

        Assert.Equal(("1", $"{pocket}"), (Round.Text("status"), Round.Text("winning")));
        var result = player.Post("//api/roulette/get_result", fields);
        // Code 102 goes with a win and 103 with a loss. The rows pay either 0 or at least 200, so
        // any return above the stake of 100 marks a win.
        Assert.Equal((paid > 100 ? 102 : 103, paid), (result.Code(), (int)result["win_amount"]!.GetValue<double>()));
        Assert.Equal(9900 + paid, player.Wallet);
    }

    [Fact]
    public void A_round_counts_from_thirty_closes_once_and_keeps_silent_long_enough_for_the_ball()
    {
        server.Advance(29);
        var closed = socket.Events.Count;
        Assert.Equal(["30", "29"], socket.All("roulette_timer")[..2].Select(push => (string)push!));
        Assert.Equal("1", Round.Text("status"));

        // An unchanged event count shows that nothing is pushed for 19.9 seconds after the close.
        // The next round opens within the 0.2 seconds that follow, so a jump of 50 seconds from
        // the start lands in the second round.
        server.Advance(19.9);
        Assert.Equal(closed, socket.Events.Count);
        server.Advance(0.2);
        Assert.Equal(("0", "30"), (Round.Text("status"), (string)socket.Last("roulette_timer")!));
    }

    /// <summary>
    /// Forms such as "00", "+5" and "007" would pass int.Parse, so these rows fail if the server
    /// reads a code as a number and not as exact text. The last row is a valid code refused for
    /// money alone, 20,000 against 10,000, hence 402.
    /// </summary>
    [Theory]
    [InlineData("133", 406)]
    [InlineData("-2", 406)]
    [InlineData("12a", 406)]
    [InlineData("00", 406)]
    [InlineData("-0", 406)]
    [InlineData("+5", 406)]
    [InlineData("007", 406)]
    [InlineData("17", 402, "20000")]
    public void A_refused_bet_takes_nothing(string bet, int code, string amount = "100")
    {
        var reply = player.Post("//api/Roulette/place_bet", new { game_id = RoundId, bet, amount });

        Assert.Equal(code, reply.Code());
        Assert.Equal(10_000, player.Wallet);
    }

    [Fact]
    public void A_bet_on_a_closed_round_is_refused_with_406()
    {
        var id = RoundId;
        server.Advance(29);

        Assert.Equal(406, player.Post("//api/Roulette/place_bet", new { game_id = id, bet = "1", amount = "10" }).Code());
        Assert.Equal(406, player.Post("//api/Roulette/cancel_bet", new { game_id = id }).Code());
    }

    [Fact]
    public void A_cancel_refunds_the_players_bets_of_the_round_and_only_theirs()
    {
        // The player stakes twice and the other guest once. The refund must gather both bets, from
        // 9800 back to 10,000, and leave the other wallet at 9900. A second cancel finds nothing
        // to refund and gets 406.
        var other = server.Guest();
        foreach (var bettor in (TestAccount[])[player, player, other])
            bettor.Post("//api/Roulette/place_bet", new { game_id = RoundId, bet = "44", amount = "100" });

        var cancel = player.Post("//api/Roulette/cancel_bet", new { game_id = RoundId });

        Assert.Equal((200, "10000.00"), (cancel.Code(), cancel.Text("wallet")));
        Assert.Equal((10_000, 9900), (player.Wallet, other.Wallet));
        Assert.Equal(406, player.Post("//api/Roulette/cancel_bet", new { game_id = RoundId }).Code());
    }

    [Fact]
    public void A_repeat_stakes_again_what_the_player_had_on_their_last_round()
    {
        Assert.Equal(406, player.Post("//api/Roulette/repeat_bet", new { game_id = RoundId }).Code());
        player.Post("//api/Roulette/place_bet", new { game_id = RoundId, bet = "-1", amount = "50" });
        player.Post("//api/Roulette/place_bet", new { game_id = RoundId, bet = "115", amount = "10" });
        server.Advance(50);
        // The first round's draw is not fixed here and may have paid something, so the wallet is
        // measured after it and not worked out from the stakes.
        var wallet = player.Wallet;

        var repeat = player.Post("//api/Roulette/repeat_bet", new { game_id = RoundId });

        Assert.Equal((200, 60), (repeat.Code(), repeat["amount"]!.GetValue<int>()));
        Assert.Equal(["-1:50", "115:10"], repeat.List("bet").Select(bet => $"{bet.Text("bet")}:{bet.Text("amount")}"));
        Assert.Equal(wallet - 60, player.Wallet);
        Assert.Equal(wallet - 60, decimal.Parse(repeat.Text("wallet"), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_repeat_that_the_wallet_does_not_cover_is_refused_whole()
    {
        player.Post("//api/Roulette/place_bet", new { game_id = RoundId, bet = "1", amount = "6000" });
        // The first bet has to lose: only then does the wallet stay at 4000, too little for
        // another 6000.
        server.Server.Outcomes.Lose("/roulette", 1);
        server.Advance(50);

        Assert.Equal(402, player.Post("//api/Roulette/repeat_bet", new { game_id = RoundId }).Code());
        Assert.Equal(4000, player.Wallet);
    }

    [Fact]
    public void Every_code_returns_36_in_38()
    {
        var wheel = new RouletteWheel();
        Assert.Equal(134, wheel.Spots.Count);
        // The range starts at -1 and holds 38 pockets, so it ends at 36. A code's returns must add
        // up to 36 over them: a single number returns 36 once, and a code that returns 2 must
        // cover 18 pockets.
        var draws = Enumerable.Range(-1, 38).Select(pocket => wheel.Judge([$"{pocket}"])).ToList();

        foreach (var spot in wheel.Spots)
            Assert.Equal(36m / 38, draws.Sum(outcome => outcome.ReturnOn(spot.Code)) / 38);
    }
}
