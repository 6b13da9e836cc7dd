/*
 * Plays the three-digit table from the first tap to the payout. Rounds come in cycles of three,
 * told by the round id modulo 3, and each draws one digit; stakes gather on the boxes and leave as
 * one batch, either on Print or by themselves near the ten-second point. A test first calls
 * AwaitRound for the place in the cycle it needs, then sets the coming digits with Outcomes.Digits
 * or scripts a fault, bets with TapBox, and compares toasts, requests, ledger and shown balance.
 */
using Ulvanta.Games.Rounds;
using Ulvanta.Roulette.Triple;

namespace Ulvanta.Tests.Roulette;

/// <summary>The roulette tables play one after another, so that together they take no more of the machine than one table.</summary>
[Collection("Roulette tables")]
public sealed class TripleGameTests : IDisposable
{
    const string PlaceBet = "/api/vozUdavir/place_bet";

    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with its own player and 5000, and
    /// Dispose ends that player.
    /// </summary>
    readonly Player player = Player.At("TripleFun", wallet: 5000);

    RoundBettingGame Table => (RoundBettingGame)player.Stage.Scene!;

    TripleView View => (TripleView)Table.View;

    /// <summary>
    /// The outcomes belong to the server of the player's world, so they also hold for other players
    /// who join through player.World.
    /// </summary>
    Ulvanta.Server.Betting.ForcedOutcomes Outcomes => player.World.Server.Outcomes;

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_cycle_takes_digit_box_and_line_bets_as_one_batch_a_round_and_pays_them_on_the_ledger()
    {
        var first = AwaitRound(1);
        // One digit for each round of the cycle, set while its first round is still open.
        Outcomes.Digits("/tripple_fun", 3, 0, 7);
        player.Tap("Chip 10");
        TapBox("3");
        TapBox("3");
        player.Tap("Sum 0");
        TapBox("370");
        TapBox("370");
        player.Tap("Line 2");
        // After two taps each, 3 holds 20 but 370 holds 10: repeated taps do not add up on a
        // three-digit box. 677 was never tapped and has its 10 from the line.
        Assert.Equal((20, 10, 10), (View.Boxes["3"].Stake, View.Boxes["370"].Stake, View.Boxes["677"].Stake));

        // Nothing is printed here, so the batch has to leave by itself before the round closes.
        player.Until(() => player.Network.Http.To(PlaceBet).Count == 1, within: 20);
        var sent = Assert.Single(player.Network.Http.To(PlaceBet));
        Assert.Equal(["user_id", "token", "bets"], sent.Fields.Keys);
        Assert.StartsWith($"{{\n  \"myBetData\": [\n    {{\n      \"GameID\": \"{first}\",\n      \"BetNumber\": \"3\",\n      \"BetAmount\": \"20\"\n    }},", sent["bets"]);
        // Thirteen bets: 20 on 3 and 10 on each of twelve three-digit boxes, which makes the 140
        // taken from the ledger.
        Assert.Equal(2 + 11, System.Text.Json.JsonDocument.Parse(sent["bets"]).RootElement.GetProperty("myBetData").GetArrayLength());
        player.Until(() => player.Ledger == 5000 - 140);

        // A single digit returns 9.5 times its stake, so 20 brings 190 in the first round. The bet
        // on 370 waits for the third round, when 3, 0, 7 sorts to 370 and brings 150 times 10.
        player.Sees("Congratulations you Won!! 190", within: 40);
        player.Sees("Your bet on 3 won · wheel 1 drew 3", within: 1);
        AwaitRound(3);
        player.Sees("Congratulations you Won!! 1500", within: 40);
        player.Sees("Your bet on 370 won · drawn 3, 0, 7", within: 1);
        player.Until(() => player.Network.Http.To("get_result").Count == 3, within: 10);
        // The result is asked once for each round of the cycle, although the bets were made in the
        // first.
        Assert.Equal([first, $"{long.Parse(first) + 1}", $"{long.Parse(first) + 2}"], player.Network.Http.To("get_result").Select(ask => ask["game_id"]));
        Assert.Equal(5000 - 140 + 190 + 1500, player.Ledger);
        player.Sees(Money.Format(player.Ledger));
        Assert.Equal("370", View.TripleNumber.Text);

        // The game only listens: its rounds come to it, and it asks for nothing on the socket.
        Assert.Equal(["/tripple_fun"], player.Network.Sockets.Attempts.Distinct());
        Assert.Empty(player.Network.Sockets.Emitted);
    }

