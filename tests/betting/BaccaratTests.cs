/*
 * Runs the shared round tests against Baccarat and adds the rules for third cards and scores. A
 * scripted deal is played to its end, and the hands on the table are then compared with the
 * winners that light up. BaccaratHands is also tested directly for codes in other spellings and
 * for unknown cards.
 */
using Ulvanta.Betting.Baccarat;

namespace Ulvanta.Tests.Betting;

public sealed class BaccaratTests() : RoundGameTests(new GameOnTheWire(
    "Baccarat", "/baccarat", ("ander_bahar_timer", "\"ander_bahar_timer\""),
    "//api/Baccarat/place_bet", BodyKind.Multipart, "//api/baccarat/get_result",
    ("Player", 0), ("Banker", 1), ("Tie", 2), ("Player Pair", 3), ("Banker Pair", 4)))
{
    /// <summary>
    /// Cards go to Player and Banker in turn, and further cards follow the rules: in the third deal
    /// Player stands on 6, so the fifth card, RP2, is Banker's. Only the last digit of a sum
    /// counts, and tens and pictures are worth nothing: 2 + 3 + 9 = 14 gives 4.
    /// </summary>
    [Theory]
    [InlineData("RS8 BP4 RSK BL4", "RS8 RSK = 8", "BP4 BL4 = 8", new[] { "Tie", "Banker Pair" })]
    [InlineData("RSA BP7 BLA BL10 RP7", "RSA BLA RP7 = 9", "BP7 BL10 = 7", new[] { "Player", "Player Pair" })]
    [InlineData("RS6 BP2 RSQ BL3 RP2", "RS6 RSQ = 6", "BP2 BL3 RP2 = 7", new[] { "Banker" })]
    [InlineData("RS2 BPJ RS3 BL2 RP9 BP3", "RS2 RS3 RP9 = 4", "BPJ BL2 BP3 = 5", new[] { "Banker" })]
    public void Third_cards_join_their_hand_and_scores_explain_the_winners(string deal, string player, string banker, string[] winners)
    {
        // Leaves out cards that are hidden or face down, so a third card not yet turned up makes
        // the comparison fail.
        static string Shown(HandView hand) =>
            $"{string.Join(' ', hand.Cards.Where(card => card.IsShown && card.FaceUp).Select(card => card.Code))} = {hand.Score}";

        Outcomes.Draw("/baccarat", deal.Split(' '));
        var view = (BaccaratView)Table.View;
        if (winners[0] != "Tie")
        {
            // Named as soon as the scores tell it, before the spots light up to be paid.
            Player.Sees($"{winners[0]} Wins", within: 40);
            Assert.DoesNotContain(Table.View.Spots.Values, spot => spot.IsLit);
        }

        Assert.Equal(winners, AwaitWinners());
        Assert.Equal((player, banker), (Shown(view.PlayerHand), Shown(view.BankerHand)));
        Assert.Empty(Player.Toasts);
    }

    /// <summary>
    /// One unreadable or empty code makes the score null rather than counting as zero, which would
    /// look like a real hand.
    /// </summary>
    [Theory]
    [InlineData("rs_9", "bp_10", 9)]
    [InlineData("RS9", "XX3", null)]
    [InlineData("RS9", "", null)]
    public void A_hand_with_an_unknown_card_has_no_score(string first, string second, int? score) =>
        Assert.Equal(score, BaccaratHands.Score([first, second]));
}
