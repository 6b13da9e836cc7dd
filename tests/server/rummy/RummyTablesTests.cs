/*
 * Checks how rummy tables are found, filled, joined and left, for point games, practice, private
 * tables and pools. Seats are taken over the socket, private tables are made and joined over HTTP,
 * and the clock decides when bots arrive, games start and unused seats lapse. Where the outcome of
 * a game matters, the deal is stacked before the cards are given out.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

public sealed class RummyTablesTests : IDisposable
{
    const string Create = "/api/rummy/get_private_table";
    const string Join = "/api/rummy/join_table";
    /// <summary>
    /// Marks a moment not yet seen. If one never comes, the differences computed from it fall
    /// outside the expected ranges and the test fails.
    /// </summary>
    const int Never = int.MaxValue;

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("/rummy", "/api/rummy/get_table_master")]
    [InlineData("/rummy_pool", "/api/RummyPool/get_table_master")]
    public void A_listed_table_seats_the_player_once_fills_with_bots_and_turns_the_list_into_a_205(string ns, string path)
    {
        var player = new RummyPlayer(host, ns);
        var chosen = player.Account.Post(path, new { no_of_players = "6" }).List("table_data")[3];

        // The second request names another boot and another number of seats, yet the player must
        // stay at the first table and hold one seat there.
        player.Sit(chosen.Text("boot_value"), seats: 6, chosen.Text("id")).Sit("00");
        Assert.Equal(["get-table", "rummy_timer", "trigger"], player.Socket.Events.Take(3).Select(sent => sent.Name));
        Assert.Equal([player.Id, "0", "0", "0", "0", "0"], Seats(player, "user_id"));

        host.Advance(9);
        // One second is left before the game, and the five other seats are already filled by bots,
        // which show as user type 1.
        Assert.Equal((0, 1), (player.GameStatus, player.Timer));
        Assert.Equal(["0", "1", "1", "1", "1", "1"], Seats(player, "user_type"));
        // The list is asked for two seats, but a seated player gets 205 and their own table of six
        // in its place.
        var seated = player.Account.Post(path, new { no_of_players = "2" });
        Assert.Equal((205, "6"), (seated.Code(), seated.Text("no_of_players")));
        Assert.All(["id", "boot_value", "no_of_players"], key => Assert.Equal(chosen.Text(key), seated.List("table_data")[0].Text(key)));
        Assert.Equal("6", host.Guest().Post(path, new { no_of_players = "6" }).List("table_data")[3].Text("online_members"));
    }

    [Fact]
    public void No_bot_sits_beside_a_person_of_its_own_name_or_face()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            using var table = new TestServer(seed);
            var first = new RummyPlayer(table, account: Member(table, "Priya")).Sit(seats: 6);
            table.Advance(9);
            Assert.Equal(6, Seats(first, "profile_pic").Distinct().Count());
            var lastBot = Seats(first, "name").Last();
            // The newcomer bears the name of a bot already seated, in capitals, and arrives about
            // a second before the deal. The names must then differ even when case is ignored.
            new RummyPlayer(table, account: Member(table, lastBot.ToUpperInvariant())).Sit(seats: 6);
            table.Advance(2);

            var names = first.Status.List("table_users").Where(seat => seat.Text("user_id") != "0").Select(seat => seat.Text("name"));
            Assert.Equal((1, 6), (first.GameStatus, names.Distinct(StringComparer.OrdinalIgnoreCase).Count()));
        }

        static TestAccount Member(TestServer table, string name)
        {
            var backend = table.Backend;
            // Creating a player and signing in both go through the backend's gate, as the test
            // works on the server's own state here and not through a request.
            var player = backend.Gate.Run(() => backend.Players.Create(name));
            return new TestAccount(table, player.Id, backend.Gate.Run(() => backend.Players.SignIn(player.Id)));
        }
    }

    [Theory]
    [InlineData("81", "2")]
    [InlineData("-80", "2")]
    [InlineData("80", "3")]
    [InlineData(null, "2")]
    public void A_table_that_is_not_on_the_list_is_refused(string? boot, string seats)
    {
        var reply = new RummyPlayer(host).Ask("get-table", new { boot_value = boot, no_of_players = seats });

        // No pending timer shows that the refusal opened no table.
        Assert.Equal((406, 0), (reply.Code(), host.Backend.Clock.Pending));
    }

    [Fact]
    public void Practice_moves_no_money_and_a_bot_with_a_winning_hand_declares()
    {
        host.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = new RummyPlayer(host).Sit("00");
        host.Advance(21);

        player.Ask("declare-back");

        // The loser still scores 80 points, but they are worth 0.00. The single ledger movement
        // shows that practice books neither a stake nor a win.
        Assert.Equal(["80 0.00 80", "0 0.00 0"], player.Board());
        Assert.Single(host.Backend.Gate.Run(() => host.Backend.Ledger.MovementsOf(player.Account.Id, 10)));
    }

    [Fact]
    public void A_bot_thinks_before_it_draws_and_before_it_discards()
    {
        host.Server.StackRummyDeal(StackedDeal.SecondPlayerWins);
        var player = new RummyPlayer(host).Sit("00");
        var (dealt, drew, declared) = (Never, Never, Never);
        // Steps of a tenth of a second for at most 25 seconds, so the ranges below read as 6.5 to
        // 8 seconds before the draw and 1.5 to 3 before the declaration.
        for (var tenth = 1; tenth <= 250 && declared == Never; tenth++)
        {
            host.Advance(0.1);
            var status = player.Status;
            if (dealt == Never && status["game_status"]!.GetValue<int>() == 1) dealt = tenth;
            if (drew == Never && status["last_card"]!.Text("isDeleted") == "0") drew = tenth;
            if (status["declare"]!.GetValue<bool>()) declared = tenth;
        }

        // The first turn also waits for the deal to be shown.
        Assert.InRange(drew - dealt, 65, 80);
        Assert.InRange(declared - drew, 15, 30);
    }

    [Fact]
    public void A_private_table_takes_no_bots_or_strangers_and_a_late_friend_waits_for_the_next_game()
    {
        var (owner, friend, late) = (new RummyPlayer(host), new RummyPlayer(host), new RummyPlayer(host));
        // The boot is sent as "080" and comes back to the friend as "80.00", so the amount is read
        // as a number.
        var table_id = owner.Account.Post(Create, new { boot_value = "080" }).List("table_data")[0].Text("table_id");
        owner.Sit();
        // This stranger asks for the same boot and for six seats, which would fit the private
        // table, but must not appear there in the next 90 seconds.
        new RummyPlayer(host).Sit(seats: 6);
        host.Advance(90);
        Assert.Equal([owner.Id, "0", "0", "0", "0", "0"], Seats(owner, "user_id"));

        host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        Assert.Equal("80.00", friend.Account.Post(Join, new { table_id }).List("table_data")[0].Text("boot_value"));
        friend.Sit();
        host.Advance(10);
        late.Account.Post(Join, new { table_id });
        // The late friend may watch the running game, status 1, but has no hand in it. The board
        // later has two rows, and the thirteen cards come only with the next deal.
        Assert.Equal((1, 406), (late.Sit().GameStatus, late.Ask("my-card").Code()));

        owner.Ask("pack-game");
        Assert.Equal(2, late.Board().Count);
        host.Advance(11);
        Assert.Equal(13, late.Cards.Count);
    }

    [Fact]
    public void Only_a_player_with_a_seat_gets_the_406_that_opens_the_table_and_an_unused_seat_lapses()
    {
        // The poor player sits at a paid table, so leaving the running game costs points and
        // brings the wallet below 10,000. The seated one plays practice and keeps a seat while
        // asking.
        var (owner, poor, seated) = (host.Guest(), new RummyPlayer(host).Sit(), new RummyPlayer(host).Sit("00"));
        // The code given when the table is made serves as the table id when joining.
        var table_id = owner.Post(Create, new { boot_value = "10000" }).Text("table_code");
        host.Advance(10);
        poor.Ask("leave-table");

        Assert.Equal(402, poor.Account.Post(Join, new { table_id }).Code());
        Assert.Equal(402, poor.Account.Post(Create, new { boot_value = "10000" }).Code());
        Assert.Equal(404, poor.Account.Post(Join, new { table_id = "" }).Code());
        Assert.Equal(406, seated.Account.Post(Join, new { table_id }).Code());

        // Sixty seconds have now passed without the owner coming to the table, so the seat is gone
        // and the table with it.
        host.Advance(50);
        Assert.Equal(404, owner.Post(Join, new { table_id }).Code());
    }

    [Fact]
    public void A_player_who_cannot_pay_for_the_next_game_loses_the_seat()
    {
        var (owner, friend) = (new RummyPlayer(host), new RummyPlayer(host));
        friend.Account.Post(Join, new { table_id = owner.Account.Post(Create, new { boot_value = "10000" }).Text("table_code") });
        host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        owner.Sit();
        friend.Sit();
        host.Advance(10);

        // With a boot of 10,000 a point is worth 125, so packing before the first draw costs 20 ×
        // 125 = 2500. The remaining 7500 cannot cover another boot, and the seat is lost before
        // the next game.
        owner.Ask("pack-game");
        host.Advance(20);

        Assert.Equal((403, 7_500, 0), (owner.Status.Code(), owner.Account.Wallet, friend.GameStatus));
    }

    [Fact]
    public void A_pool_takes_one_entry_adds_up_the_points_and_pays_the_survivor()
    {
        var (winner, loser) = StartPool();

        winner.DrawAndDeclare();
        loser.Ask("declare-back");
        // The points are carried over but no money moves yet. At a total of 80 the loser stays in,
        // and at 160 the pool is decided.
        Assert.Equal(["0 0.00 0", "80 0.00 80"], loser.Board());
        // The second game is to go the same way, so its deal is stacked before the eleven seconds
        // in which it begins.
        host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        host.Advance(11);
        winner.DrawAndDeclare();
        loser.Ask("declare-back");
        // Two entries of 100 make 200, of which 5 percent is kept. The winner gets 190, which is
        // 90 more than the entry.
        Assert.Equal(["0 90.00 0", "80 -100.00 160"], loser.Board());

        host.Advance(6);
        Assert.Equal((403, "You won the pool: 190.00"), Outcome(winner.Status));
        Assert.Equal((403, "You are out of the pool"), Outcome(loser.Status));
        Assert.Equal((10_090, 9_900, 0), (winner.Account.Wallet, loser.Account.Wallet, host.Backend.Clock.Pending));
        var entry = winner.Account.Post("/api/User/wallet_history_rummy_pool").List("GameLog").Single();
        Assert.Equal(("90.00", "10.00"), (entry.Text("user_amount"), entry.Text("commission_amount")));
    }

    [Fact]
    public void Leaving_a_pool_between_games_forfeits_the_entry()
    {
        var (leaver, survivor) = StartPool();
        leaver.Ask("pack-game");
        // Eight seconds after the pack the next game has not been dealt. Leaving now must end the
        // pool at once, without waiting for another game.
        host.Advance(8);

        leaver.Ask("leave-table");

        Assert.Equal((403, "You won the pool: 190.00"), Outcome(survivor.Status));
        Assert.Equal((9_900, 10_090), (leaver.Account.Wallet, survivor.Account.Wallet));
    }

    (RummyPlayer, RummyPlayer) StartPool()
    {
        // The stack comes before the entries, and the order of entry matters: the first to enter
        // gets the winning hand and the first turn.
        host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var players = (Enter(), Enter());
        host.Advance(10);
        return players;

        RummyPlayer Enter() => new RummyPlayer(host, "/rummy_pool").Sit("100.00", id: "3");
    }

    static (int, string) Outcome(JsonNode status) => (status.Code(), status.Text("message"));

    static IEnumerable<string> Seats(RummyPlayer player, string key) => player.Status.List("table_users").Select(seat => seat.Text(key));
}
