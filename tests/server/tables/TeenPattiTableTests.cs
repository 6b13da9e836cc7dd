/*
 * Plays teen patti over the wire, at public tables with bots and at private ones where only
 * invited guests sit. Private and Joined seat two or three guests in a known order, which lets the
 * tests say whose turn comes next and who is the previous player. The cards are random, so where a
 * hand decides the outcome the test reads its strength from the server's own game. Time passes
 * only through host.Advance, which sets off bots, deals, turn limits and the end of the results.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server;
using Ulvanta.Server.Tables.TeenPatti;

namespace Ulvanta.Tests.Server;

public sealed class TeenPattiTableTests : IDisposable
{
    const string List = "/api/game/get_table_master";
    const string Create = "/api/game/get_private_table";
    const string Join = "/api/game/join_table";
    const string Custom = "/api/game/get_customise_table";

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_public_table_fills_with_bots_deals_when_asked_and_answers_a_repeated_start_with_the_game()
    {
        var player = new TablePlayer(host, "/teenpatti").Sit("10");
        Assert.Equal(["get-table", "trigger"], player.Socket.Events.Select(sent => sent.Name));
        host.Advance(5);
        Assert.InRange(player.Socket.All("timer").Count, 5, 6);
        var seats = player.Status.List("table_users");
        Assert.Equal((5, player.Id), (seats.Count, seats[0].Text("user_id")));
        // Of the four other seats, at least two must be marked as bots.
        Assert.InRange(seats.Count(seat => seat.Text("user_type") == "1"), 2, 4);
        // A player who already has a seat gets 205 from the table list in place of the usual 200.
        Assert.Equal(205, player.Account.Post(List, new { no_of_players = "5" }).Code());

        var first = player.Ask("start-game");
        // The reply accepts the start, but the deal follows a moment later, so the status is still
        // 0 here.
        Assert.Equal((200, 0), (first.Code(), player.GameStatus));
        host.Advance(0.1);
        var gameId = player.Status.Text("active_game_id");
        // The last trigger pushed to the table carries the id of the game just dealt.
        Assert.Equal((1, gameId), (player.GameStatus, player.Socket.Last("trigger").GetValue<string>()));
        var again = player.Ask("start-game");
        // Asking again during the game deals nothing new: 409 comes with the id of the running
        // game.
        Assert.Equal((409, gameId), (again.Code(), again["game_id"]!.GetValue<long>().ToString()));

        // Joining again gives the same seat, and its reply comes before the table's pushes.
        player.Reconnect("500");
        Assert.Equal(["get-table", "trigger"], player.Socket.Events.Take(2).Select(sent => sent.Name));
        // The wallet is down by just the boot of 10, so coming back, even while naming a boot of
        // 500, charged nothing more.
        Assert.Equal((gameId, 9990m), (player.Status.Text("active_game_id"), player.Account.Wallet));
    }

    [Fact]
    public void Blind_and_seen_stakes_double_and_the_pot_goes_to_the_last_player_less_the_house_share()
    {
        var (owner, friend) = Private("10");
        owner.Start();
        Assert.Equal(owner.Id, owner.Turn);

        Assert.Equal(200, owner.Ask("chaal", new { plus = "0", bot = "1" }).Code());
        Assert.Equal((406, "It is not your turn"), Refused(owner.Ask("chaal", new { plus = "0" })));
        // The friend has not looked at the cards and would pay the blind stake of 10. After
        // see-card the same turn costs twice that, 20.
        Assert.Equal("10.00", friend.Status.Text("table_amount"));
        Assert.Empty(friend.Status.List("cards"));
        friend.Ask("see-card");
        var seen = friend.Status;
        Assert.Equal(("20.00", 1), (seen.Text("table_amount"), seen.List("cards").Count));
        // A hand is sent only to its owner, and only after that owner has looked. The owner here
        // is still blind and sees no cards at all, not even their own.
        Assert.Equal([false, true], seen.List("game_users").Select(user => user.Text("card1") != ""));
        Assert.All(owner.Status.List("game_users"), user => Assert.Equal("", user.Text("card1")));

        friend.Ask("chaal", new { plus = "1" });
        owner.Ask("chaal", new { plus = "0" });
        // Each line holds the action, the plus and seen flags and the amount, with the newest move
        // first. The friend's plus doubles 20 to 40, which sets the blind stake at 20 for the
        // owner's next move.
        var log = owner.Status.List("game_log").ConvertAll(move => $"{move.Text("action")} {move.Text("plus")}{move.Text("seen")} {move.Text("amount")}");
        Assert.Equal(["blind 00 20.00", "chaal 11 40.00", "blind 00 10.00", "boot 00 10.00", "boot 00 10.00"], log);

        Assert.Equal(200, owner.Ask("pack-game", new { timeout = "0" }).Code());
        var end = friend.Status;
        // The pot is two boots of 10 and the bets of 10, 40 and 20, which makes 90.
        Assert.Equal((2, friend.Id, "90.00"), (end["game_status"]!.GetValue<int>(), end.Text("winner_user_id"), end.Text("game_amount")));
        // The owner paid 10 + 10 + 20. The friend paid 50 and took 90, a gain of 40, of which the
        // house keeps 5%, or 2: 10,000 - 50 + 90 - 2 = 10,038.
        Assert.Equal((9960m, 10_038m), (owner.Account.Wallet, friend.Account.Wallet));
    }

    [Fact]
    public void A_side_show_goes_to_the_previous_player_still_in_and_a_show_ends_the_game_with_both_hands_in_view()
    {
        var (owner, friend) = Private("10");
        var third = Joined(owner);
        owner.Start();
        // The game is fetched after the start, since it is the deal that creates it.
        var game = ((TeenPattiTable)host.Server.TeenPattiHall.Tables.Single()).Game!;
        int Strength(TablePlayer player) => game.Of(player.Account.Id).Strength;

        owner.Ask("see-card");
        // Turns run from owner to friend to third, so going backwards from the owner leads round
        // to the third player.
        Assert.Equal((406, "A side show can be asked only of the previous player"),
            Refused(owner.Ask("slide-show", new { prev_user_id = friend.Id })));
        Assert.Equal(200, owner.Ask("slide-show", new { prev_user_id = third.Id }).Code());
        var asked = third.Status.List("slide_show").Single();
        Assert.Equal((owner.Id, third.Id, "0"), (asked.Text("user_id"), asked.Text("prev_id"), asked.Text("status")));
        // Until the side show is answered the asker cannot bet, and nobody but the player asked
        // may answer.
        Assert.Equal(406, owner.Ask("chaal", new { plus = "0" }).Code());
        Assert.Equal(406, friend.Ask("do-slide-show", new { slide_id = asked.Text("id"), type = "1" }).Code());

        Assert.Equal(200, third.Ask("do-slide-show", new { slide_id = asked.Text("id"), type = "1" }).Code());
        // On equal hands the one who asked for the side show loses.
        var weaker = Strength(owner) > Strength(third) ? third : owner;
        var answered = owner.Status;
        Assert.Equal("1", answered.List("game_users").Single(user => user.Text("user_id") == weaker.Id).Text("packed"));
        // Both hands are shown to the two who compared them, and the friend, who took no part,
        // gets neither.
        Assert.Equal((1, 1), (answered.List("slide_show_from_cards").Count, answered.List("slide_show_to_cards").Count));
        Assert.Empty(friend.Status.List("slide_show_to_cards"));
        Assert.Equal(friend.Id, owner.Turn);

        // Two are left: the one whose move it is pays a stake to have both hands shown.
        var stronger = weaker == owner ? third : owner;
        friend.Ask("show-game");
        var end = stronger.Status;
        // On equal hands the one who paid for the show loses, so the friend must be strictly
        // stronger to win.
        var winner = Strength(friend) > Strength(stronger) ? friend : stronger;
        Assert.Equal((2, winner.Id), (end["game_status"]!.GetValue<int>(), end.Text("winner_user_id")));
        Assert.All(end.List("game_users").Where(user => user.Text("packed") == "0"), user => Assert.NotEqual("", user.Text("card3")));
        // A hand folded after the side show stays hidden even when the game is over.
        Assert.Equal("", end.List("game_users").Single(user => user.Text("user_id") == weaker.Id).Text("card1"));
    }

    [Fact]
    public void A_refused_side_show_passes_the_turn_and_a_slow_player_packs()
    {
        var (owner, friend) = Private("10");
        var third = Joined(owner);
        owner.Start();
        owner.Ask("see-card");
        owner.Ask("slide-show", new { prev_user_id = third.Id });
        // A side show left unanswered for ten seconds counts as refused: the turn moves on to the
        // friend and all three stay in.
        host.Advance(10.5);
        Assert.Equal((friend.Id, 3), (owner.Turn, owner.Status.List("game_users").Count(user => user.Text("packed") == "0")));

        // The friend's own time started when the side show lapsed, so it too has run out by now,
        // and the pack is logged as a timeout.
        host.Advance(30.5);
        var packed = owner.Status.List("game_log")[0];
        Assert.Equal(("pack", friend.Id, "1"), (packed.Text("action"), packed.Text("user_id"), packed.Text("timeout")));
        Assert.Equal(third.Id, owner.Turn);
    }

    [Fact]
    public void The_next_game_waits_for_the_results_and_a_fresh_start_and_a_player_who_cannot_pay_is_refused()
    {
        var (owner, friend) = Private("10");
        owner.Start();
        var first = owner.Status.Text("active_game_id");
        owner.Ask("pack-game");
        // A start asked for while the results are out is accepted and remembered. The results
        // still stand after five seconds, and the new game is dealt once about six have passed.
        Assert.Equal(200, owner.Ask("start-game").Code());
        host.Advance(5);
        Assert.Equal(2, owner.GameStatus);
        host.Advance(1.1);
        var next = owner.Status;
        Assert.NotEqual(first, next.Text("active_game_id"));
        Assert.Equal((1, owner.Id), (next["game_status"]!.GetValue<int>(), next.Text("chaal")));

        var ledger = host.Backend.Ledger;
        // The debit runs inside the backend's gate, as the tests do for direct work on the ledger.
        // It leaves 5 in total, less than the boot of 10.
        host.Backend.Gate.Run(() =>
        {
            var balance = ledger.BalanceOf(friend.Account.Id);
            ledger.Debit(friend.Account.Id, balance.Take(balance.Total - 5), "Spent elsewhere", 0);
        });
        // The friend packs while the turn is the owner's, to bring this game to its end. The lack
        // of money counts only when the next deal comes due.
        friend.Ask("pack-game");
        host.Advance(6.1);
        Assert.Equal((403, "You do not have enough money for another game"), Refused(friend.Status));
        Assert.Equal(403, friend.Ask("start-game").Code());
    }

    [Theory]
    [InlineData(Custom, "0", 402)]
    [InlineData(Custom, "2.5", 402)]
    [InlineData(Custom, "10000.01", 402)]
    [InlineData(Create, "20000", 402)]
    [InlineData(Custom, "10000", 200)]
    [InlineData(Create, "1", 200)]
    public void Own_boots_run_from_1_to_the_wallet_and_the_seat_holds_whatever_boot_get_table_names(string path, string boot, int code)
    {
        // A new guest has 10,000, so 10000 is the highest boot allowed and 10000.01 is over it.
        // 2.5 lies inside the range but is refused, as a boot must be a whole number.
        var player = new TablePlayer(host, "/teenpatti");
        Assert.Equal(code, player.Account.Post(path, new { boot_value = boot }).Code());
        if (code != 200)
            return;

        // Sit names a boot of 10, yet the player must land at the table just created, whatever
        // boot that one has.
        var created = player.Sit("10").Status["table_detail"]!;
        Assert.Equal((boot + ".00", path == Create ? "1" : "0"), (created.Text("boot_value"), created.Text("private_value")));
        // A seated player cannot open a second table.
        Assert.Equal(406, player.Account.Post(path, new { boot_value = "5" }).Code());
    }

    [Fact]
    public void A_private_code_must_name_an_open_table_with_room_and_a_seat_elsewhere_answers_406()
    {
        var (owner, _) = Private("10");
        var code = owner.Status["table_detail"]!.Text("code");
        Assert.Equal(404, host.Guest().Post(Join, new { table_id = "999999" }).Code());
        Assert.Equal(406, new TablePlayer(host, "/teenpatti").Sit("5").Account.Post(Join, new { table_id = code }).Code());
        // Owner and friend hold two of the five seats. Three more fill the table, after which a
        // valid code answers 404 just like an unknown one.
        for (var joined = 2; joined < 5; joined++)
            Joined(owner);
        Assert.Equal(404, host.Guest().Post(Join, new { table_id = code }).Code());
        // Ten seconds is twice what a public table needs to fill with bots, and a private one must
        // still have none.
        host.Advance(10);
        Assert.DoesNotContain(owner.Status.List("table_users"), seat => seat.Text("user_type") == "1");
    }

    /// <summary>
    /// Takes a seat in two steps: the request with the code reserves it, and Sit then ties the
    /// socket to the table and learns its id. Players are seated in the order of the calls.
    /// </summary>
    TablePlayer Joined(TablePlayer owner)
    {
        var player = new TablePlayer(host, "/teenpatti");
        Assert.Equal(200, player.Account.Post(Join, new { table_id = owner.Status["table_detail"]!.Text("code") }).Code());
        return player.Sit("10");
    }

    static (int, string) Refused(JsonNode reply) => (reply.Code(), reply.Text("message"));

    (TablePlayer Owner, TablePlayer Friend) Private(string boot)
    {
        // Both guests name a boot other than the table's own when they sit, which shows again that
        // the seat already held decides. The owner is seated first and so has the first move in
        // the tests.
        var owner = new TablePlayer(host, "/teenpatti");
        var created = owner.Account.Post(Create, new { boot_value = boot });
        Assert.Equal(200, created.Code());
        owner.Sit("1");
        var friend = new TablePlayer(host, "/teenpatti");
        Assert.Equal(200, friend.Account.Post(Join, new { table_id = $"{created["table_id"]}" }).Code());
        friend.Sit("500");
        return (owner, friend);
    }
}
