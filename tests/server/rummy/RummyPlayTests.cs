/*
 * Plays single games between two guests on a stacked deal and checks turns, declarations, scores,
 * time limits and lost connections. The constructor stacks the cards first, then seats both and
 * moves the clock ten seconds, so a test begins with the first player to move. Moves go out as
 * socket events, while the results are read back from the status call and the wallets. Winners
 * receive the loser's points less 5 percent, so 80 points bring 76.00.
 */
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

/// <summary>Two people at a table where a point is worth 1.00; the first holds a winning hand and the turn.</summary>
public sealed class RummyPlayTests : IDisposable
{
    readonly TestServer host = new();
    readonly RummyPlayer first;
    readonly RummyPlayer second;

    public RummyPlayTests()
    {
        // The deal has to be stacked before the seats fill. The closed pile gives BPK to the first
        // draw and JKR1 to the second, which later tests rely on.
        host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins with { Draws = "BPK JKR1" });
        (first, second) = (new RummyPlayer(host).Sit(), new RummyPlayer(host).Sit());
        host.Advance(10);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_declaration_waits_for_the_declare_back_then_settles_and_the_next_game_follows()
    {
        first.DrawAndDeclare();
        // Eight seconds are within the fifteen that the loser has for showing cards, so the game
        // is still unsettled. The winner's RP2 must not yet appear in the loser's status.
        host.Advance(8);
        Assert.True(second.Status["declare"]!.GetValue<bool>());
        Assert.Equal((1, first.Id), (second.GameStatus, second.Status.Text("declare_user_id")));
        Assert.DoesNotContain("RP2", second.Status.ToJsonString());

        // Cards that the player does not hold cannot lower the score.
        second.Ask("declare-back", new { json = RummyPlayer.BySuit(StackedDeal.WinningHand.Split(' ')) });

        Assert.Equal(["0 76.00 0", "80 -80.00 80"], second.Board());
        Assert.Equal((10_076, 9_920), (first.Account.Wallet, second.Account.Wallet));
        Assert.Equal(first.Id, second.Status.Text("winner_user_id"));
        var shown = second.Status.List("game_users_cards")[0]["user"]!.List("cards");
        Assert.Equal(["5", "5", "5", "5"], shown.Select(group => group.Text("card_group")));
        var entry = first.Account.Post("/api/User/rummy_gamelog_history").List("RummyGameLog").Single();
        Assert.Equal(("1", "76.00", "4.00"), (entry.Text("game_id"), entry.Text("user_amount"), entry.Text("comission_amount")));

        // Asking to start takes only the asker off the results, and asking twice does no more: the
        // second player still sees status 2, and the next game comes for both when its time is up.
        first.Ask("start-game");
        first.Ask("start-game");
        Assert.Equal((0, 2), (first.GameStatus, second.GameStatus));
        host.Advance(11);
        Assert.Equal((1, "2"), (first.GameStatus, second.Status.Text("active_game_id")));
        Assert.Equal("2", second.Socket.Last("trigger").GetValue<string>());
    }

    /// <summary>
    /// The steps follow one game in order, and a refusal must leave the mover's status and hand as
    /// they were. That is why later steps can build on the same state.
    /// </summary>
    [Fact]
    public void Moves_out_of_turn_or_order_or_with_other_cards_are_refused_and_change_nothing()
    {
        var winning = RummyPlayer.BySuit(first.Cards);
        Refused(second, "get-card");
        Refused(second, "pack-game");
        Refused(first, "get-card", new { token = second.Account.Token });
        Refused(first, "drop-card", new { card = "RP2" });
        Refused(first, "declare", new { json = winning });
        Refused(second, "declare-back");

        first.Draw();
        Refused(first, "get-drop-card");
        Refused(first, "drop-card", new { card = "RP7" });
        Refused(first, "drop-card", new { card = "RP2", json = "[{" });

        // A card code is also taken in lower case with an underscore. This discard gives away RP2,
        // so the winning groups sent next name a card that is no longer held.
        first.Ask("drop-card", new { card = "rp_2" });
        Refused(first, "declare", new { json = winning });
        second.Ask("drop-card", new { card = second.Draw() });
        // The second player has just thrown JKR1, and a printed joker may not be picked up from
        // the open pile; a BPK lying there may.
        Refused(first, "get-drop-card");
        Refused(first, "declare", new { json = RummyPlayer.BySuit(first.Cards) });

        void Refused(RummyPlayer player, string name, object? fields = null)
        {
            var before = player.Status.ToJsonString() + string.Concat(player.Cards);
            Assert.NotEqual(200, player.Ask(name, fields).Code());
            Assert.Equal(before, player.Status.ToJsonString() + string.Concat(player.Cards));
        }
    }

    [Fact]
    public void A_declaration_after_a_plain_discard_still_counts_and_a_silent_loser_is_scored_after_fifteen_seconds()
    {
        var json = RummyPlayer.BySuit(first.Cards);
        // Fields are evaluated from left to right, so the draw comes first and the groups hold
        // fourteen cards, the discarded one included. That does not announce a winning hand, and
        // the turn passes at once. The groups kept before the draw still win when they arrive
        // afterwards.
        first.Ask("drop-card", new { card = first.Draw(), json = RummyPlayer.BySuit(first.Cards) });
        Assert.Equal(second.Id, first.Status.Text("chaal"));

        first.Ask("wrong-delclare", new { json });
        host.Advance(15);

        Assert.Equal(["0 76.00 0", "80 -80.00 80"], first.Board());
    }

