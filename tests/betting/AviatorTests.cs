/*
 * Plays Aviator as a user would, with two bet slots, a climbing multiplier and a crash whose
 * height the test chooses. Board sets that height and waits for the betting phase, after which a
 * test bets, cancels or cashes out by tapping. Replies can be scripted, held back or made to fail
 * through Http, and rounds can be pushed through Sockets. Most tests end with WalletIs, which
 * compares the server's ledger with the wallet on screen. Every test has its own player with 5000
 * to start with.
 */
using Ulvanta.Betting.Aviator;

namespace Ulvanta.Tests.Betting;

public sealed class AviatorTests : IDisposable
{
    const string Lost = "You Lost!!! Better luck next time...";

    readonly Player player = Player.At("Aviator", wallet: 5000);

    TestHttp Http => player.Network.Http;

    TestSockets Sockets => player.Network.Sockets;

    public void Dispose() => player.Dispose();

    /// <summary>
    /// Waits for the text first, then takes the last label that bears it, since the same text may
    /// stand in several places.
    /// </summary>
    SKRect Bounds(string text)
    {
        player.Sees(text);
        return player.All<Label>().Last(label => label.Text == text).WindowBounds();
    }

    [Fact]
    public void Won_lost_and_unbet_flights_leave_the_wallet_equal_to_the_ledger()
    {
        Board(crashAt: 2);
        player.Tap("100");
        player.Tap("Bet 1");
        player.Tap("Bet 2");
        player.Sees("1.50x", within: 15);
        player.TapAt(Hands.Aim(player.Find<Button>("Cash Out 2"))!.Value);
        player.Sees("+1500");
        player.Sees("Crashed");
        Assert.Equal("2.00x", Text("Multiplier"));
        Assert.Equal(["Congratulation you win 1500", Lost], player.Toasts);
        // Stakes of 100 and 1000 leave 3900, and the second slot's 1000 cashed out at 1.50x brings
        // 1500: 5400. The first slot's 100 is lost.
        WalletIs(5400);

        // Each bet's news stands over its own panel: the loss is the first bet's, and the win was the second's.
        var (lost, first, second) = (Bounds(Lost), player.Find<Button>("Bet 1").WindowBounds(), player.Find<Button>("Bet 2").WindowBounds());
        Assert.True(Math.Abs(lost.MidX - first.MidX) < Math.Abs(lost.MidX - second.MidX) && lost.Bottom <= first.Top, $"{lost} over {first}");

        // A second round without a bet: the crash must change neither wallet nor toasts, and its
        // value goes to the front of the strip.
        Board(crashAt: 1.1m);
        player.Sees("Crashed", within: 15);
        WalletIs(5400);
        Assert.Equal(2, player.Toasts.Count);
        Assert.Equal(["1.10x", "2.00x"], player.Find<CrashStrip>().Children.OfType<Label>().Take(2).Select(field => field.Text));
        player.Tap("My Bets");
        Assert.Equal(2, player.All<AviatorAllHistoryPrefab>().Count);
    }

    [Fact]
    public void A_turn_of_the_window_mid_flight_keeps_the_flight_and_its_cash_out()
    {
        player.Resize(720, 1280);
        Board(crashAt: 2);
        player.Tap("100");
        player.Tap("Bet 1");
        player.Sees("1.50x", within: 15);

        // Turning the window there and back lays the page out twice while the plane is in the air;
        // the bet must survive both.
        player.Resize(1280, 720);
        player.Resize(720, 1280);
        player.TapAt(Hands.Aim(player.Find<Button>("Cash Out 1"))!.Value);
        player.Sees("Crashed", within: 15);
        Assert.Equal("2.00x", Text("Multiplier"));
        // After the stake 4900 is left. A cash-out of 100 between 1.50x, already seen, and the
        // crash at 2.00x gives 5050 to 5100.
        Assert.InRange(player.Ledger, 5050, 5100);
        WalletIs(player.Ledger);
    }

    [Fact]
    public void The_wire_carries_the_agreed_events_paths_and_fields()
    {
        Board(crashAt: 1.3m);
        player.Tap("Bet 1");
        player.Tap("Cancel 1");
        WalletIs(5000);
        player.Tap("Bet 1");
        player.Tap("Cash Out 1");
        player.Sees("Crashed");

        Assert.Equal([new SocketEvent("/aviator", "Game", "\"Game\"")], Sockets.Emitted);
        // Distinct keeps the order of first appearance, so this checks the sequence of the calls
        // as well as their fields. The bet is placed twice but listed once.
        Assert.Equal(
            [
                "/api/User/aviator_GameHistory Multipart user_id token",
                "/api/User/aviatorHistory Multipart user_id token",
                "/api/aviator/place_bet Json user_id token game_id amount",
                "/api/User/wallet Multipart user_id token",
                "/api/aviator/cancelBet Json user_id token bet_id",
                "/api/aviator/redeem Json user_id token amount game_id bet_id",
                "/api/User/aviator_myHistory Multipart user_id token",
            ],
            Http.Requests.Where(sent => sent.Path.Contains("aviator") || sent.IsFor("wallet")).Select(sent => sent.Shape).Distinct());
    }

