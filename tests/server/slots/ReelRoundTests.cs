/*
 * Checks the slot played in shared rounds: a round opens, takes bets during a countdown, shows its
 * grid at the close and opens again after a pause. Tests follow it over the "/slot_game" socket,
 * where Round reads the newest status, while bets and results go through requests. A bet carries
 * the id of the round, so the status must be read before betting. The last tests give grids
 * straight to ReelBoard.Judge, to check which lines pay and what the game returns in the long run.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server.Slots;

namespace Ulvanta.Tests.Server;

public sealed class ReelRoundTests : IDisposable
{
    const string Won = "W A A B * * B C * A * * C C A";

    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_round_takes_one_bet_a_player_and_settles_it_at_the_close()
    {
        var player = server.Guest();
        // The grid is set before the round closes, so that the result is known.
        server.Server.Slots.Grid(Won);
        using var socket = server.Connect("/slot_game");
        var open = Round(socket);
        var id = open["id"]!.GetValue<long>();
        // An open round has status 0 and an empty grid, so the result cannot be read while bets
        // are taken.
        Assert.Equal((0, 0), (open["status"]!.GetValue<int>(), open["reel_grid"]!.AsArray().Count));

        var bet = new { game_id = $"{id}", amount = "100" };
        Assert.Equal(9900m, player.Post("/api/user/slot_spin", bet)["wallet"]!.GetValue<decimal>());
        Assert.Equal("You have already placed a bet in this round", player.Post("/api/user/slot_spin", bet).Text("message"));
        // Code 101 is the answer while the round is open; after the close it becomes 103.
        Assert.Equal(101, player.Post("/api/slotgame/get_result", bet).Code());
        server.Advance(ReelRounds.Countdown);

        var closed = Round(socket);
        Assert.Equal(1, closed["status"]!.GetValue<int>());
        Assert.Equal(Won.Split(' '), closed["reel_grid"]!.AsArray().Select(cell => cell!.GetValue<string>()));
        var wins = closed["winnings"]!.AsArray();
        Assert.Equal("""{"payline":2,"symbol":"A","multiply":5}""", Assert.Single(wins)!.ToJsonString());

        // 100 spread over ten lines, one of which pays 5 times.
        for (var asked = 0; asked < 2; asked++)
        {
            var result = player.Post("/api/slotgame/get_result", bet);
            // Each line carries 100 / 10 = 10 and the one win pays 10 x 5 = 50, so the wallet goes
            // from 9,900 to 9,950. Asking a second time gives the same answer and pays nothing
            // more.
            Assert.Equal((103, "9950.00"), (result.Code(), result.Text("wallet")));
            Assert.Equal((50.0, 50.0), (result["win_amount"]!.GetValue<double>(), result["diff_amount"]!.GetValue<double>()));
        }
        Assert.Equal(9950, player.Wallet);
        Assert.Equal("Betting is closed for this round", player.Post("/api/user/slot_spin", bet).Text("message"));
    }

    [Fact]
    public void The_countdown_ticks_as_text_and_the_next_round_opens_after_the_pause()
    {
        using var socket = server.Connect("/slot_game");
        var first = Round(socket)["id"]!.GetValue<long>();
        server.Advance(ReelRounds.Countdown);

        // The ticks run from the full countdown down to 1, without a 0, and are sent as text
        // rather than numbers.
        Assert.Equal(Enumerable.Range(1, ReelRounds.Countdown).Reverse().Select(left => $"{left}"),
            socket.All("slot_game_timer").Select(tick => tick.GetValue<string>()));
        // One status came at the opening and one at the close; the ticks do not send it again.
        Assert.Equal(2, socket.All("slot_game_status").Count);
        // Half a second before the end of the pause nothing new may have come; the further second
        // passes the end.
        server.Advance(ReelRounds.PauseSeconds - 0.5);
        Assert.Equal(2, socket.All("slot_game_status").Count);
        server.Advance(1);

        var next = Round(socket);
        Assert.True(ReelRounds.PauseSeconds >= 11);
        Assert.Equal((first + 1, 0), (next["id"]!.GetValue<long>(), next["status"]!.GetValue<int>()));
    }

    [Fact]
    public void Both_slot_games_are_listed_in_one_history()
    {
        var player = server.Guest();
        server.Server.Slots.Grant(40);
        var slotId = player.Post("/api/user/slot_spin", new { amount = "10", max_amount = "100" }).Text("slot_id");
        player.Post("/api/user/slot_payout", new { payout = "40.00", slot_id = slotId });
        using var socket = server.Connect("/slot_game");
        player.Post("/api/user/slot_spin", new { game_id = $"{Round(socket)["id"]}", amount = "20" });
        // The round has to close before the reel bet is settled.
        server.Advance(ReelRounds.Countdown);

        var rows = player.Post("/api/User/wallet_history_slot").List("GameLog");
        // The newest game comes first, so the payline spin is row 1 although it was played first.
        Assert.Equal(["Reel Slot", "Payline Slot"], rows.Select(row => row.Text("game")));
        // The stake of 10 and the payout of 40 leave a win of 30.
        Assert.Equal(("10.00", "40.00", "30.00"), (rows[1].Text("amount"), rows[1].Text("user_amount"), rows[1].Text("win_amount")));
    }

    [Theory]
    [InlineData("A A A * * * * * * * * * * * *", "2 A 5")]
    [InlineData("* A A A * * * * * * * * * * *", "")]
    [InlineData("* * * * * A A A A A * * * * *", "1 A 25")]
    [InlineData("* * * * * W W W * * * * * * *", "1 W 20")]
    [InlineData("* * * * * W W B B C * * * * *", "1 B 15")]
    [InlineData("* * * * * W W * B C * * * * *", "")]
    [InlineData("C C C C * * * * * * * * * * *", "2 C 25")]
    [InlineData("C * * * C * C * C * * * C * *", "4 C 60")]
    public void Lines_pay_their_runs_from_the_left_with_wilds_in_them(string grid, string wins)
    {
        // The middle row is line 1, the top row line 2; line 4 dips to the bottom and back.
        var found = ReelBoard.Judge(grid.Split(' ')).Select(win => $"{win.payline} {win.symbol} {win.multiply}");
        Assert.Equal(wins, string.Join(", ", found));
    }

    [Fact]
    public void The_reel_slot_returns_less_than_the_stakes()
    {
        // Each line's cells are drawn alone, so one line's runs give the return of all ten.
        var symbols = ReelBoard.Symbols;
        // Weights are relative, so a symbol's chance on a reel is its weight divided by this sum.
        var total = (double)symbols.Sum(symbol => symbol.Weight);
        var expected = 0.0;
        foreach (var cells in Lines(5))
        {
            // The reels are independent, so the chance of a row is the product of its five cells'
            // chances.
            var chance = cells.Aggregate(1.0, (product, cell) => product * symbols.First(symbol => symbol.Symbol == cell).Weight / total);
            var grid = Enumerable.Repeat("*", 15).ToArray();
            for (var reel = 0; reel < 5; reel++)
                grid[5 + reel] = cells[reel];
            expected += chance * ReelBoard.Judge(grid).Where(win => win.payline == 1).Sum(win => win.multiply);
        }
        // This is an exact sum over the possible rows, not a sample, so a change to a weight or a
        // multiplier is likely to move it: about 90 is returned for 100 staked.
        Assert.Equal(0.9021, Math.Round(expected, 4));

        // Builds the rows by recursion: length 0 gives one empty row, and each further reel
        // repeats the shorter rows once for each symbol. The single empty row matters, because
        // with none there would be nothing to extend.
        IEnumerable<string[]> Lines(int length) => length == 0
            ? [[]]
            : Lines(length - 1).SelectMany(start => symbols.Select(symbol => (string[])[.. start, symbol.Symbol]));
    }

    /// <summary>
    /// The status arrives as JSON text inside a JSON value, so it is parsed a second time. The
    /// result is a snapshot; after the clock moves it has to be read again.
    /// </summary>
    static JsonNode Round(TestSocket socket) => JsonNode.Parse(socket.Last("slot_game_status").GetValue<string>())!["game_data"]![0]!;
}