    [Fact]
    public void The_turn_waits_three_seconds_for_an_announced_declaration()
    {
        // Here the groups are read before the draw, so they are the thirteen winning cards. The
        // discard therefore announces a declaration, and the next player is held back for three
        // seconds.
        first.Ask("drop-card", new { json = RummyPlayer.BySuit(first.Cards), card = first.Draw() });
        Assert.Equal(406, second.Ask("get-card").Code());

        host.Advance(3);

        Assert.Equal("BPK", second.Ask("get-drop-card").List("card").Single().Text("card"));
    }

    /// <summary>
    /// Packing costs 20 points before the first draw and 40 after it, and a wrong declaration costs
    /// 80. The declare row leaves the separate draw out, because the helper draws for itself.
    /// </summary>
    [Theory]
    [InlineData("pack-game", false, "20 -20.00 20", 9_980)]
    [InlineData("pack-game", true, "40 -40.00 40", 9_960)]
    [InlineData("leave-table", true, "40 -40.00 40", 9_960)]
    [InlineData("declare", false, "80 -80.00 80", 9_920)]
    public void Dropping_out_or_declaring_wrongly_has_its_price(string name, bool draws, string row, int wallet)
    {
        first.Ask("drop-card", new { card = first.Draw() });
        if (draws)
            second.Draw();

        _ = name == "declare" ? second.DrawAndDeclare() : second.Ask(name);

        Assert.Equal((row, "1"), (first.Board()[1], first.Status.List("game_users")[1].Text("packed")));
        Assert.Equal(wallet, second.Account.Wallet);
    }

    [Fact]
    public void A_time_out_discards_exactly_the_drawn_card_and_three_missed_turns_cost_the_seat()
    {
        var dealt = first.Cards;
        first.Socket.Events.Clear();
        first.Draw();
        Assert.DoesNotContain("BPK", second.Status.ToJsonString());

        host.Advance(35);

        // The first turn stays at 30 for four extra pushes, then 30 down to 0 gives 31 more, and
        // the last 30 opens the second player's turn. That is 36 pushes in 35 seconds, since the 0
        // and the new 30 fall together.
        int[] counts = [30, 30, 30, 30, .. Enumerable.Range(0, 31).Reverse(), 30];
        Assert.Equal(counts, first.Socket.All("rummy_timer").Select(count => count.GetValue<int>()));
        Assert.Equal(dealt, first.Cards);
        Assert.Equal(("BPK", second.Id), (first.Status.List("drop_card")[0].Text("card"), first.Status.Text("chaal")));

        // Turns alternate, so the first player's third missed turn is the fifth at the table: 5 +
        // 5 × 30 = 155 seconds, of which 35 have passed.
        host.Advance(119);
        Assert.Equal(200, first.Status.Code());
        host.Advance(1);
        Assert.Equal((403, "trigger"), (first.Status.Code(), first.Socket.Events[^1].Name));
        Assert.Equal(["40 -40.00 40", "0 38.00 0"], second.Board());
    }

    [Fact]
    public void A_player_cut_off_in_a_turn_comes_back_to_the_same_seat_and_hand()
    {
        first.Draw();
        var (cards, seats) = (first.Cards, first.Status["table_users"]!.ToJsonString());
        first.Socket.Dispose();
        // Twelve seconds are less than the turn has left, so the lost connection alone must not
        // have moved the game on.
        host.Advance(12);

        first.Reconnect();

        Assert.Equal(["get-table", "trigger"], first.Socket.Events.Select(sent => sent.Name));
        Assert.Equal(cards, first.Cards);
        Assert.Equal((seats, first.Id), (first.Status["table_users"]!.ToJsonString(), first.Status.Text("chaal")));
    }

    [Fact]
    public void A_player_cut_off_over_the_results_is_not_dealt_in_and_sees_them_on_coming_back()
    {
        Assert.Equal(1, second.GameStatus);
        second.Socket.Dispose();
        first.Ask("pack-game");
        host.Advance(30);

        second.Reconnect();

        // Reading the status is what uses up the kept results: the first call shows them as 2 and
        // the next shows the waiting table as 0. The wallet holds 20 points less 5 percent, so no
        // further game has been charged.
        Assert.Equal([2, 0], new[] { second.GameStatus, second.GameStatus });
        Assert.Equal(10_019, second.Account.Wallet);
    }

    [Fact]
    public void A_player_who_lost_the_seat_while_cut_off_is_told_so_and_not_staked_at_a_new_table()
    {
        // Nobody moves for the length of five turns, which costs the first player the seat. The
        // 403 is given to the first request for a table, and the same request then succeeds.
        host.Advance(155);

        var reply = first.Ask("get-table", new { boot_value = "80.00", no_of_players = "2" });

        Assert.Equal((403, "You have been TimedOut from the table"), (reply.Code(), reply.Text("message")));
        first.Sit();
    }

    [Fact]
    public void A_table_deserted_during_the_show_still_settles_and_then_sets_no_timer()
    {
        first.DrawAndDeclare();

        first.Ask("leave-table");
        second.Ask("leave-table");

        // Leaving after the declaration saves the loser nothing: the full 80 is charged. No timer
        // may be left, or an empty table would go on running.
        Assert.Equal((10_076, 9_920, 0), (first.Account.Wallet, second.Account.Wallet, host.Backend.Clock.Pending));
        Assert.Single(second.Account.Post("/api/User/rummy_gamelog_history").List("RummyGameLog"));
    }
}
