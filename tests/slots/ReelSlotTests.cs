/*
 * Plays the MagicReels slot, whose rounds are run by the server: a countdown in which bets are
 * open, a close, and a board that the reels land on whether or not the player has bet. The tests
 * queue boards with Grids, play a round with Round or step by step, and check the reels with
 * Landed and the money with Balanced. Several cut, freeze or delay the connection, to see that a
 * bet stays tied to its round's game_id and that an old reply does not overwrite a newer wallet.
 * Watcher holds a second connection open where the player is away from the rounds.
 */
using System.Text.Json.Nodes;
using LocalServer = Ulvanta.Server.LocalServer;
using ISocketPeer = Ulvanta.Server.ISocketPeer;
using SocketSession = Ulvanta.Server.SocketSession;
using Ulvanta.Server.Slots;
using Ulvanta.Slots.Games.Reel;

namespace Ulvanta.Tests.Slots;

public sealed class ReelSlotTests : IDisposable
{
    /// <summary>Line 2 runs "W A A": the stake of 10 spread over ten lines, times 5.</summary>
    const string Won = "W A A B * * B C * A * * C C A";
    /// <summary>
    /// Only the top row differs from Won: its first three cells no longer form a paying run.
    /// </summary>
    const string Lost = "* A B C * * B C * A * * C C A";

    /// <summary>
    /// A new instance is built for each test case, so rounds, queued boards and the wallet of 5000
    /// are not shared between tests.
    /// </summary>
    readonly Player player = Player.At("MagicReels", wallet: 5000);

    SlotManager Slot => (SlotManager)player.Stage.Scene!;

    TestHttp Http => player.Network.Http;

    public void Dispose() => player.Dispose();

