/*
 * Plays poker as a guest through TablePlayer, on a test server whose clock the tests move by hand.
 * Each test seats the player, advances five seconds so that bots can join, starts a game and then
 * reads the outcome from the status reply. xUnit builds the class anew for each test, so no table
 * or wallet carries over from one to the next.
 */
namespace Ulvanta.Tests.Server;

public sealed class PokerTableTests : IDisposable
{
    const string Rooms = "/api/poker/get_table_master";

    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_room_fills_with_bots_posts_the_blinds_and_hides_every_hand_but_the_players_own()
    {
        var rooms = host.Guest().Post(Rooms).List("table_data");
        Assert.Equal(["5.00", "25.00", "100.00", "250.00", "500.00"], rooms.Select(room => room.Text("blind_1")));

        var player = new TablePlayer(host, "/poker").Sit("5.00");
        Assert.Equal(["table-users", "trigger"], player.Socket.Events.Select(sent => sent.Name));
        host.Advance(5);
        Assert.Equal(205, player.Account.Post(Rooms).Code());
        Assert.InRange(player.Socket.All("poker_timer").Count, 5, 6);
        player.Start();

        var status = player.Status;
        var users = status.List("game_users");
        // The player in the first seat has role 1, and the blinds fall to the next two seats: 5
        // from the second and 10 from the third.
        Assert.Equal(("5.00", "10.00"), (users[1].Text("total_amount"), users[2].Text("total_amount")));
        Assert.Equal((player.Id, "1"), (users[0].Text("user_id"), users[0].Text("role")));
        Assert.All(users.Skip(1), user => Assert.Equal("", user.Text("card1")));
        // A card code is two letters and a rank, such as RS9 or RS10, so a length of three or four
        // means that the player's own card is shown.
        Assert.Equal(2, status.List("cards")[0].Text("card2").Length is >= 3 and <= 4 ? 2 : 0);
        Assert.Empty(status.List("middle_card"));
        Assert.Equal(5, status.List("table_users").Count);
    }

    [Fact]
    public void The_server_works_out_calls_and_raises_whatever_the_client_claims_of_its_hand_and_a_slow_player_folds()
    {
        var player = new TablePlayer(host, "/poker").Sit("5");
        host.Advance(5);
        player.Start();
        player.AwaitTurn();
        var status = player.Status;
        Assert.Equal((player.Id, 0), (status.Text("chaal"), status["check"]!.GetValue<int>()));

        // Since check is 0 there is a bet to meet, so type 1, a check, is refused whatever rule
        // and value say. Type 7 is no known move.
        Assert.Equal(406, player.Ask("chaal", new { chaal_type = "1", rule = "1", value = "99" }).Code());
        Assert.Equal(406, player.Ask("chaal", new { chaal_type = "7" }).Code());
        var wallet = player.Account.Wallet;
        // A raise beyond the wallet is cut down to it and puts the player all in, rather than
        // being refused.
        Assert.Equal(200, player.Ask("chaal", new { chaal_type = "3", amount = "9999999", rule = "1", value = "0", plus = "0" }).Code());
        Assert.Equal((0m, "1"), (player.Account.Wallet, player.Status.List("game_users")[0].Text("all_in")));
        Assert.True(wallet > 9_000);

        // The bots still have to finish the hand, so the clock runs in tenths for at most 40
        // seconds.
        for (var tenth = 0; tenth < 400 && player.GameStatus == 1; tenth++)
            host.Advance(0.1);
        Assert.Equal(2, player.GameStatus);
        Assert.All(player.Status.List("game_users").Where(user => user.Text("packed") == "0"), user => Assert.NotEqual("", user.Text("card1")));
    }

    [Fact]
    public void A_player_who_lets_the_clock_run_out_folds_and_leaving_is_always_answered()
    {
        var player = new TablePlayer(host, "/poker").Sit("5");
        host.Advance(5);
        player.Start();
        player.AwaitTurn();
        host.Advance(30.5);

        var folded = player.Status.List("game_log").First(move => move.Text("user_id") == player.Id);
        Assert.Equal(("pack", "1"), (folded.Text("action"), folded.Text("timeout")));
        Assert.Equal(200, player.Ask("leave-table", new { blind_1 = "" }).Code());
        // Leaving a second time, with no seat left, must still get its one reply, because Ask
        // fails without one.
        Assert.Equal(200, player.Ask("leave-table", new { blind_1 = "" }).Code());
        Assert.Equal(403, player.Status.Code());
        host.Advance(10);
        // Once the only person has left, the table must not keep a timer running.
        Assert.Equal(0, host.Backend.Clock.Pending);
    }
}
