/*
 * Follows tournaments from the list through joining, seating and play to the prizes, on a clock
 * that moves only when a test advances it. TournamentPlayer sends the requests, and its Table
 * plays the cards once TakeSeat has been called for the round. Two tests look at the lists, the
 * fee and the refusals; the last plays a whole tournament with stacked deals, using PlayDeal for
 * each game and Header to see which round and deal is on. Status numbers and remaining seconds are
 * checked at exact moments, so a changed Advance shifts what follows it.
 */
using System.Text.Json.Nodes;
using Ulvanta.Server;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

/// <summary>The clock starts at 12:00, so the first tournament of the first type starts at 12:05 and its tables are made at 12:04.</summary>
public sealed class TournamentTests : IDisposable
{
    readonly TestServer host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_types_and_the_coming_tournaments_are_listed_and_joining_takes_the_fee_or_says_why_not()
    {
        var types = host.Guest().Post("/api/rummy-tournament/types").List("data");
        Assert.Equal(["1 Quick Cup", "2 Grand Cup"], types.Select(type => $"{type["id"]} {type.Text("name")}"));

        var player = new TournamentPlayer(host);
        var rows = player.Rows();
        // The numbers are the seconds to the start, the guest's status, the fee, the prizes
        // together (25 + 10) and the places. Starts are 300 seconds apart.
        Assert.Equal(["300 0 10 35 4", "600 0 10 35 4", "900 0 10 35 4"], rows.Select(row =>
            $"{row.Text("start_time_in_second")} {row["tournament_status"]} {row["registration_fee"]} {row["winning_amount"]} {row["max_player"]}"));
        Assert.All(rows, row => Assert.Null(row["upcoming_round"]));

        var id = player.JoinFirst();
        Assert.Equal(9_990, player.Account.Wallet);
        // The status goes from 0 to 1 for the guest who joined.
        Assert.Equal((1, 1), (player.StatusIn(id), player.Row(id)["total_participants"]!.GetValue<int>()));
        Assert.Equal("You have already joined this tournament", player.Join(id).Text("message"));

        var poor = new TournamentPlayer(host);
        // The debit leaves 5 of the 10,000, which is less than the fee of 10.
        host.Backend.Gate.Run(() => host.Backend.Ledger.Debit(poor.Id, new Balance(Unutilized: 9_995), "Play Money", 0));
        Assert.Equal((406, "Insufficient Wallet Amount"), (poor.Join(id).Code(), poor.Join(id).Text("message")));

        // The first guest and these three fill the four places; the guest refused for lack of
        // money took none.
        for (var more = 0; more < 3; more++)
            Assert.Equal(200, new TournamentPlayer(host).Join(id).Code());
        var late = new TournamentPlayer(host);
        // A guest who did not get in sees status 5 for the full tournament.
        Assert.Equal((406, "This tournament is full", 5), (late.Join(id).Code(), late.Join(id).Text("message"), late.StatusIn(id)));

        Assert.Equal(406, player.Join(long.MaxValue).Code());
        var next = rows[1]["id"]!.GetValue<long>();
        // Tables are made after 240 seconds, so one second later the first tournament is closed.
        // It is also full, but the closing is what a late guest is told. The second one starts at
        // 600 seconds and still takes entries.
        host.Advance(241);
        Assert.Equal("Registration for this tournament is closed", new TournamentPlayer(host).Join(id).Text("message"));
        Assert.Equal(200, new TournamentPlayer(host).Join(next).Code());
    }

    [Fact]
    public void The_cards_of_one_type_have_names_of_their_own_and_a_round_that_is_not_made_starts_at_a_time_or_after_a_round()
    {
        var player = new TournamentPlayer(host);
        var rows = player.Rows(type: 2);
        Assert.Equal(rows.Count, rows.Select(row => row.Text("name")).Distinct().Count());
        Assert.All(rows, row => Assert.StartsWith("Grand Cup ", row.Text("name")));

        var info = host.Post("/api/rummy-tournament/info", new { tournament_id = $"{rows[0]["id"]}" })["tournament"]!;
        Assert.Equal(rows[0].Text("name"), info.Text("name"));
        // Only the first round has a clock time; the later ones wait for the round before them,
        // however long it takes.
        Assert.Equal(
            [rows[0].Text("start_time_format"), "After round 1", "After round 2"],
            info.List("rounds").Select(round => round.Text("start_time")));
    }