    [Fact]
    public void Won_lost_and_unbet_rounds_land_their_grids_and_leave_the_wallet_on_the_ledger()
    {
        // The boards are queued before the first round closes and are used in this order, one a
        // round.
        Grids(Won, Lost, Won);
        Round(bet: true);
        player.Sees("YOU WIN");
        Assert.Equal(["2"], Lit());
        Landed(Won);
        // 5000 - 10 + 5 = 4995: the win of 5 is less than the stake.
        Balanced(4995);

        Round(bet: true);
        player.Sees("Better Luck Next Time, You Lost 10");
        Assert.True(Slot.View.LosePopup.Visible);
        Assert.False(Slot.View.LosePopup.WindowBounds().IntersectsWith(Slot.View.Machine.WindowBounds()));
        Landed(Lost);
        Balanced(4985);

        Round(bet: false);
        Assert.False(Slot.View.WinPopup.Visible || Slot.View.LosePopup.Visible);
        Landed(Won);
        // The third board would pay, but nothing was staked, so the balance stays at 4985.
        Balanced(4985);
        // The result is asked for after the round without a bet as well.
        Assert.Equal(3, Http.To("get_result").Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void In_a_wide_or_a_tall_window_the_reels_the_lose_card_and_its_toast_hide_none_of_each_other(int width, int height)
    {
        player.Resize(width, height);
        Grids(Lost);
        Round(bet: true);
        player.Sees("Better Luck Next Time, You Lost 10");
        // The card is measured only at full size, since it grows as it appears.
        player.Until(() => Slot.View.LosePopup.Scale >= 1, within: 5);

        var (toast, card, reels, bet) = (player.Find<Label>("Toast").WindowBounds(), Slot.View.LosePopup.WindowBounds(), Slot.View.Machine.WindowBounds(), Slot.View.BetButton.WindowBounds());
        var window = SKRect.Create(width, height);
        Assert.All([toast, card, reels, bet], box => Assert.True(window.Contains(box), $"{box} leaves the window"));
        Assert.False(toast.IntersectsWith(reels) || card.IntersectsWith(reels) || toast.IntersectsWith(card), $"toast {toast}, card {card}, reels {reels}");
        if (height > width)
        {
            // Upright the reels take the width, and the bet waits at the bottom, under the thumb.
            Assert.True(reels.Width >= 0.85f * width && reels.Bottom <= card.Top && card.Bottom <= bet.Top && bet.Bottom >= 0.9f * height, $"reels {reels}, card {card}, bet {bet}");
        }

        // Turned mid-round, the same pieces take the other shape's places.
        player.Resize(height, width);
        player.Wait(0.3f);
        var turned = new Node[] { Slot.View.Machine, Slot.View.LosePopup, Slot.View.BetButton, Slot.View.TimerText }.Select(node => node.WindowBounds()).ToList();
        Assert.All(turned, box => Assert.True(SKRect.Create(height, width).Contains(box), $"{box} leaves the turned window"));
        // The first entry is the machine, and the other pieces are compared with it alone, not
        // with one another.
        Assert.DoesNotContain(turned.Skip(1), box => box.IntersectsWith(turned[0]));
    }

    [Fact]
    public void A_bet_at_any_second_of_the_countdown_rests_on_its_round_s_grid()
    {
        // Each pass takes a whole round, so the test plays one round for each second of the
        // countdown.
        for (var left = ReelRounds.Countdown; left >= 1; left--)
        {
            // Neighbouring cells lie two letters apart and each round shifts the start: 15 seconds
            // left gives the letter indexes 0, 2, 4, 1, 3 in each row, 14 gives 4, 1, 3, 0, 2.
            // Reels still standing on the previous board would therefore be caught.
            var grid = string.Join(' ', Enumerable.Range(0, 15).Select(cell => ReelGrid.Letters[(cell * 7 + left) % 5]));
            player.World.Server.Slots.Grid(grid);
            // The text alone is not enough: the button must be enabled too, so that the tap falls
            // in a round that takes bets.
            player.Until(() => Slot.View.TimerText.Text == $"{left}" && Slot.View.BetButton.Enabled, within: 40);
            player.Tap("BET");
            player.Until(() => Slot.IsBetPlaced && !Slot.View.Machine.slotsRunned, within: 40);
            // SequenceEqual would compare the inner arrays by reference, so Cells compares their
            // contents.
            Assert.True(Expected(grid).SequenceEqual(Slot.View.Machine.Window, new Cells()), $"A bet with {left} s left did not land.");
        }
        Balanced(player.Ledger);
    }

    [Fact]
    public void A_bettor_s_lines_and_result_card_come_only_once_the_reels_stand_on_the_round_s_board()
    {
        // Bet at the last second, whose spin runs longest past the reveal.
        Grids("A A A A A B B B B B C C C C C");
        player.Until(() => Slot.View.TimerText.Text == "1" && Slot.View.BetButton.Enabled, within: 40);
        player.Tap("BET");
        var seen = false;
        // The condition doubles as a check that runs on each poll, so a result shown over turning
        // reels fails at that moment and not only at the end.
        player.Until(() =>
        {
            var told = Lit().Count > 0 || Slot.View.WinPopup.Visible || Slot.View.LosePopup.Visible;
            Assert.False(told && Slot.View.Machine.slotsRunned, "A result was shown over turning reels.");
            return seen = told;
        }, within: 40);
        Assert.True(seen);
    }

    [Fact]
    public void A_refused_bet_clears_its_amount_and_leaves_the_reels_to_the_round()
    {
        Grids(Won);
        // The scripted refusal stands in for the server's own answer, so no stake is taken and the
        // ledger stays at 5000 even though the board would pay.
        Http.Reply("slot_spin", new { code = 406, message = "Betting is closed for this round" });
        player.Sees("Place BET");
        player.Tap("BET");

        player.Sees("Betting is closed for this round");
        Assert.Equal("", Slot.View.BetAmount.Text);
        // A refusal leaves the button on until the countdown reaches 0, so the player may try
        // again in the same round.
        Assert.True(Slot.View.BetButton.Enabled);
        player.Until(() => Slot.View.TimerText.Text == "0", within: 30);
        Assert.False(Slot.View.BetButton.Enabled);
        player.Until(() => Slot.IsBetPlaced && !Slot.View.Machine.slotsRunned && Http.To("get_result").Count == 1, within: 20);
        Landed(Won);
        Balanced(5000);
    }

    [Fact]
    public void A_double_click_sends_one_bet_and_the_result_names_the_round_that_closed()
    {
        Grids(Won);
        player.Sees("Place BET");
        player.DoubleTap("BET");
        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count == 1, within: 40);

        var bet = Assert.Single(Http.To("slot_spin"));
        // The result must be asked for under the id the bet was sent with, not that of a round
        // opened since.
        Assert.Equal(bet["game_id"], Http.To("get_result")[0]["game_id"]);
        Assert.Equal(
            ["/api/user/slot_spin Multipart user_id token game_id amount", "/api/slotgame/get_result Multipart user_id token game_id"],
            Http.Requests.Where(sent => sent.Path.Contains("slot")).Select(sent => sent.Shape));
        Assert.Contains("/slot_game", player.Network.Sockets.OpenNamespaces);
        Assert.Empty(player.Network.Sockets.Emitted);
        Balanced(4995);
    }

    [Fact]
    public void A_player_who_joins_after_the_close_waits_for_the_next_round()
    {
        player.Open(SceneKeys.Lobby);
        using var watcher = new Watcher(player.World.Server);
        // Two seconds past the countdown the round has closed and the next has not yet opened,
        // which is when the player walks in.
        player.World.Step(ReelRounds.Countdown + 2);
        player.Open("MagicReels");
        player.Wait(1);
        Assert.False(Slot.View.BetButton.Enabled);

        Grids(Lost);
        player.Sees("Place BET", within: 15);
        player.Tap("BET");
        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count == 1 && !Slot.View.Machine.slotsRunned, within: 40);
        Landed(Lost);
        // Only the bet of the round joined later is charged: 5000 - 10.
        Balanced(4990);
    }

