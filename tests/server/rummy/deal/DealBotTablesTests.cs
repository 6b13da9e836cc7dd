/*
 * Plays seeded rummy tables and tournaments to their end on a simulated clock, with one guest
 * whose moves PlayOut makes. Each seed gets a server of its own, so a failing seed can be run
 * again alone. The deal test gives PlayOut one table and runs it until the format is decided. The
 * tournament test calls PlayOut in slices of 30 seconds and looks up the guest's seat between
 * them, because the table changes with the round.
 */
using Ulvanta.Server.Rummy;
using Ulvanta.Server.Rummy.Deals;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

/// <summary>Whole tables and tournaments against bots, where every move is checked against the pack and every wallet against the ledger.</summary>
public class DealBotTablesTests
{
    [Fact]
    public void Two_hundred_seeded_deal_tables_end_with_no_card_made_or_lost_and_the_entries_paid_to_the_lowest_total()
    {
        var won = 0;
        for (var seed = 0; seed < 200; seed++)
        {
            using var host = new TestServer(seed);
            var player = DealTablesTests.Player(host);
            // The list has eight rows, so seed % 8 gives each entry and table size 25 of the 200
            // runs.
            var row = player.Account.Post(DealTablesTests.List).List("table_data")[seed % 8];
            player.SitAt(DealTablesTests.Choice(row));
            var table = host.Server.RummyRoom.Tables.Single();

            PlayOut(host, player, table, until: () => table.Format.IsDecided);

            var boot = table.Terms.Boot;
            var pot = boot * table.Terms.Seats;
            var winner = ((DealsFormat)table.Format).TableWinner!;
            Assert.Equal(table.Seats.Min(seat => seat.Total), winner.Total);
            var isMine = player.Status.Text("table_winner_id") == player.Id;
            Assert.Equal(isMine, winner.Id == player.Account.Id);
            // The house share is 5 percent, cut down to whole cents: two entries of 80 make 160,
            // Floor(800) / 100 is 8, and 152 is paid.
            Assert.Equal(10_000 - boot + (isMine ? pot - Math.Floor(pot * 5) / 100 : 0), player.Account.Wallet);
            won += isMine ? 1 : 0;

            player.Ask("leave-table");
            Assert.Equal(0, host.Backend.Clock.Pending);
        }

        // The wide range only makes sure that both the winning and the losing branch above were
        // really reached.
        Assert.InRange(won, 20, 180);
    }

    [Fact]
    public void Fifty_seeded_tournaments_end_with_no_card_made_or_lost_and_the_prizes_paid_by_position()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            using var host = new TestServer(seed);
            var player = new TournamentPlayer(host);
            var id = player.JoinFirst();

            // Some never come to their table, and lose by their missed turns.
            var comes = seed % 5 != 0;
            var second = 0;
            while (player.Row(id)["is_completed"]!.GetValue<int>() == 0)
            {
                // A pass is 30 seconds, not one, so 200 passes make 6,000 seconds.
                Assert.True(second++ < 200, "The tournament did not end in a hundred minutes.");
                var seat = host.Server.RummyRoom.Seats.FirstOrDefault(seat => seat.Id == player.Id && !seat.Table.Format.IsDecided);
                // A seat at a new table starts without a session, so this runs again for the
                // second round.
                if (comes && seat is { Session: null })
                    player.TakeSeat(id);
                PlayOut(host, player.Table, seat?.Table, until: () => false, seconds: 30);
            }

            var winners = host.Send($"/api/rummy-tournament/winners/{id}", apiToken: "").Json.List("winners");
            // The sum is 0 for a guest without a prize, which leaves a wallet of 9,990.
            var prize = winners.Where(winner => winner["user_id"]!.GetValue<long>() == player.Id).Sum(winner => winner["amount"]!.GetValue<decimal>());
            Assert.Equal(10_000 - 10 + prize, player.Account.Wallet);
            Assert.Equal([25m, 10m], winners.Select(winner => winner["amount"]!.GetValue<decimal>()));

            host.Advance(61);
            Assert.Equal(0, host.Backend.Clock.Pending);
        }
    }

    /// <summary>Steps the clock a second at a time, making the player's moves as a bot would.</summary>
    static void PlayOut(TestServer host, RummyPlayer player, RummyTable? table, Func<bool> until, int seconds = 3_600)
    {
        for (var second = 0; second < seconds && !until(); second++)
        {
            host.Time.Advance(TimeSpan.FromSeconds(1));
            // Without a table, a game or a hand in it there is nothing to play or check, but the
            // second has still passed.
            if (table?.Play?.Game is not { } game || game.Players.FirstOrDefault(hand => hand.Id == player.Account.Id) is not { } own)
                continue;

            // As a client does on the trigger that ends the game, so that it is not served the results again later.
            if (game.Phase == Phase.Over && table.Seats.Any(seat => seat.Session is not null))
                _ = player.Status;
            else if (!own.Folded && (game.Turn == own || (game.Phase == Phase.Showing && !own.HasShown)) && table.Seats.Any(seat => seat.Session is not null))
                player.PlayWell();
            RummyRulesTests.AssertNoCardMadeOrLost(game);
        }

        // Only a call with the full hour must reach its end; a shorter slice may simply run out.
        Assert.True(until() || seconds < 3_600, "The table did not end in an hour.");
    }
}