    [Fact]
    public void A_player_takes_a_seat_when_the_round_is_ready_plays_two_rounds_and_wins_the_first_prize()
    {
        // Two rounds of two deals need four stacked games for the guest to win throughout.
        for (var deal = 0; deal < 4; deal++)
            host.Server.StackRummyDeal(StackedDeal.FirstPlayerWins);
        var player = new TournamentPlayer(host);
        var id = player.JoinFirst();

        host.Advance(240);
        // Status 2 means that the table is ready and the seat can be taken, 60 seconds before the
        // start.
        Assert.Equal((2, "60"), (player.StatusIn(id), player.Row(id).Text("start_time_in_second")));
        player.TakeSeat(id);
        host.Advance(1);
        Assert.Equal(59, player.Table.Socket.Last("tournament_start_time").GetValue<int>());

        // 240 + 1 + 59 makes the 300 seconds to the start, so the first game is on.
        host.Advance(59);
        var playing = player.Table.Status;
        Assert.Equal((1, "1 1 2 2"), (playing["game_status"]!.GetValue<int>(), Header(playing)));
        // With status 4 the round is being played, and there is no start to count down to or next
        // round to name.
        Assert.Equal((4, "", null), (player.StatusIn(id), player.Row(id).Text("start_time_in_second"), player.Row(id)["upcoming_round"]));

        var first = PlayDeal(player, id);
        // The round goes on after its first deal, so there is no table winner yet.
        Assert.Equal(("Game Completed", "0"), (first.Text("message"), first.Text("table_winner_id")));
        // Two seats and one deal so far make two rows.
        Assert.Equal(2, first.List("points").Count);
        Assert.Equal(first.List("game_users").Select(user => user.Text("user_id")), first.List("points").Select(entry => entry.Text("user_id")));

        var qualified = PlayDeal(player, id);
        Assert.Equal(("You qualified for round 2", $"{player.Id}", "1"),
            (qualified.Text("message"), qualified.Text("table_winner_id"), qualified.Text("is_round_completed")));

        // Status 2 comes back for round 2, with its countdown of 30 seconds in a field of its own,
        // while the start time of the tournament stays empty.
        host.Advance(2);
        var waiting = player.Row(id);
        Assert.Equal((2, "2", ""), (waiting["tournament_status"]!.GetValue<int>(), waiting.Text("upcoming_round"),
            waiting.Text("start_time_in_second")));
        Assert.InRange(waiting["upcoming_round_time"]!.GetValue<int>(), 29, 30);
        var firstTable = player.Table.TableId;

        // Clients say "leave-table" as they go back to the list, which must not cost the seat that waits there.
        player.Table.Ask("leave-table");
        player.TakeSeat(id);
        // The second round is played at a new table, so the seat has to be taken again.
        Assert.NotEqual(firstTable, player.Table.TableId);

        host.Advance(30);
        Assert.Equal("2 1 2 2", Header(player.Table.Status));
        PlayDeal(player, id);
        Assert.Equal("You won the tournament!", PlayDeal(player, id).Text("message"));

        host.Advance(2);
        Assert.Equal(1, player.Row(id)["is_completed"]!.GetValue<int>());
        var winners = host.Send($"/api/rummy-tournament/winners/{id}", apiToken: "").Json.List("winners");
        // The runner-up's id is not known here, so an id is written only for the guest: "1 id 25"
        // against plain "2 10".
        Assert.Equal([$"1 {player.Id} 25", "2 10"], winners.Select(winner => winner["position"] + " "
            + (winner["user_id"]!.GetValue<long>() == player.Id ? $"{player.Id} " : "") + winner["amount"]));
        // 10,000 less the fee of 10 plus the first prize of 25.
        Assert.Equal(10_015, player.Account.Wallet);
    }

    /// <summary>The player declares a winning hand; the bot shows within three seconds.</summary>
    static JsonNode PlayDeal(TournamentPlayer player, long id)
    {
        player.Table.DrawAndDeclare();
        var host = player.Account.Host;
        host.Advance(3);
        // The status is read before "start-game", which may already bring the next deal in its
        // place.
        var ended = player.Table.Status;
        Assert.Equal(2, ended["game_status"]!.GetValue<int>());
        player.Table.Ask("start-game", new { tournament_id = $"{id}" });
        return ended;
    }

    /// <summary>The round, the deal, and how many of each.</summary>
    static string Header(JsonNode status)
    {
        // "2 1 2 2" reads as round 2, deal 1, of two deals and two rounds.
        var detail = status["table_detail"]!;
        return $"{detail["round"]} {detail["deal_round"]} {detail["total_deal_round"]} {status["total_round"]}";
    }
}
