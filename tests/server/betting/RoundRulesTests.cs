/*
 * Checks the rules of the round games with no server, clock or wallet. The first test finds a game
 * by its protocol name, hands a fixed draw to Judge, and compares the winning spot, the returns
 * and the details with expected text. The second lets the game draw for itself from a seeded
 * Random, so its 200 rounds repeat from run to run, and checks what must hold for each outcome.
 */
using Ulvanta.Server.Betting.Games;
using Ulvanta.Server.Betting;

namespace Ulvanta.Tests.Server;

public class RoundRulesTests
{
    [Theory]
    [InlineData("red_black", "RP2 BP9 RSK", 1, "1=1.95", "winning_rule=1")]
    [InlineData("red_black", "BLQ BLK BLA", 2, "2=1.95 6=430", "winning_rule=5")]
    [InlineData("jackpot", "RPA BP2 RS3", 4, "4=29", "card1=RPA card2=BP2 card3=RS3")]
    [InlineData("jackpot", "RPK BPA RS2", 1, "1=1.3", "card1=RPK card2=BPA card3=RS2")]
    [InlineData("ander_bahar", "RP7 BL7", 0, "0=1.9", "main_card=RP7")]
    [InlineData("ander_bahar", "RP7 BL2 BP7", 1, "1=2", "main_card=RP7")]
    [InlineData(
        "ander_bahar_plus", "RP7 BL7 RPA", 0, "0=1.9 14=12 15=1.95 19=3.8 21=2.1",
        "main_card=RP7 winning_red_black=15 winning_shape=19 winning_ak=14 winning_up_down=21")]
    [InlineData("baccarat", "RP4 BP4 RS4 BL4", 2, "0=1 1=1 2=9 3=12 4=12", "player_pair=1 banker_pair=1")]
    [InlineData("baccarat", "RP6 BP2 RSK BL3 RP4", 1, "1=1.95", "player_pair=0 banker_pair=0")]
    [InlineData("baccarat", "RP5 BPQ RSK BL7 RP4", 0, "0=2", "player_pair=0 banker_pair=0")]
    [InlineData("dragon_tiger", "RPA BP2", 1, "1=2", "")]
    [InlineData("dragon_tiger", "RPK BPK", 2, "2=12", "")]
    [InlineData("seven_up_down", "6", 0, "0=2.3", "")]
    [InlineData("seven_up_down", "8", 1, "1=2.3", "")]
    [InlineData("jhandi_munda", "1 1 3 5 5 5", 5, "1=1.5 3=1.2 5=2.5", "")]
    [InlineData("color_prediction", "0", 0, "0=9.5 11=4.5 12=1.5 16=1.95", "")]
    [InlineData("color_prediction", "5", 5, "5=9.5 10=1.5 11=4.5 15=1.95", "")]
    [InlineData("color_prediction", "4", 4, "4=9.5 12=2 16=1.95", "")]
    public void A_draw_pays_the_spots_that_it_should(string game, string draw, int winning, string returns, string details)
    {
        var outcome = GameNamed(game).Judge(draw.Split(' '));

        Assert.Equal(winning, outcome.Winning);
        // Sorted by spot, so the text does not depend on the order in which Judge fills the
        // returns. The details below are not sorted, so their order is part of what is checked.
        Assert.Equal(returns, string.Join(' ', outcome.Returns.OrderBy(spot => spot.Key).Select(spot => $"{spot.Key}={spot.Value}")));
        Assert.Equal(details, string.Join(' ', outcome.Details.Select(detail => $"{detail.Key}={detail.Value}")));
    }

    [Fact]
    public void Andar_bahar_plus_ends_on_a_full_pair_that_holds_the_winners_card()
    {
        var (game, random) = (new AndarBaharPlus(), new Random(1));
        for (var round = 0; round < 200; round++)
        {
            var outcome = game.Judge(game.Draw(random));

            Assert.Equal(0, outcome.Cards.Count % 2);
            // The index takes the second last card when spot 0 wins and the last one when spot 1
            // wins. The range drops the first two characters, so "RP7" and "BL7" both become "7"
            // and match.
            Assert.Equal(outcome.Details["main_card"][2..], outcome.Cards[^(2 - outcome.Winning)][2..]);
        }
    }

    internal static RoundGame GameNamed(string name) => RoundGames.All.Single(game => game.Protocol.Name == name);
}