    [Fact]
    public void The_digit_keys_tap_the_single_digit_boxes_in_their_laid_order_the_zero_key_the_last()
    {
        AwaitRound(1);
        player.Tap("Chip 10");
        // The boxes are laid from 1 up with 0 at the end, so the zero key must reach the last box
        // and not the first. Two presses of 7 add up to 20, and Tab must stake nothing.
        foreach (var key in new[] { Key.D1, Key.D0, Key.D7, Key.D7, Key.Tab })
        {
            player.Press(key);
        }

        Assert.Equal(["1", "0"], new[] { View.SingleBoxes[0].Number, View.SingleBoxes[^1].Number });
        var staked = View.Boxes.Values.Where(box => box.Stake > 0).ToDictionary(box => box.Number, box => box.Stake);
        Assert.Equal(new Dictionary<string, decimal> { ["1"] = 10, ["0"] = 10, ["7"] = 20 }, staked);
    }

    [Fact]
    public void A_print_sends_the_batch_once_and_shows_the_receipt_only_once_it_is_taken()
    {
        var round = AwaitRound(1);
        player.Tap("Chip 50");
        TapBox("7");
        player.Tap("Print");
        // The second tap comes before the receipt is awaited, so it tests that a batch on its way
        // is not sent twice.
        player.Tap("Print");

        player.Sees("Bet Receipt");
        player.Until(() => player.Ledger == 4950);
        player.Toasts.Clear();
        // Waits past the point where a batch would leave by itself. The id is compared as well, in
        // case the closed state passes between two looks.
        player.Until(() => Table.Round?.Id != round || !Table.Round.Data.IsOpen, within: 30);
        Assert.Single(player.Network.Http.To(PlaceBet));
        Assert.DoesNotContain("NO ANY BET PLACED!", player.Toasts);
        // A sent stake stays on its box while the player waits for the result.
        Assert.Equal(50, View.Boxes["7"].Stake);
    }

