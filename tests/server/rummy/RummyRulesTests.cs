/*
 * Checks scoring and the remaking of the closed pile on the rules alone, with no server or clock.
 * The card count at the end is shared with the bot games, which run it after each second of play.
 */
using Ulvanta.Server.Rummy.Rules;

namespace Ulvanta.Tests.Server;

public class RummyRulesTests
{
    /// <summary>
    /// Nines are wild. In the first row three melds are saved, and K, A, 9 and 6 cost 10 + 10 + 0 +
    /// 6 = 26. In the second only one group is a run, so just that run is saved: 15 + 12 + 26 = 53.
    /// In the third no run is free of jokers, so nothing is saved: 6 + 12 + 12 + 26 = 56.
    /// </summary>
    [Theory]
    [InlineData("RP2 RP3 RP4|BL5 JKR1 BL7|BP4 RS4 BL4|BPK RSA RP9 RP6", 26)]
    [InlineData("RP2 RP3 RP4|BL5 RP5 RS5|BP4 RS4 BL4|BPK RSA RP9 RP6", 53)]
    [InlineData("RP2 JKR2 RP4|BL5 JKR1 BL7|BP4 RS4 BL4|BPK RSA RP9 RP6", 56)]
    [InlineData(StackedDeal.LosingHand, 80)]
    public void A_loser_pays_for_every_card_that_no_counting_meld_saves_up_to_eighty(string hand, int score) =>
        Assert.Equal(score, new Judge(wildRank: 9).Score([.. hand.Split('|').Select(group => RummyCard.ReadAll(group).ToArray())]));

    [Fact]
    public void An_empty_closed_pile_is_made_anew_from_the_open_pile_below_its_top_card()
    {
        var game = new RummyGame(1, [1, 2], Deal.Shuffle(2, new Random(1)), new Random(2));
        for (var turn = 0; turn < 200; turn++)
        {
            // The drawn card is thrown straight away, so each turn moves one card from the closed
            // pile to the open one until the closed pile runs out. The top card must survive the
            // remaking, as the next player may still want it.
            var top = game.Piles.Open.Peek();
            var drawn = game.Draw(game.Turn!, fromOpenPile: false);

            Assert.Equal(top, game.Piles.Open.Peek());
            AssertNoCardMadeOrLost(game);
            game.Discard(game.Turn!, drawn, []);
        }
    }

    /// <summary>
    /// Sorting both sides compares them with their repeats, so a doubled card cannot hide a missing
    /// one.
    /// </summary>
    internal static void AssertNoCardMadeOrLost(RummyGame game) => Assert.Equal(
        RummyCard.Pack.Select(card => card.Face).Order(),
        game.Players.SelectMany(player => player.Cards).Concat(game.Piles.All).Select(card => card.Face).Order());
}
