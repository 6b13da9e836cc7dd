/*
 * Runs the shared round tests against Andar Bahar with its two spots, and adds what is special to
 * it: the two rows of dealt cards, the joker and card on the win plaque, and a refused bet. Each
 * test scripts the cards or the reply before the step that uses it.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Betting.AndarBahar;

namespace Ulvanta.Tests.Betting;

public sealed class AndarBaharTests() : RoundGameTests(new GameOnTheWire(
    "AndarBahar", "/ander_bahar", ("ander_bahar_timer", "\"ander_bahar_timer\""),
    "/api/AnderBahar/place_bet", BodyKind.Json, "//api/AnderBahar/get_result",
    ("Andar", 0), ("Bahar", 1)))
{
    [Fact]
    public void The_longest_deal_alternates_stays_readable_and_ends_before_the_next_round()
    {
        // The longest deal leaves the match to the very end. Without the jokers and the four
        // sevens 48 cards remain, so BL7 comes at place 48, counted from zero. Even places belong
        // to Andar, which therefore wins with 25 cards against 24.
        var others = CardArt.Codes.Where(code => !code.StartsWith("jkr") && !code.EndsWith('7')).Select(code => code.ToUpperInvariant());
        string[] dealt = [.. others, "BL7"];
        Outcomes.Draw("/ander_bahar", ["RS7", .. dealt]);
        var view = (AndarBaharView)Table.View;
        Player.Until(() => view.MainCard is { Code: "RS7", FaceUp: true } && Table.Desk.IsOpen);

        Assert.Equal(["Andar"], AwaitWinners());
        Assert.All(view.Rows, (row, side) =>
        {
            Assert.Equal(dealt.Where((_, place) => place % 2 == side), row.Cards.Select(card => card.Code));
            // Each card must leave at least 0.4 of the one beneath it uncovered, or the row could
            // not be read.
            Assert.All(row.Cards.Zip(row.Cards.Skip(1)), pair => Assert.True(pair.Second.X - pair.First.X >= 0.4f * pair.First.Size.X));
            Assert.True(row.WindowBounds().Contains(row.Cards[^1].WindowBounds()));
        });

        AwaitResult();
        Assert.All(view.Rows, row => Assert.Empty(row.Cards));
        Assert.Equal(2, Player.Network.Http.To("get_result").Count);
    }

    [Fact]
    public void The_win_shows_the_joker_beside_the_card_that_matched_it()
    {
        // RPA is the joker. BL5 goes to Andar, BP9 to Bahar and BLA to Andar again, where the ace
        // matches.
        Outcomes.Draw("/ander_bahar", "RPA", "BL5", "BP9", "BLA");
        AwaitBetting();
        Player.Tap("Andar");

        var (texts, pictures) = AwaitWinPlaque();
        Assert.Contains("Andar wins", texts);
        Assert.Contains(MiniCards.Hand(["RPA", "BLA"]), pictures);
    }

    [Fact]
    public void A_refusal_shows_its_message_and_its_wallet_is_not_believed()
    {
        // The wallet of 1 is a decoy: with this code the balance has to stay at 5000 and no stake
        // may lie on Bahar.
        Player.Network.Http.Reply("place_bet", new { code = 402, message = "Too little", wallet = "1" });
        AwaitBetting();
        Player.Tap("Bahar");
        Player.Sees("Too little");

        Assert.Equal((5000, 0), (Configuration.Balance, Table.View.Spots[1].Own));
    }
}
