/*
 * Plays two-seat deal tables with stacked cards, so that points, payouts and timing can be checked
 * to the number. Seat stacks the deals, seats two guests and waits for the first game; PlayDeal
 * then ends a game with a win for the first player. xUnit makes a new instance for each test, so
 * the host field is a fresh server with wallets of 10,000. The list path, Player and Choice also
 * serve the tests that play against bots.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

/// <summary>Deal tables of two seats, where the entry is 80: two deals, and the lower total takes 152 of the 160 held.</summary>
public sealed class DealTablesTests : IDisposable
{
    public const string List = "/api/RummyDeal/get_table_master";
    const string StatusPath = "/api/RummyDeal/status";

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Binds the guest to the deal game's socket path and status path, so that the shared player
    /// helper can be used for it.
    /// </summary>
    internal static RummyPlayer Player(TestServer host) => new(host, "/rummy_deal", status: StatusPath);

    /// <summary>"get-table" as the client sends it after a pick from the list.</summary>
    internal static object Choice(JsonNode row) =>
        new { Id = row.Text("id"), no_of_players = row.Text("online_members"), boot_value = row.Text("boot_value") };

    [Fact]
    public void The_list_offers_each_entry_at_two_and_six_seats_and_answers_205_with_the_chosen_row_while_seated()
    {
        var player = Player(host);
        var rows = player.Account.Post(List).List("table_data");
        Assert.Equal(
            ["1 20.00 2", "2 20.00 6", "3 80.00 2", "4 80.00 6", "5 200.00 2", "6 200.00 6", "7 800.00 2", "8 800.00 6"],
            rows.Select(row => $"{row.Text("id")} {row.Text("boot_value")} {row.Text("online_members")}"));

        // Row 3 is the entry of 80.00 at two seats, so its id together with six seats is refused:
        // the id alone does not choose a table.
        Assert.Equal(406, player.Ask("get-table", new { Id = "3", no_of_players = "6", boot_value = "80.00" }).Code());
        player.SitAt(Choice(rows[2]));

        // Once the guest is seated, the same request gives code 205 and one row instead of eight,
        // from which a client can find its table again.
        var seated = player.Account.Post(List);
        var row = seated.List("table_data").Single();
        Assert.Equal((205, "3", "80.00", "2"), (seated.Code(), row.Text("id"), row.Text("boot_value"), row.Text("online_members")));
    }

    [Fact]
    public void Deals_add_up_and_after_the_last_the_lower_total_takes_the_entries_less_the_house_share()
    {
        var (first, second) = Seat(StackedDeal.FirstPlayerWins, StackedDeal.FirstPlayerWins);
        // The entry of 80 is taken when the table starts, and only once: the second deal costs
        // nothing more.
        Assert.Equal((9_920, 9_920), (first.Account.Wallet, second.Account.Wallet));

        PlayDeal(first, second);
        var ended = second.Status;
        // A table winner of "0" means that the game is over but the table is not yet decided.
        Assert.Equal(("0", 2), (ended.Text("table_winner_id"), ended["game_status"]!.GetValue<int>()));
        Assert.Equal([$"{first.Id} 0 0", $"{second.Id} 80 80"], Points(ended));
        // The users and their cards must come in the same order, since the two lists are compared
        // place by place.
        Assert.Equal(
            ended.List("game_users").Select(user => user.Text("user_id")),
            ended.List("game_users_cards").Select(entry => entry["user"]!.Text("user_id")));

        // The first to clear the board is dealt the next game at once; the other sees it when it asks.
        var asked = first.Ask("start-game");
        var next = second.Status;
        Assert.Equal(1, next["game_status"]!.GetValue<int>());
        Assert.Equal(next.Text("active_game_id"), $"{asked["game_id"]!.GetValue<long>()}");
        Assert.NotEqual(ended.Text("active_game_id"), next.Text("active_game_id"));

        PlayDeal(first, second);
        var final = second.Status;
        Assert.Equal(first.Id, final.Text("table_winner_id"));
        // The list keeps the rows of both deals, and the last number runs on: the second player's
        // 80 and 80 make 160.
        Assert.Equal([$"{first.Id} 0 0", $"{second.Id} 80 80", $"{first.Id} 0 0", $"{second.Id} 80 160"], Points(final));
        // The winner has 10,000 - 80 + 152 = 10,072. The history shows the gain of 152 - 80 = 72
        // and the share of 8.
        Assert.Equal((10_072, 9_920), (first.Account.Wallet, second.Account.Wallet));
        var entry = first.Account.Post("/api/User/wallet_history_rummy_deal").List("GameLog").Single();
        Assert.Equal(("72.00", "8.00"), (entry.Text("user_amount"), entry.Text("commission_amount")));

        // The result stays on the table, whoever asks for another deal, until the players go.
        first.Ask("start-game");
        // 40 seconds is longer than the 25 after which a next deal would start by itself, so a
        // third deal would show here.
        host.Advance(40);
        Assert.Equal((200, 2), (second.Status.Code(), second.GameStatus));
        // Code 200 instead of 205 shows that a finished table no longer counts as a seat, though
        // its status can still be read.
        Assert.Equal(200, first.Account.Post(List).Code());
        Assert.Equal(first.Id, second.Status.Text("table_winner_id"));
    }

    [Fact]
    public void Without_a_start_game_the_next_deal_follows_a_short_wait()
    {
        var (first, second) = Seat(StackedDeal.FirstPlayerWins);
        PlayDeal(first, second);

        // The two steps pin the wait to the second: no game after 24, a new one after 25.
        host.Advance(24);
        Assert.NotEqual(1, first.GameStatus);
        host.Advance(1);
        Assert.Equal(1, first.GameStatus);
    }

    [Fact]
    public void A_player_who_leaves_loses_the_entry_and_the_other_takes_the_table_at_once()
    {
        var (first, second) = Seat(StackedDeal.FirstPlayerWins);
        second.Ask("leave-table");

        var status = first.Status;
        Assert.Equal((first.Id, first.Id), (status.Text("winner_user_id"), status.Text("table_winner_id")));
        // The payout is the same as after two full deals, although no deal was played to its end.
        Assert.Equal((10_072, 9_920), (first.Account.Wallet, second.Account.Wallet));
    }

    [Fact]
    public void A_player_cut_off_in_mid_turn_comes_back_to_the_same_seat_with_the_same_hand()
    {
        var (first, _) = Seat(StackedDeal.FirstPlayerWins);
        var table = first.TableId;
        // The draw changes the hand first, so coming back to the hand as it was dealt would fail
        // the test.
        first.Draw();
        var held = first.Cards;

        // The socket drops without a "leave-table", which would have given up the seat and the
        // entry.
        first.Socket.Dispose();
        first.Reconnect();

        Assert.Equal(table, first.TableId);
        Assert.Equal(held, first.Cards);
        Assert.Equal(first.Id, first.Status.Text("chaal"));
    }

    (RummyPlayer First, RummyPlayer Second) Seat(params StackedDeal[] deals)
    {
        // The deals must be stacked before the table starts, since the first game is dealt during
        // the wait below.
        foreach (var deal in deals)
            host.Server.StackRummyDeal(deal);

        var (first, second) = (Player(host), Player(host));
        // Index 2 is row 3, the entry of 80.00 at two seats, so the second guest fills the table.
        var row = first.Account.Post(List).List("table_data")[2];
        first.SitAt(Choice(row));
        second.SitAt(Choice(row));
        host.Advance(10);
        Assert.Equal(1, first.GameStatus);
        return (first, second);
    }

    static void PlayDeal(RummyPlayer first, RummyPlayer second)
    {
        first.DrawAndDeclare();
        // The game ends only when the other player has shown as well; in the stacked deal this
        // hand costs 80 points.
        Assert.Equal(200, second.Ask("declare-back", new { json = RummyPlayer.BySuit(second.Cards) }).Code());
    }

    /// <summary>
    /// Gives one text for each player and deal, as "id points total", in the order of the reply.
    /// </summary>
    static List<string> Points(JsonNode status) =>
        status.List("points").ConvertAll(entry => $"{entry.Text("user_id")} {entry.Text("points")} {entry.Text("total_points")}");
}