    [Fact]
    public void A_cash_out_sends_the_value_on_screen_in_the_frame_of_the_tap()
    {
        Board(crashAt: 3);
        player.Fill("Stake 1", "37");
        player.Tap("Bet 1");
        player.Sees("1.37x", within: 15);
        // 37 × 1.37 = 50.69, and the wallet ends at 5000 - 37 + 50.69 = 5013.69.
        Assert.Equal("50.69", Text("Value 1"));

        var pixel = Hands.Aim(player.Find<Button>("Cash Out 1"))!.Value;
        // Pressing and releasing straight on the stage lets no time pass in between, so the
        // multiplier cannot climb past the value just read.
        player.Stage.Input.PointerDown(pixel);
        player.Stage.Input.PointerUp(pixel);

        Assert.Equal("50.69", Assert.Single(Http.To("redeem"))["amount"]);
        WalletIs(5013.69m);
    }

    [Fact]
    public void Auto_bet_stakes_both_slots_on_the_next_round_as_the_plane_crashes()
    {
        Board(crashAt: 1.1m);
        player.Tap("Auto 1");
        player.Tap("Auto 2");
        player.Sees("Crashed", within: 15);

        // The bets must carry the id of the round to come, which the server announced last, and
        // not that of the round that has just crashed.
        var next = Json.ReadText(Sockets.Received.FindLast(push => push.Name == "next_game_id")!.Json);
        Assert.Equal([(next, "10"), (next, "1000")], Http.To("place_bet").Select(bet => (bet["game_id"], bet["amount"])));
        // Both slots stake their preset amounts: 5000 - 10 - 1000 = 3990.
        WalletIs(3990);
        Assert.True(player.CanTap("Cancel 1") && player.CanTap("Cancel 2"));
    }

    [Fact]
    public void Hasty_taps_place_one_bet_and_a_reply_that_comes_after_take_off_can_still_be_cashed_out()
    {
        Board(crashAt: 3);
        // Keeps the reply back until release is called, so the bet is still unanswered when the
        // plane takes off.
        var release = Http.Hold("place_bet");
        // The place is noted before the first tap, so that the third tap hits the same spot
        // whatever the button shows by then.
        var button = player.Reach(player.Find<Button>("Bet 1"));
        player.DoubleTap("Bet 1");
        player.Wait(1);
        player.TapAt(button);
        // Finding the multiplier is what waits for the take-off; the reply is released only after
        // it.
        player.Find<Label>("Multiplier");
        release();

        player.Tap("Cash Out 1");
        player.Sees("Congratulation you win");
        Assert.Single(Http.To("place_bet"));
    }

    [Fact]
    public void A_bet_that_is_refused_unanswered_or_too_late_leaves_the_slot_free()
    {
        Board(crashAt: 3);
        // More than the 5000 in the wallet, so this bet is refused.
        player.Tap("10000");
        player.Tap("Bet 2");
        player.Until(() => player.Toasts.Count == 1);

        Http.Fail("place_bet");
        player.Tap("Bet 1");
        player.Sees("could not be confirmed");
        Http.Unscript("place_bet");

        // Betting is over once the multiplier is there, so the next tap comes too late and only
        // brings a message.
        player.Find<Label>("Multiplier");
        player.Tap("Bet 1");
        player.Sees("Please wait for the next round");
        player.SeesNo("Please wait for the next round", within: 2.1f);
        Assert.True(player.CanTap("Bet 1") && player.CanTap("Bet 2"));
        WalletIs(5000);
    }

    [Fact]
    public void A_cancel_or_cash_out_that_did_not_work_keeps_the_bet()
    {
        Board(crashAt: 3);
        player.Tap("Bet 1");
        Http.Reply("cancelBet", new { code = 406, message = "Too late to cancel" });
        player.Tap("Cancel 1");
        player.Sees("Too late to cancel");
        Http.Fail("cancelBet");
        player.Tap("Cancel 1");
        player.Sees("could not be cancelled");
        // After a refused and a failed cancel the stake of 10 is still out: 4990.
        WalletIs(4990);

        // This failure has no status at all, unlike that of the cancel. The bet stays open, and
        // the same button works once the script is removed.
        Http.Fail("redeem", status: null);
        player.Tap("Cash Out 1");
        player.Sees("Redeem failed");
        Http.Unscript("redeem");
        player.Tap("Cash Out 1");
        player.Sees("Congratulation you win");
    }

