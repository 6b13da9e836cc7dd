/*
 * Plays twenty seeded tables of ten games, in which one guest moves by the bots' own logic, and
 * checks the cards each second and the money after each game. One method steps the clock until a
 * game is over and hands it back; the test then compares the judge's view, the results board and
 * the wallet.
 */
using System.Globalization;
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

public class RummyBotGamesTests
{
    [Fact]
    public void Two_hundred_seeded_games_all_end_with_no_card_made_or_lost_and_the_ledger_balanced()
    {
        var botWins = 0;
        for (var seed = 0; seed < 20; seed++)
        {
            using var host = new TestServer(seed);
            var player = new RummyPlayer(host).Sit("20.00", seats: seed % 2 == 0 ? 2 : 6);
            for (var round = 0; round < 10; round++)
            {
                var before = player.Account.Wallet;

                var game = PlayOneGame(host, player);

                Assert.True(game.Judge.Wins(game.Winner!.Groups));
                var wins = player.Status.List("game_users")
                    .ConvertAll(user => decimal.Parse(user.Text("win"), CultureInfo.InvariantCulture));
                // A boot of 20.00 covers the top score of 80, so a point is worth 0.25.
                var lost = game.Players.Sum(loser => loser.Score) * 0.25m;
                Assert.Equal(lost, -wins.Where(win => win < 0).Sum());
                // The wins fall short of zero by the house's 5 percent, rounded down to the cent:
                // 20.25 lost gives 101.25, floored to 101, so 1.01.
                Assert.Equal(Math.Floor(lost * 5) / 100, -wins.Sum());
                Assert.Equal(before + wins[0], player.Account.Wallet);
                botWins += game.Winner.Id == player.Account.Id ? 0 : 1;
                // Moves past the finished game; the next search returns the first game it finds
                // over, so it must not meet this one again.
                host.Advance(6);
            }

            player.Ask("leave-table");
            Assert.Equal(0, host.Backend.Clock.Pending);
        }

        // With equal chances bots would win about 50 of the 100 games for two and 83 of the 100
        // for six, some 133 in all.
        Assert.InRange(botWins, 100, 170);
    }

    static RummyGame PlayOneGame(TestServer host, RummyPlayer player)
    {
        var table = host.Server.RummyRoom.Tables.Single();
        // Steps of one second let the guest answer well inside a turn and let the card check see
        // the states between moves.
        for (var second = 0; second < 1200; second++)
        {
            host.Time.Advance(TimeSpan.FromSeconds(1));
            if (table.Play?.Game is not { } game)
                continue;

            var own = game.Players[0];
            // Besides its own turn, the table waits for the guest once more after another player's
            // declaration, when the guest has yet to show a hand.
            if (game.Turn == own || (game.Phase == Phase.Showing && !own.HasShown))
                player.PlayWell();
            RummyRulesTests.AssertNoCardMadeOrLost(game);
            if (game.Phase == Phase.Over)
                return game;
        }

        throw new TimeoutException("The game did not end in twenty minutes.");
    }
}