    [Fact]
    public void A_player_who_joins_while_bets_are_open_bets_in_that_round()
    {
        player.Open(SceneKeys.Lobby);
        using var watcher = new Watcher(player.World.Server);
        Grids(Won);
        player.World.Step(8);
        player.Open("MagicReels");
        player.Until(() => Slot.View.BetButton.Enabled, within: 3);
        // The timer takes up the server's count, eight seconds in, and does not start again from
        // the full countdown.
        Assert.Equal($"{ReelRounds.Countdown - 8}", Slot.View.TimerText.Text);

        player.Tap("BET");
        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count == 1 && !Slot.View.Machine.slotsRunned, within: 40);
        Landed(Won);
        Balanced(4995);
    }

    [Fact]
    public void A_cut_connection_comes_back_and_takes_up_the_next_round()
    {
        player.Sees("Place BET");
        player.Network.Sockets.Cut();
        // The same prompt is awaited a second time, now as the sign that the slot is connected
        // again and bets are open.
        player.Sees("Place BET", within: 40);
        Grids(Won);
        player.Tap("BET");
        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count >= 1, within: 40);
        Balanced(4995);
    }

    [Fact]
    public void The_result_s_wallet_is_stored_as_the_server_wrote_it()
    {
        // The wallet comes as text that has nothing to do with the ledger, so the stored value is
        // checked directly and not through Balanced.
        Http.Reply("get_result", new { code = 101, message = "No Bet", win_amount = 0, bet_amount = 0, diff_amount = 0, wallet = "123.47" });
        Round(bet: false);
        Assert.Equal("123.47", Configuration.GetWallet());
    }

    [Fact]
    public void An_older_wallet_reply_that_comes_last_is_not_stored_over_a_newer_one()
    {
        Grids(Won, Lost);
        var release = Http.Hold("get_result");
        // The held reply would keep Round waiting, so it returns right after the tap and the next
        // line waits for the request alone.
        Round(bet: true, awaitResult: false);
        player.Until(() => Http.To("get_result").Count == 1, within: 40);

        // The next round's bet leaves after the result was asked, and its reply, which knows of both, comes first.
        player.Until(() => Slot.View.BetButton.Enabled, within: 40);
        player.Tap("BET");
        player.Until(() => Slot.View.BetButton.Text == "BET PLACED");
        release();
        player.Sees("YOU WIN");
        // 5000 - 10 + 5 - 10 = 4985. The late result still announces its win, but its wallet is
        // from before the second bet, and storing it would bring back 4995.
        Balanced(4985);
    }

    [Fact]
    public void A_frozen_server_is_noticed_within_three_seconds_and_bet_stays_off_until_it_speaks_again()
    {
        // Starting at the top of the countdown makes the freeze fall while bets are open, so a
        // disabled button can only come from the silence and not from the close.
        player.Until(() => Slot.View.BetButton.Enabled && Slot.View.TimerText.Text == "15", within: 40);
        player.Network.Freeze(12);
        // Half a second more than the three within which the silence must be noticed.
        player.Wait(3.5f);
        Assert.True(Slot.View.Reconnecting.IsShown);
        Assert.False(Slot.View.BetButton.Enabled);

        player.Until(() => !Slot.View.Reconnecting.IsShown, within: 40);
        Grids(Won);
        Round(bet: true);
        Balanced(4995);
    }

    [Fact]
    public void A_staked_round_that_closed_while_cut_off_is_told_once_by_its_id_and_the_next_bet_names_the_open_round()
    {
        // The other connection keeps the server's rounds running while the player is cut off.
        using var watcher = new Watcher(player.World.Server);
        Grids(Won, Lost);
        player.Until(() => Slot.View.BetButton.Enabled, within: 40);
        player.Tap("BET");
        player.Until(() => Slot.View.BetButton.Text == "BET PLACED");
        var staked = Http.To("slot_spin")[0]["game_id"];

        // Cut off over the close and over the next round's opening.
        player.Network.Down = true;
        // Countdown, pause and two seconds more: the staked round has closed and the next is open
        // before the connection returns.
        player.Wait(ReelRounds.Countdown + (float)ReelRounds.PauseSeconds + 2);
        player.Network.Down = false;

        player.Until(() => Slot.View.WinPopup.Visible, within: 20);
        // One request in total, for the staked round: the result is told once, and no other is
        // asked for.
        Assert.Equal([staked], Http.To("get_result").Select(ask => ask["game_id"]));
        player.Until(() => Slot.View.BetButton.Enabled, within: 40);
        // The label must be back to BET, since the placed bet belonged to the closed round and not
        // to the one now open.
        Assert.Equal("BET", Slot.View.BetButton.Text);
        Balanced(4995);

        player.Tap("BET");
        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count == 2 && !Slot.View.Machine.slotsRunned, within: 40);
        Assert.NotEqual(staked, Http.To("slot_spin")[1]["game_id"]);
        Assert.Equal(Http.To("slot_spin")[1]["game_id"], Http.To("get_result")[1]["game_id"]);
        Landed(Lost);
        // The win leaves 4995 and the second bet loses its 10.
        Balanced(4985);
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData(null)]
    public void A_bet_without_a_readable_reply_is_doubted_not_offered_again_and_its_round_tells_the_rest(string? reply)
    {
        Grids(Won);
        if (reply is null)
            Http.Fail("slot_spin");
        else
            Http.Reply("slot_spin", reply);
        player.Until(() => Slot.View.BetButton.Enabled, within: 40);
        // Counted before the bet, so that the wait below is only met by a wallet read that follows
        // it.
        var reads = Http.To("/api/User/wallet").Count;
        player.Tap("BET");

        player.Sees(Ulvanta.Games.Rounds.BetDesk.Unconfirmed);
        Assert.DoesNotContain("The bet could not be placed. Please try again.", player.Toasts);
        player.Until(() => Http.To("/api/User/wallet").Count > reads);
        player.Wait(2);
        Assert.False(Slot.View.BetButton.Enabled);
        var bet = Slot.View.BetButton.WindowBounds();
        // The tap goes to the button's place on the screen while it is disabled, and the single
        // slot_spin below shows that it sent nothing.
        player.TapAt(new Vector2(bet.MidX, bet.MidY));
        player.Wait(0.5f);
        Assert.Single(Http.To("slot_spin"));

        player.Until(() => Slot.IsBetPlaced && Http.To("get_result").Count == 1 && !Slot.View.Machine.slotsRunned, within: 40);
        Landed(Won);
        // The scripted answer kept the bet from the server, so neither a stake nor a win reaches
        // the ledger, although the slot itself cannot know that.
        Balanced(5000);
    }

    void Grids(params string[] grids)
    {
        foreach (var grid in grids)
            player.World.Server.Slots.Grid(grid);
    }

    /// <summary>
    /// Plays one round from the moment bets are open. Without awaitResult it returns straight after
    /// the tap, for tests that hold the result back.
    /// </summary>
    void Round(bool bet, bool awaitResult = true)
    {
        player.Until(() => Slot.View.BetButton.Enabled, within: 40);
        // The count from before the round is kept, so results of earlier rounds cannot end the
        // wait.
        var asked = Http.To("get_result").Count;
        if (bet)
            player.Tap("BET");
        // IsBetPlaced also turns true in a round without a bet, so it does not say that the player
        // has staked. The reels must have stopped as well before Landed can read them.
        if (awaitResult)
            player.Until(() => Http.To("get_result").Count > asked && Slot.IsBetPlaced && !Slot.View.Machine.slotsRunned, within: 40);
    }

    List<string> Lit() => [.. Slot.View.Paylines.Where(line => line.Visible).Select(line => line.Name)];

    void Landed(string grid) => Assert.Equal(Expected(grid), Slot.View.Machine.Window);

    sealed class Cells : IEqualityComparer<int[]>
    {
        public bool Equals(int[]? a, int[]? b) => a!.SequenceEqual(b!);

        /// <summary>
        /// Arrays with equal contents have equal lengths, so the length is a valid hash for this
        /// comparer.
        /// </summary>
        public int GetHashCode(int[] cells) => cells.Length;
    }

    /// <summary>Each reel's cells from the bottom, as the machine reads its window.</summary>
    static int[][] Expected(string grid)
    {
        // A grid is fifteen letters, three rows of five from the top. A letter missing from
        // ReelGrid.Letters would become -1.
        var ids = grid.Split(' ').Select(letter => Array.IndexOf(ReelGrid.Letters, letter)).ToArray();
        // Reel 1 of Won is cells 11, 6 and 1, that is * then B then A, from the bottom up.
        return [.. Enumerable.Range(0, 5).Select(reel => new[] { ids[10 + reel], ids[5 + reel], ids[reel] })];
    }

    void Balanced(decimal expected)
    {
        // The server's ledger, the stored wallet and the header must agree. A difference in only
        // one of them tells whether the money, the storing or the display went wrong.
        Assert.Equal(expected, player.Ledger);
        Assert.Equal(expected, Money.Parse(Configuration.GetWallet()));
        Assert.Equal(Money.Format(expected), Slot.View.Header.Wallet.Amount.Text);
    }

    /// <summary>Someone else at the slot, who keeps its rounds going while the player is away.</summary>
    sealed class Watcher : ISocketPeer, IDisposable
    {
        readonly SocketSession session;

        public Watcher(LocalServer server) => session = server.Connect("/slot_game", this)!;

        public void Dispose() => session.Dispose();

        /// <summary>
        /// Parsing is the only use made of a message: the result is dropped, but text that is not
        /// valid JSON throws.
        /// </summary>
        void ISocketPeer.Send(string name, string json) => _ = JsonNode.Parse(json);

        void ISocketPeer.Close()
        {
        }
    }
}
