/*
 * Puts Dragon Tiger through the shared round-game tests and adds two about its pair of cards. Both
 * force the cards on the server, then read the table either during the reveal or once the win
 * plaque is up.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Betting.DragonTiger;

namespace Ulvanta.Tests.Betting;

public sealed class DragonTigerTests() : RoundGameTests(new GameOnTheWire(
    "DragonTiger", "/dragon_tiger", ("dragon_tiger_timer", "\"dragon_tiger_timer\""),
    "/api/DragonTiger/place_bet", BodyKind.Multipart, "/api/DragonTiger/get_result",
    ("Dragon", 0), ("Tiger", 1), ("Tie", 2)))
{
    [Fact]
    public void The_table_is_cleared_for_the_next_round_but_the_win_shows_both_cards_and_the_winner()
    {
        Outcomes.Draw("/dragon_tiger", "RSK", "BP2");
        AwaitBetting();
        Player.Tap("Dragon");

        var (texts, pictures) = AwaitWinPlaque();
        var (dragon, tiger) = ((DragonTigerView)Table.View).Cards;
        // By the time the plaque shows, the table's cards are face down again, so the plaque needs
        // its own picture of them.
        Assert.False(dragon.FaceUp || tiger.FaceUp);
        Assert.Contains("Dragon wins", texts);
        Assert.Contains(MiniCards.Facing(["RSK"], ["BP2"]), pictures);
    }

    [Fact]
    public void A_tie_turns_both_cards_and_lights_only_the_tie()
    {
        // Equal ranks in different suits make the tie; Dragon and Tiger must stay unlit.
        Outcomes.Draw("/dragon_tiger", "RS9", "BP9");
        Assert.Equal(["Tie"], AwaitWinners());

        var (dragon, tiger) = ((DragonTigerView)Table.View).Cards;
        Assert.Equal(("RS9", true, "BP9", true), (dragon.Code, dragon.FaceUp, tiger.Code, tiger.FaceUp));
    }
}
