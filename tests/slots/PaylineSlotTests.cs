/*
 * Plays the 4x4 payline slot as a player would, with taps and keys against a local test server
 * whose grants and replies the tests script. A test usually sets freeSpinChanceTrigger and a
 * grant, taps Spin, waits with Idle until the slot is at rest, and then lets Balanced compare the
 * server's ledger with the stored and the shown wallet. The trigger and the grant must be set
 * before the tap that uses them. The expected balances follow from a starting wallet of 5000 and a
 * first bet of 10.
 */
using Ulvanta.Slots.Games.Payline;

namespace Ulvanta.Tests.Slots;

public sealed class PaylineSlotTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each starts with its own
    /// player, server and wallet of 5000.
    /// </summary>
    readonly Player player = Player.At("SlotMainScene4x4", wallet: 5000);

    /// <summary>
    /// Read afresh on each use, and the cast holds only while the slot is the current scene. Once
    /// Esc has led to the lobby, neither Slot nor View may be used.
    /// </summary>
    mainLogic Slot => (mainLogic)player.Stage.Scene!;

    PaylineView View => Slot.View;

    TestHttp Http => player.Network.Http;

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_controls_stand_beside_the_cabinet_in_a_wide_window_and_under_it_in_a_tall_one(int width, int height)
    {
        player.Resize(width, height);
        player.Wait(0.5f);
        var (cabinet, spin) = (View.Cabinet.WindowBounds(), player.Find<Button>("Spin").WindowBounds());
        Assert.True(SKRect.Create(width, height).Contains(cabinet) && SKRect.Create(width, height).Contains(spin), $"{cabinet} {spin}");
        // Wide, the cabinet must end left of the button; tall, it must end above it.
        Assert.True(width > height ? cabinet.Right <= spin.Left : cabinet.Bottom <= spin.Top, $"{cabinet} {spin}");

        // A scene unit stays a pixel, rather than the landscape screen shrinking into a band of the tall window.
        Assert.True(cabinet.Width >= 0.75f * Math.Min(width, height), $"The cabinet {cabinet} is small.");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_win_card_stands_beside_the_lines_it_announces(int width, int height)
    {
        player.Resize(width, height);
        // With -1 no free spins come, so the grant is played out as one plain win.
        Slot.freeSpinChanceTrigger = -1;
        Grant(36);
        player.Tap("Spin");
        // The card grows as it appears, so its bounds are only measured once it has reached full
        // size.
        player.Until(() => View.WinPopUp.Visible && View.WinPopUp.Scale >= 1, within: 20);

        var (card, cabinet) = (View.WinPopUp.WindowBounds(), View.Cabinet.WindowBounds());
        Assert.True(View.Cabinet.Lines.Count > 0);
        Assert.False(card.IntersectsWith(cabinet), $"The card {card} lies over the cabinet {cabinet}.");
        Assert.True(SKRect.Create(width, height).Contains(card), $"{card}");
        player.Wait(2.5f);
        Assert.False(View.WinPopUp.Visible);
    }

    [Fact]
    public void Won_and_lost_spins_leave_the_shown_and_stored_wallet_equal_to_the_ledger()
    {
        Slot.freeSpinChanceTrigger = -1;
        Grant(36);
        player.Tap("Spin");
        player.Sees("36.00", within: 15);
        Idle();
        Assert.NotEqual(0, View.Cabinet.Lines.Count);
        // 5000 - 10 + 36 = 5026.
        Balanced(5026);

        player.Tap("Raise bet");
        Grant(0);
        player.Tap("Spin");
        Idle();
        Assert.Equal(0, View.Cabinet.Lines.Count);
        // Two spins but one report: a spin that wins nothing sends no payout.
        Assert.Single(Http.To("slot_payout"));
        // The raised bet is 20 and nothing is won, so 5026 - 20 = 5006.
        Balanced(5006);
    }

    [Fact]
    public void A_wallet_read_answered_after_the_next_bet_does_not_bring_back_the_older_wallet()
    {
        Slot.freeSpinChanceTrigger = -1;
        // The failed bet makes the slot read the wallet again, and that answer is held back until
        // a second bet has been settled.
        Http.Fail("slot_spin");
        var release = Http.Hold("/api/User/wallet");
        player.Tap("Spin");
        Idle();
        Http.Unscript("slot_spin");

        // The next bet leaves after the wallet was asked for, and its reply comes first.
        Grant(0);
        player.Tap("Spin");
        Idle();
        release();
        player.Wait(1);
        Assert.Single(Http.To("/api/User/wallet"));
        Assert.DoesNotContain(player.Toasts, toast => toast.Contains("could not"));
        // Only the second bet reached the ledger, so 5000 - 10 remain. Storing the late answer
        // would put back 5000.
        Balanced(4990);
    }

    [Fact]
    public void Free_spins_play_to_the_last_and_the_balance_ends_on_the_ledger()
    {
        Slot.freeSpinChanceTrigger = 29;
        Grant(100);
        player.Tap("Spin");
        player.Sees("FREE SPINS", within: 20);
        player.Until(() => View.CounterPanel.Visible, within: 20);
        // Taken while the panel is up, because the counter runs down to 0 as the spins are played.
        var count = int.Parse(View.CounterText.Text);
        player.Until(() => !View.CounterPanel.Visible, within: 120);
        Idle();

        Assert.InRange(count, 2, 8);
        Assert.Equal("0", View.CounterText.Text);
        // The base spin and its free spins are reported together in a single payout.
        var reported = decimal.Parse(Assert.Single(Http.To("slot_payout"))["payout"], System.Globalization.CultureInfo.InvariantCulture);
        // The boards may fall short of the grant, so the report is checked as a range up to 100
        // and the balance is worked out from what was reported.
        Assert.InRange(reported, 0.01m, 100);
        Balanced(4990 + reported);
    }

    [Fact]
    public void Auto_spin_bets_again_until_it_is_stopped()
    {
        Slot.freeSpinChanceTrigger = -1;
        player.Tap("AUTO");
        player.Until(() => Http.To("slot_spin").Count == 3, within: 40);
        player.Tap("STOP");
        Idle();

        Assert.Equal(3, Http.To("slot_spin").Count);
        Assert.False(View.StopAutoSpinButton.Visible);
        // No grant is scripted here, so the wins are not known beforehand. Passing the ledger
        // itself leaves the stored and shown wallets as the real check.
        Balanced(player.Ledger);
    }

    [Theory]
    [InlineData(406, true)]
    [InlineData(402, true)]
    [InlineData(404, false)]
    public void A_refused_bet_stops_the_reels_without_a_win_and_ends_auto_spin(int code, bool spinsAgain)
    {
        Http.Reply("slot_spin", new { code, message = "Spins are paused" });
        player.Tap("AUTO");
        player.Sees("Spins are paused");
        // Idle would not do here, since it also waits for the spin button, which stays off after a
        // 404.
        player.Until(() => !View.TouchBlocker.Visible, within: 15);

        Assert.Equal(spinsAgain, View.SpinButton.Enabled);
        Assert.False(View.StopAutoSpinButton.Visible);
        Assert.Empty(Http.To("slot_payout"));
        Assert.Equal("", View.MainWinText.Text);
        Balanced(5000);
    }

    [Fact]
    public void An_unanswered_bet_stops_the_reels_gives_spin_back_and_reads_the_wallet_again()
    {
        Http.Fail("slot_spin");
        player.Tap("Spin");
        Idle();

        Assert.Empty(Http.To("slot_payout"));
        var bet = Http.Requests.FindIndex(request => request.IsFor("slot_spin"));
        // Only requests from the bet onwards count, so a wallet read made earlier cannot satisfy
        // this.
        Assert.Contains(Http.Requests.Skip(bet), request => request.IsFor("/api/User/wallet"));
        Balanced(5000);
    }

    [Fact]
    public void A_bet_that_the_wallet_cannot_cover_sends_nothing_and_gives_spin_back()
    {
        // Lowering the starting bet of 10 wraps round to 500.
        player.Tap("Lower bet");
        Assert.Equal("500", View.BetText.Text);
        // One cent short of the bet. Only the stored wallet is changed, and the refusal comes
        // without asking the server.
        Configuration.SetWallet("499.99");
        player.Tap("Spin");

        player.Sees("Minimum balance required is 500");
        Assert.Empty(Http.To("slot_spin"));
        Assert.True(View.SpinButton.Enabled);
    }

    [Fact]
    public void An_unpaid_win_is_told_and_the_balance_returns_to_the_stored_wallet()
    {
        Slot.freeSpinChanceTrigger = -1;
        Grant(36);
        Http.Reply("slot_payout", new { code = 406, message = "No such spin" });
        player.Tap("Spin");
        player.Sees("Your win was not paid: No such spin", within: 15);
        Idle();

        // The stake of 10 is gone and the win of 36 was never credited, so the balance must fall
        // back from any win already shown.
        Balanced(4990);
    }

    [Fact]
    public void The_wire_carries_the_agreed_paths_fields_and_namespace()
    {
        Slot.freeSpinChanceTrigger = -1;
        player.Tap("Raise bet");
        Grant(12);
        player.Tap("Spin");
        Idle();

        Assert.Contains("/slot_game", player.Network.Sockets.OpenNamespaces);
        Assert.Empty(player.Network.Sockets.Emitted);
        // A shape is the path, the kind of body and the field names in order, so renaming or
        // reordering a field fails here.
        Assert.Equal(
            ["/api/user/slot_spin Multipart user_id token amount max_amount", "/api/user/slot_payout Multipart user_id token payout slot_id"],
            Http.Requests.Where(sent => sent.Path.Contains("slot")).Select(sent => sent.Shape));
        // The bet was raised to 20, and max_amount is ten times that.
        Assert.Equal(("20", "200"), (Http.To("slot_spin")[0]["amount"], Http.To("slot_spin")[0]["max_amount"]));
        Assert.Equal("12.00", Http.To("slot_payout")[0]["payout"]);
        Assert.StartsWith("spin-", Http.To("slot_payout")[0]["slot_id"]);
    }

    [Fact]
    public void Esc_does_nothing_behind_the_touch_blocker_and_leaves_for_the_lobby_otherwise()
    {
        Grant(0);
        player.Tap("Spin");
        player.Press(Key.Escape);
        Assert.Equal("SlotMainScene4x4", player.SceneName);
        // The trigger keeps its default here, and 120 seconds leave room for free spins, which the
        // 30 of Idle might not.
        player.Until(() => View.SpinButton.Enabled && !View.TouchBlocker.Visible, within: 120);

        player.Press(Key.Escape);
        player.Reaches("HomePage");
    }

    [Fact]
    public void Esc_stops_auto_spin_does_nothing_during_free_spins_and_leaves_once_they_are_over()
    {
        Slot.freeSpinChanceTrigger = -1;
        player.Tap("AUTO");
        player.Press(Key.Escape);
        Idle();
        Assert.False(View.StopAutoSpinButton.Visible);
        // Esc ended auto spin during its first spin, so no second bet followed.
        Assert.Single(Http.To("slot_spin"));

        Slot.freeSpinChanceTrigger = 29;
        Grant(40);
        player.Tap("Spin");
        player.Sees("FREE SPINS!", within: 20);
        player.Press(Key.Escape);
        player.Wait(1);
        Assert.Equal("SlotMainScene4x4", player.SceneName);
        player.Until(() => View.SpinButton.Enabled && !View.TouchBlocker.Visible, within: 120);
        player.Press(Key.Escape);
        player.Reaches("HomePage");
        var paid = Http.To("slot_payout").Sum(report => decimal.Parse(report["payout"], System.Globalization.CultureInfo.InvariantCulture));
        // Two bets of 10 leave 4980, plus whatever both spins reported. The scene is now the
        // lobby, so Balanced, which reads the slot's view, cannot be used.
        Assert.Equal(4980 + paid, player.Ledger);
    }

    void Grant(decimal amount) => player.World.Server.Slots.Grant(amount);

    /// <summary>
    /// The condition is met at once if the slot is still at rest, so this belongs after the tap
    /// that starts a spin.
    /// </summary>
    void Idle() => player.Until(() => View.SpinButton.Enabled && !View.TouchBlocker.Visible, within: 30);

    void Balanced(decimal expected)
    {
        Assert.Equal(expected, player.Ledger);
        // The stored text is parsed and formatted again, so 5026 and 5026.00 count as equal. Text
        // that cannot be parsed is compared as it stands and shows up in the failure.
        Assert.Equal(Money.Format(expected), Configuration.GetWallet() is var stored && Money.TryParse(stored, out var amount) ? Money.Format(amount) : stored);
        Assert.Equal(Money.Format(expected), View.Header.Wallet.Amount.Text);
    }
}
