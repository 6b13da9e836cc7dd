/*
 * Plays 200 whole games of teen patti and of poker against bots and checks the money after each
 * one. The outer loop opens a server per seed, and the inner loop plays up to ten games there with
 * one player. Play drives a game to its results and hands back the purse and the shares, while
 * Move picks a random move whenever it is the player's turn. Server and moves are both seeded, so
 * a failing game can be played again.
 */
using Ulvanta.Server.Tables;
using Ulvanta.Server.Tables.Poker;
using Ulvanta.Server.Tables.TeenPatti;

namespace Ulvanta.Tests.Server;

public class TableBotGamesTests
{
    [Theory]
    [InlineData("/teenpatti", "10")]
    [InlineData("/poker", "25")]
    public void Two_hundred_seeded_games_against_bots_keep_every_pot_whole_and_the_ledger_balanced(string ns, string stake)
    {
        var (games, won) = (0, 0);
        for (var seed = 0; games < 200; seed++)
        {
            using var host = new TestServer(seed);
            var player = new TablePlayer(host, ns).Sit(stake);
            var hall = ns == "/poker" ? host.Server.PokerHall : host.Server.TeenPattiHall;
            host.Advance(5);
            for (var round = 0; round < 10 && games < 200; round++)
            {
                // The wallet is read before the game is asked for, so that the boot or blind paid
                // at the deal counts as part of what the player put in.
                var before = player.Account.Wallet;
                player.Ask("start-game");
                host.Advance(0.1);
                var table = hall.Tables.Single();
                // With at most ten rounds to a seed, seed * 100 + round gives no two games the
                // same run of moves.
                var (purse, shares) = Play(host, player, table, new Random(seed * 100 + round));

                Assert.Equal(purse.Total, shares.Values.Sum());
                var own = table.Seats[0];
                var (put, share) = (purse.PaidBy(own), shares.GetValueOrDefault(own));
                // The house takes 5% of the net gain, rounded down to a hundredth. For 10 put in
                // and a share of 40.50, the gain is 30.50, times 5 is 152.5, and the commission is
                // 1.52. A loss pays none.
                var commission = Math.Floor(Math.Max(0, share - put) * 5) / 100;
                Assert.Equal(before - put + share - commission, player.Account.Wallet);
                (games, won) = (games + 1, won + (share > put ? 1 : 0));
                // This carries the table past the showing of results, so that the next round can
                // be dealt.
                host.Advance(6.1);

                // A player who can no longer pay to be dealt in loses the seat, as the status says.
                if (player.Account.Wallet < table.Terms.Entry)
                {
                    Assert.Equal(403, player.Status.Code());
                    break;
                }
            }

            player.Ask("leave-table");
            Assert.Equal(0, host.Backend.Clock.Pending);
        }

        // The bounds are wide on purpose: they catch only a game that the player nearly always
        // wins or nearly always loses.
        Assert.InRange(won, 20, 180);
    }

    /// <summary>Plays one game as a careful person would, from what the status shows, until its results are out.</summary>
    static (Purse Purse, IReadOnlyDictionary<TableSeat, decimal> Shares) Play(TestServer host, TablePlayer player, CardTable table, Random chance)
    {
        var purse = table.Purse!;
        // 2400 steps of half a second make the twenty minutes named in the exception.
        for (var step = 0; step < 2400; step++)
        {
            var status = player.Status;
            if (status["game_status"]!.GetValue<int>() == 2)
                return (purse, table is PokerTable poker ? poker.Game!.Shares : ((TeenPattiTable)table).Game!.Shares());

            // The coin is tossed only on the player's turn, so a move comes after a random number
            // of half seconds.
            if (status.Text("chaal") == player.Id && chance.NextDouble() < 0.5)
                Move(player, status, chance);
            host.Advance(0.5);
        }

        throw new TimeoutException("The game did not end in twenty minutes.");
    }

    static void Move(TablePlayer player, System.Text.Json.Nodes.JsonNode status, Random chance)
    {
        var roll = chance.NextDouble();
        // Only a poker status has middle_card, so its presence tells the two games apart.
        if (status["middle_card"] is not null)
        {
            // Type 1 checks, 2 calls and 3 raises. Calling when a check is open, or the reverse,
            // could fail the assertion below, so the status decides.
            var canCheck = status["check"]!.GetValue<int>() == 1;
            var (name, fields) = roll < 0.1 ? ("pack-game", (object)new { timeout = "0" })
                : roll < 0.3 ? ("chaal", new { chaal_type = "3", amount = status.Text("game_amount") })
                : ("chaal", new { chaal_type = canCheck ? "1" : "2", amount = "0" });
            Assert.Equal(200, player.Ask(name, fields).Code());
            return;
        }

        var active = status.List("game_users").Count(user => user.Text("packed") == "0");
        // A show is tried only with two players left. With more, a roll between 0.3 and 0.4 falls
        // through to an ordinary chaal.
        var reply = roll switch
        {
            < 0.05 => player.Ask("pack-game", new { timeout = "0" }),
            < 0.3 => player.Ask("see-card"),
            < 0.4 when active == 2 => player.Ask("show-game"),
            _ => player.Ask("chaal", new { plus = roll > 0.9 ? "1" : "0" }),
        };
        // Unlike the poker moves, a random teen patti move may be refused with 406, and Play then
        // simply tries again at a later step.
        Assert.True(reply.Code() is 200 or 406, $"{reply}");
    }
}
