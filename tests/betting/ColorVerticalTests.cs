/*
 * Plays the vertical colour screen from opening to result, covering its four round lengths, bet
 * sheet, lists and layouts. Unlike the round-game tests it drives one player directly and keeps
 * its own helpers. Tests that need real money movements force draws on the test server and compare
 * the screen with its ledger; those about odd push orders first silence the socket and then push
 * status and timer events themselves. HTTP replies can be scripted, failed or given back to the
 * server per path.
 */
using Ulvanta.Account.Lobby;
using Ulvanta.Betting.ColorVertical;

namespace Ulvanta.Tests.Betting;

public sealed class ColorVerticalTests : IDisposable
{
    /// <summary>
    /// Longest wait, in seconds, for something that happens within a round of the 30 Sec table.
    /// </summary>
    const float OneRound = 45;

    readonly Player player = Player.At("ColorVerticle", wallet: 5000);

    /// <summary>
    /// Every test starts with betting open, so a bet can be placed at once.
    /// </summary>
    public ColorVerticalTests() => player.Sees("PLACE BET");

    TestHttp Http => player.Network.Http;

    TestSockets Sockets => player.Network.Sockets;

    public void Dispose() => player.Dispose();

    [Fact]
    public void Won_lost_and_unbet_rounds_leave_the_wallet_equal_to_the_ledger()
    {
        // The draws are used up in this order, one a round: 3 wins for Green, 8 loses for Number
        // 3, and 1 falls in the round without a bet.
        foreach (var number in (int[])[3, 8, 1]) player.World.Server.Outcomes.Draw("/color_prediction", number);
        // Read before the round ends, because the label moves on to the next round while the
        // result and the lists still name this one.
        var first = Text("Round");
        Bet("Green");
        // One form for the balance on this screen, after a bet as at every other moment.
        Assert.Equal(("4900.00", "4900.00", "100"), (Text("Wallet"), Configuration.GetWallet(), Text("Stake on 10")));
        player.Sees("congratulation!! You Won 200", OneRound);
        Assert.True(player.CanSee($"Period: 30 Sec {first}"));
        // 5000 less the stake of 100 plus the 200 paid out makes 5100, so the "won" amount
        // includes the returned stake.
        WalletIs(5100);
        player.SeesNo("AutoClose", within: 3);

        player.Sees("PLACE BET");
        Bet("Number 3");
        player.Sees("Better Luck Next Time, You Lost 100", OneRound);
        WalletIs(5000);

        // The result is asked for even without a bet, but then neither the wallet changes nor the
        // result panel opens.
        player.Until(() => Http.To("get_result").Count == 3, OneRound);
        WalletIs(5000);
        Assert.False(player.CanSee("AutoClose"));
        Assert.Equal(["1", "8", "3"], player.Find<Row>("Last five").Children.Take(3).Select(ball => ball.Name));

        // The last four texts belong to the oldest bet, since the newest stands on top.
        Assert.Equal([first, "Green", "SUCCESS", "+200.00"], TextsOf(player.Find<ListView<Func<Node>>>())[^4..]);
        player.Tap("SUCCESS");
        Assert.Equal((first, "3", "Passed", "green"), (Text("Period"), Text("Result"), Text("Status"), Text("Selected")));
    }