    [Fact]
    public void The_receipt_saves_its_page_where_the_player_chooses_and_says_when_it_cannot()
    {
        AwaitRound(1);
        player.Tap("Chip 50");
        TapBox("7");
        player.Tap("Print");
        player.Sees("Bet Receipt", within: 20);
        player.Tap("Copy");
        // The copied page is the measure for the saved file: both must hold the same text.
        var page = player.Platform.Clipboard;
        Assert.Contains("Bet Receipt", page);

        var folder = Directory.CreateTempSubdirectory("receipt").FullName;
        try
        {
            // The chosen name has no extension, so the save has to add .html.
            player.Platform.NextSave = new PickedFile(Path.Combine(folder, "mine"));
            player.Tap("Save…");
            player.Sees(ReceiptFile.Saved, within: 10);
            Assert.Equal(page, File.ReadAllText(Path.Combine(folder, "mine.html")));
            Assert.Equal(new FileKind("Web page", "html;htm"), player.Platform.SaveAsked?.Kind);
            Assert.EndsWith(".html", player.Platform.SaveAsked?.Name);

            // Two ways to fail, each with its own message: a folder that does not exist, and a
            // platform that has no save dialog.
            foreach (var (answer, told) in new[]
            {
                (new PickedFile(Path.Combine(folder, "missing", "r.html")), ReceiptFile.NotSaved),
                (new PickedFile(null, DialogAvailable: false), Gallery.NoDialog),
            })
            {
                player.Platform.NextSave = answer;
                player.Tap("Save…");
                player.Sees(told, within: 10);
            }

            // The failed saves must leave no file behind, so the first one stays alone.
            Assert.Equal(["mine.html"], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_batch_refused_at_ten_seconds_stays_on_the_board_as_not_placed_and_the_close_says_so()
    {
        AwaitRound(1);
        player.Network.Http.Reply(PlaceBet, new { code = 406, message = "Betting is closed", wallet = "" });
        player.Tap("Chip 10");
        TapBox("2");
        Assert.False(View.Boxes["2"].NotPlaced);
        player.Sees("Betting is closed", within: 20);
        // A refused batch keeps its stake in sight but marked, so the player can tell it from a
        // bet that counts.
        Assert.Equal((10, true), (View.Boxes["2"].Stake, View.Boxes["2"].NotPlaced));
        player.Sees("Not placed: 10 on 2");
        Assert.Equal(5000, player.Ledger);
        player.Network.Http.Unscript(PlaceBet);

        player.Until(() => player.Toasts.Contains("Your bet was not placed: 10 on 2"), within: 20);
        AwaitRound(2);
        Assert.Equal((0, false), (View.Boxes["2"].Stake, View.Boxes["2"].NotPlaced));
        Assert.False(player.CanSee("Not placed"));
        // The second round has no bets of its own. This message shows that the refused stake was
        // not carried into it, and the single request below that it was not sent again.
        player.Sees("NO ANY BET PLACED!", within: 20);
        Assert.Single(player.Network.Http.To(PlaceBet));
        Assert.Equal(5000, Configuration.Balance);
    }

    [Fact]
    public void A_batch_whose_reply_has_no_readable_code_is_in_doubt_and_never_sent_again()
    {
        var round = AwaitRound(1);
        // The message claims success, but without a code the table may neither count the bet as
        // placed nor send it again, since that could stake it twice.
        player.Network.Http.Reply(PlaceBet, new { message = "Bet Placed Successfully", wallet = "4900.00" });
        player.Tap("Chip 100");
        TapBox("5");
        player.Tap("Print");

        player.Until(() => player.Toasts.Contains(BetDesk.Unconfirmed), within: 10);
        player.Until(() => Table.Round?.Id != round || !Table.Round.Data.IsOpen, within: 30);
        Assert.Single(player.Network.Http.To(PlaceBet));
        Assert.Equal(0, View.Boxes["5"].Stake);
        // Something was sent, even if its fate is unknown, so the table may not say that no bet
        // was placed.
        Assert.DoesNotContain("NO ANY BET PLACED!", player.Toasts);
        Assert.Equal(player.Ledger, Configuration.Balance);
    }

    [Fact]
    public void A_count_left_over_from_the_round_before_does_not_close_betting_on_the_next()
    {
        var first = AwaitRound(1);
        // Once the table has left the first round, the filter gives null for timer pushes, so that
        // real counts do not cover up the stale one pushed by hand.
        player.Network.Sockets.Rewrite = push => push.Name.EndsWith("_timer") && Table.Round?.Id != first ? null : push.Json;
        player.Until(() => Table.Round is { Data.IsOpen: true } round && round.Id != first, within: 60);
        // A count of 1 lies past the ten-second lock, so a table that applied it to the new round
        // would refuse the tap below.
        player.Network.Sockets.Push("tripple_fun_timer", "1");
        player.Wait(0.2f);

        player.Tap("Chip 10");
        TapBox("7");
        Assert.Equal(10, View.Boxes["7"].Stake);
        Assert.DoesNotContain("You Can't Bet Time is Gone", player.Toasts);

        // The real counts must come back, because the batch leaves by the countdown.
        player.Network.Sockets.Rewrite = null;
        player.Until(() => player.Network.Http.To(PlaceBet).Count == 1, within: 30);
        player.Until(() => player.Ledger == 4990);
    }

    [Fact]
    public void The_wallet_after_a_win_keeps_its_winning_and_bonus_parts_and_a_failed_result_still_reads_it()
    {
        AwaitRound(2);
        Outcomes.Digits("/tripple_fun", 4, 4);
        player.Tap("Chip 100");
        TapBox("4");
        player.Until(() => player.Ledger == 4900, within: 20);
        // The reply is a function, so its wallet is worked out from the ledger at each request,
        // while the winning and bonus parts stay fixed.
        player.Network.Http.Reply("/api/User/wallet", _ => new
        {
            code = 200,
            message = "",
            wallet = Money.Format(player.Ledger),
            winning_wallet = "950.00",
            unutilized_wallet = "0.00",
            bonus_wallet = "12.50",
        });

        player.Sees("Congratulations you Won!! 950", within: 40);
        player.Until(() => (player.App.Store.Get("winning"), player.App.Store.Get("bonus")) == ("950.00", "12.50"), within: 10);
        Assert.Equal(player.Ledger, Configuration.Balance);

        // The next round pays too, but its result cannot be asked: the wallet is read all the same.
        var round = AwaitRound(3);
        player.Network.Http.Fail("get_result", 500);
        // The chip of 100 is still chosen, so one tap stakes 100 again and 5850 falls to 5750.
        TapBox("4");
        player.Until(() => player.Ledger == 5850 - 100, within: 20);
        player.Until(() => Table.Round?.Id != round, within: 40);
        player.Until(() => player.Toasts.Contains(CommonUtil.CouldNotReach), within: 20);
        player.Until(() => Configuration.Balance == player.Ledger, within: 10);
        // The second win of 950 reaches the ledger although its result could not be read, ending
        // at 6700.
        Assert.Equal(5850 - 100 + 950, player.Ledger);
        player.Sees(Money.Format(player.Ledger));
    }

    [Fact]
    public void After_the_ten_second_point_a_tap_is_refused_and_three_digit_boxes_wait_for_a_first_round()
    {
        AwaitRound(2);
        // Three-digit boxes take bets in the first round of a cycle, so in the second they are
        // disabled.
        Assert.False(View.Boxes["370"].Enabled);

        // With nothing staked, this message marks the ten-second point, after which taps are
        // refused.
        player.Sees("NO ANY BET PLACED!", within: 20);
        TapBox("4");
        player.Sees("You Can't Bet Time is Gone");
        Assert.Equal(0, View.Boxes["4"].Stake);
    }

    [Fact]
    public void Coming_in_at_a_cycles_third_round_takes_its_first_digits_from_the_last_results()
    {
        using var other = player.World.At("VozUdavir");
        var otherTable = (RoundBettingGame)other.Stage.Scene!;
        // The first player serves to follow the cycle: the digits are set in its first round, and
        // the second player joins in its third.
        other.Until(() => otherTable.Round is { Data.IsOpen: true } round && long.Parse(round.Id) % 3 == 1, within: 60);
        Outcomes.Digits("/fun_target", 0, 0, 5);
        other.Until(() => otherTable.Round is { Data.IsOpen: true } round && long.Parse(round.Id) % 3 == 0, within: 90);

        using var joined = player.World.At("VozUdavir");
        var table = (RoundBettingGame)joined.Stage.Scene!;
        var view = (TripleView)table.View;
        joined.Until(() => table.IsShowingResult, within: 40);
        // The newcomer saw neither of the first two draws, so 500 proves that they came from the
        // past results. The boxes below keep the order of drawing, 0, 0, 5, while the number is in
        // sorted form.
        joined.Until(() => view.TripleNumber.Text == "500", within: 10);
        Assert.Equal(["0", "0", "5"], view.Drawn.Select(digit => digit.Text));
    }

    [Fact]
    public void A_round_that_closed_while_cut_off_is_told_and_the_wallet_follows_the_ledger()
    {
        var round = AwaitRound(2);
        Outcomes.Digits("/tripple_fun", 4);
        player.Tap("Chip 100");
        TapBox("4");
        // The bet must be taken before the line is cut; otherwise there would be no win to tell
        // afterwards.
        player.Until(() => player.Ledger == 4900, within: 20);

        player.Network.Down = true;
        using var other = player.World.At("TripleFun");
        var otherTable = (RoundBettingGame)other.Stage.Scene!;
        // The cut-off player hears nothing, so a second player tells when the round has passed.
        other.Until(() => otherTable.Round is { Data.IsOpen: true } next && next.Id != round, within: 60);
        player.Network.Down = false;

        player.Sees("Congratulations you Won!! 950", within: 30);
        player.Until(() => Configuration.Balance == player.Ledger, within: 10);
        Assert.Equal(4900 + 950, player.Ledger);
    }

    /// <summary>
    /// Taps the box found by its number, not a text on the screen.
    /// </summary>
    void TapBox(string number) => player.Tap(View.Boxes[number]);

    /// <summary>Waits for a round at this place of its cycle to open with time to bet, and gives its id.</summary>
    string AwaitRound(int place)
    {
        // Taking place modulo 3 lets place 3 match ids that divide evenly. At least 15 seconds
        // leaves five for betting before the ten-second point.
        player.Until(() => Table.Round is { Data.IsOpen: true } round && long.Parse(round.Id) % 3 == place % 3 && SecondsLeft() >= 15, within: 120);
        return Table.Round!.Id;
    }

    /// <summary>
    /// Reads the newest timer push. With no push yet, or one that is not a whole number, it gives
    /// 0, so AwaitRound goes on waiting.
    /// </summary>
    int SecondsLeft() =>
        int.TryParse(Json.ReadText(player.Network.Sockets.Received.FindLast(push => push.Name.EndsWith("_timer"))?.Json ?? "0"), out var left) ? left : 0;
}