    [Fact]
    public void A_cash_out_whose_reply_comes_after_the_crash_is_a_win_and_auto_bet_follows_it()
    {
        Board(crashAt: 1.2m);
        player.Tap("Auto 1");
        player.Tap("Bet 1");
        var release = Http.Hold("redeem");
        player.Tap("Cash Out 1");
        player.Sees("Crashed");
        // The reply arrives only after the crash. The single toast must be the win, so the crash
        // may not have declared the bet lost while the request was open.
        release();

        player.Sees("Bet Placed");
        Assert.StartsWith("Congratulation you win", Assert.Single(player.Toasts));
    }

    [Fact]
    public void A_take_off_during_the_wreck_flies_at_once_with_fresh_values()
    {
        Board(crashAt: 2);
        player.Tap("Auto 1");
        player.Tap("Auto 2");
        player.Tap("Bet 1");
        player.Tap("Bet 2");
        player.Sees("Crashed", within: 20);
        player.Wait(0.5f);

        // The round starts half a second into the wreck, with both slots staked by auto bet. The
        // values must begin again at the bare stakes, 10 and 1000.
        Sockets.Push("Game", new { game_id = 999 });
        player.SeesNo("Crashed", within: 0.1f);
        Assert.Equal(("1.00x", "10.00", "1000.00"), (Text("Multiplier"), Text("Value 1"), Text("Value 2")));

        player.Wait(1);
        // The same round is announced a second time. 1.34x is the height after about three seconds
        // of flight, so the repeat has not started the climb again.
        Sockets.Push("Game", new { game_id = 999 });
        player.Wait(2);
        Assert.Equal("1.34x", Text("Multiplier"));
    }

    [Theory]
    [InlineData("Cancel 1")]
    [InlineData("Cash Out 1")]
    public void A_bet_whose_crash_was_missed_ends_and_the_next_round_is_played(string offered)
    {
        Board(crashAt: 1.2m);
        player.Tap("Bet 1");
        // Waiting for this button decides when the connection drops: Cancel is offered before the
        // take-off, Cash Out during the flight.
        player.Find<Button>(offered);
        player.Network.Down = true;
        player.Sees("Connection lost");
        // Long enough for a flight that crashes at 1.2 to end while nothing can be received.
        player.Wait(12);
        player.Network.Down = false;

        Board(crashAt: 3);
        Assert.Equal([Lost], player.Toasts);
        player.Tap("Bet 1");
        player.Tap("Cash Out 1");
        player.Sees("Congratulation you win");
        WalletIs(player.Ledger);
    }

    [Fact]
    public void A_server_that_freezes_during_the_countdown_is_noticed_and_no_slot_can_send_meanwhile()
    {
        Board(crashAt: 2);
        player.Network.Freeze(30);
        player.Wait(3.5f);

        // The notice must already be there after 3.5 s, for within: 0 allows no more waiting,
        // although the freeze goes on for much longer.
        player.Sees("Connection lost", within: 0);
        Assert.Throws<PlayerException>(() => player.Tap("Bet 1", within: 0.5f));
        Assert.Empty(Http.To("/api/aviator/place_bet"));

        player.Until(() => !player.CanSee("Connection lost"), within: 40);
        player.Tap("Bet 1");
    }

    [Theory]
    [InlineData(1, "10", "Less", "10")]
    [InlineData(1, "25", "Less", "15")]
    [InlineData(1, "5", "Less", "5")]
    [InlineData(1, "", "More 50 More", "100")]
    [InlineData(2, "3000", "Less More", "4000")]
    public void The_stake_steps_by_the_slots_own_rules(int slot, string typed, string taps, string stake)
    {
        player.Fill($"Stake {slot}", typed);
        // Words that start with a digit are chips and are tapped as they stand; the others get the
        // slot's number, so More becomes "More 1" while 50 stays "50".
        foreach (var tap in taps.Split(' ')) player.Tap(char.IsDigit(tap[0]) ? tap : $"{tap} {slot}");

        Assert.Equal(stake, player.Find<TextField>($"Stake {slot}").Text);
        Assert.Contains(player.Find<Button>($"Bet {slot}").Subtree(), node => node is Label caption && caption.Text == stake);
    }

    void Board(decimal crashAt)
    {
        // Set before the wait, so the height is in place when betting opens and the caller can tap
        // at once.
        player.World.Server.Outcomes.CrashAt(crashAt);
        player.Sees("Place your bets");
    }

    string Text(string label) => player.Find<Label>(label, within: 0).Text;

    void WalletIs(decimal amount)
    {
        // Gives replies under way half a second to arrive. The wallet label is then read without
        // waiting, and both the ledger and the formatted text have to match.
        player.Wait(0.5f);
        Assert.Equal((amount, Money.Format(amount)), (player.Ledger, Text("Wallet")));
    }
}