    [Theory]
    [InlineData("30 Sec", "color_prediction", "ColorPrediction")]
    [InlineData("1 Min", "color_prediction_1min", "ColorPrediction1Min")]
    [InlineData("3 Min", "color_prediction_3min", "ColorPrediction3Min")]
    [InlineData("5 Min", "color_prediction_5min", "ColorPrediction5Min")]
    public void Each_length_plays_on_its_own_namespace_and_paths(string tab, string name, string folder)
    {
        player.World.Server.Outcomes.Draw($"/{name}", 7);
        // Lets the requests made on opening the 30 Sec table finish before they are cleared, so
        // that the list of shapes below holds only what the chosen tab sends.
        player.Wait(1);
        Http.Requests.Clear();
        player.Tap(tab);
        player.Sees("Time left");
        Bet("Big");
        // The 5 Min round needs up to 300 seconds; the rest is slack. The drawn 7 is above 4, so
        // Big wins.
        player.Sees($"Period: {tab} {Text("Round")}", within: 310);
        player.SeesNo("AutoClose");
        player.Tap("SUCCESS");
        player.Sees("Passed");

        // Switching tabs must close the previous namespace, or pushes from two tables would reach
        // one screen.
        Assert.Equal([$"/{name}"], Sockets.OpenNamespaces);
        Assert.Equal(new SocketEvent($"/{name}", $"{name}_timer", $"\"{name}_timer\""), Sockets.Emitted[^1]);
        Assert.Equal(("15", "100"), (Http.To("place_bet")[0]["bet"], Http.To("place_bet")[0]["amount"]));
        Assert.Equal(
            [
                $"/api/{folder}/GameHistory Multipart user_id token",
                $"/api/{folder}/get_bet_details Multipart user_id bet_id",
                $"/api/{folder}/get_result Multipart user_id token game_id",
                $"/api/{folder}/myHistory Multipart user_id token",
                $"/api/{folder}/place_bet Json user_id token game_id bet amount",
                "/api/User/profile Multipart fcm app_version user_id token",
            ],
            Http.Requests.Select(request => request.Shape).Distinct().Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_board_lies_beside_the_clock_and_lists_in_a_wide_window_and_under_them_in_a_tall_one(int width, int height)
    {
        player.Resize(width, height);
        player.Sees("STOP BET", within: OneRound);
        var (board, clock, lists) = (player.Find<BoardView>(), player.Find<RoundCard>(), player.Find<HistoryView>());
        var (b, c, l) = (board.WindowBounds(), clock.WindowBounds(), lists.WindowBounds());
        // In a wide window the board ends left of both others. In a tall one the order from top to
        // bottom is clock, board, lists.
        Assert.True(width > height ? b.Right <= c.Left && b.Right <= l.Left : c.Bottom <= b.Top && b.Bottom <= l.Top, $"{b} {c} {l}");

        // Several labels may carry this text, so only one that is really in sight counts, and a
        // second one in sight fails the test.
        var call = player.All<Label>().Single(label => label.Text == "STOP BET" && Eyes.IsInSight(label)).WindowBounds();
        Assert.True(b.Contains(call.MidX, call.MidY) && !call.IntersectsWith(l), $"The call {call} is not over the board {b}.");

        Assert.Empty(player.Blemishes());
    }

    [Fact]
    public void Every_number_lights_its_own_ball_and_is_called_by_its_colour_and_size()
    {
        Script();
        Http.Reply("get_result", new { code = 103, diff_amount = 1 });
        string[] colours = ["Red", "Green", "Red", "Green", "Red", "Green", "Red", "Green", "Red", "Green"];
        for (var number = 0; number <= 9; number++)
        {
            PushStatus($"r{number}", "0");
            PushTimer("9");
            PushStatus($"r{number}", "1", $"{number}");
            Assert.Equal(number, player.Find<BoardView>().Lit);

            player.Sees($"Period: 30 Sec r{number}");
            // The first text of the panel is skipped; the next three are colour, number and size.
            // A 4 reads "Red", "4", "Small" and a 5 reads "Green", "5", "Big".
            Assert.Equal([colours[number], $"{number}", number > 4 ? "Big" : "Small"], TextsOf(player.Find<ResultPanel>())[1..4]);
        }
    }

    [Fact]
    public void Repeated_and_straggling_pushes_give_one_result_for_the_round_that_closed()
    {
        Script();
        PushStatus("70", "0");
        PushTimer("1");
        PushStatus("70", "1", "4");
        // A late tick and a second close for round 70 must not start another result.
        PushTimer("1");
        PushStatus("70", "1", "4");
        PushTimer("30");
        PushStatus("71", "0");
        Http.Reply("place_bet", new { code = 200 });
        Bet("Red");
        // Round 70 opens and closes once more after 71 has begun. Neither push may bring the old
        // round back, clear the stake on 71 or ask for the result again.
        PushStatus("70", "0");
        PushStatus("70", "1", "4");
        player.Wait(8);

        Assert.Equal("70", Assert.Single(Http.To("get_result"))["game_id"]);
        // The scripted acceptance carries no wallet, so the stake shows while the balance stays at
        // 5000.00.
        Assert.Equal(("71", "100", "5000.00"), (Text("Round"), Text("Stake on 12"), Configuration.GetWallet()));
    }

    [Fact]
    public void Big_locks_Small_only_while_a_Big_bet_stands_in_that_round()
    {
        // First a refusal whose wallet of "0" must be ignored, then a request that fails outright.
        // Neither leaves a stake, and the refused Big does not lock Small, which is still sent.
        Http.Reply("place_bet", new { code = 406, message = "Not now", wallet = "0" });
        Bet("Big");
        Http.Fail("place_bet");
        Bet("Small");
        Assert.DoesNotContain(player.All<Label>(), label => label.Name.StartsWith("Stake on"));
        WalletIs(5000);

        Http.Unscript("place_bet");
        Bet("Big");
        player.Tap("Small");
        player.Sees("You cannot place the bet on Small");

        // The lock belongs to one table's round: Small is free on 1 Min while Big stands on 30
        // Sec, and that stake is still shown on coming back.
        player.Tap("1 Min");
        player.Sees("Time left");
        Bet("Small");
        player.Tap("30 Sec");
        Assert.Equal("100", Text("Stake on 15"));
        // Four bets went out: the refused Big, the failed Small, the accepted Big and the Small on
        // 1 Min. The locked tap sent nothing.
        Assert.Equal(["15", "16", "15", "16"], Http.To("place_bet").Select(bet => bet["bet"]));
    }

    [Fact]
    public void Only_a_positive_stake_is_sent_and_only_once()
    {
        player.Tap("Violet");
        player.Tap("Confirm");
        player.Tap("10");
        // Lowering twice leaves no positive stake, so Confirm gives the same toast as with no
        // amount chosen.
        player.Tap("Less");
        player.Tap("Less");
        player.Tap("Confirm");
        Assert.Equal(["Please Select Amount", "Please Select Amount"], player.Toasts);

        // The minus sign is dropped: 10 times 3 gives 30, never a negative stake.
        player.Fill("Multiplier", "-3");
        player.Sees("Total contract money is: 30");
        player.DoubleTap("Confirm");
        player.Wait(1);
        Assert.Equal("30", Assert.Single(Http.To("place_bet"))["amount"]);
    }

    [Fact]
    public void Stakes_come_back_with_the_window_and_a_cut_connection_does_not_lose_the_result()
    {
        player.World.Server.Outcomes.Draw("/color_prediction", 2);
        Bet("Red");
        // The screen is built anew and then brought back to the foreground, so the stake can only
        // be shown if it is fetched or kept outside the old screen.
        player.Open("ColorVerticle").Sees("PLACE BET");
        player.Stage.ReturnToForeground();
        Assert.Equal("100", Text("Stake on 12"));

        // Cutting the line two seconds before the end and holding it for three makes the close
        // fall into the gap, so the result has to be recovered after reconnecting.
        player.Sees("00:02", OneRound);
        player.Network.Down = true;
        player.Sees("Connection lost");
        player.Wait(3);
        player.Network.Down = false;
        player.Sees("You Won 200");
        WalletIs(5100);
    }

    [Fact]
    public void The_lists_stop_at_eleven_rows_and_Add_Cash_opens_over_the_lobby()
    {
        player.Tap("Game History");
        player.Wait(0.5f);
        Assert.Equal((11, 5), (player.Find<ListView<Func<Node>>>().Items.Count, player.Find<Row>("Last five").Children.Count));

        Http.Fail("myHistory");
        player.Tap("My History");
        player.Sees("could not be loaded");

        var opened = 0;
        player.Stage.Scenes[SceneKeys.Lobby] = () => new HomePage([], new LobbyLinks { AddCash = _ => opened++ });
        player.Tap("Add Cash");
        player.Reaches(SceneKeys.Lobby);
        // Opening the lobby a second time must not open Add Cash again: the wish to open it is
        // used up by the first visit.
        player.Open(SceneKeys.Lobby);
        Assert.Equal(1, opened);
        Assert.Empty(Sockets.OpenNamespaces);
    }

    /// <summary>
    /// Gives the texts in tree order without the empty ones, so callers' index ranges count filled
    /// labels only.
    /// </summary>
    static List<string> TextsOf(Node node) => [.. node.Subtree().OfType<Label>().Select(label => label.Text).Where(text => text != "")];

    /// <summary>
    /// Goes through the bet sheet and waits for it to close. It does not check that the bet was
    /// accepted, which lets tests use it for refused and failed bets too.
    /// </summary>
    void Bet(string spot)
    {
        player.Tap(spot);
        player.Tap("100");
        player.Tap("Confirm");
        player.SeesNo("Total contract money");
    }

    /// <summary>Starts the screen anew, hearing only what the test pushes.</summary>
    void Script()
    {
        // Must be set before the screen opens, or the server's own pushes could reach it first.
        Sockets.Scripted = true;
        player.Open("ColorVerticle").Wait(0.2f);
    }

    void PushTimer(string seconds) => Push("color_prediction_timer", seconds);

    void PushStatus(string id, string status, string winning = "") =>
        Push("color_prediction_status", new { game_data = new[] { new { id, status, winning } } });

    void Push(string name, object payload)
    {
        Sockets.Push(name, payload);
        player.Wait(0.1f);
    }

    string Text(string label) => player.Find<Label>(label).Text;

    /// <summary>
    /// Compares both the server's ledger and the label with the amount, after a short wait for the
    /// screen to catch up.
    /// </summary>
    void WalletIs(decimal amount)
    {
        player.Wait(0.3f);
        Assert.Equal((amount, Money.Format(amount)), (player.Ledger, Text("Wallet")));
    }
}
