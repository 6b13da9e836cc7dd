/*
 * Checks the coin game with the shared round-game tests, then the coin's resting side, the
 * counting of stakes and the toasts of a closed round. The coin test forces real draws; the other
 * two script the socket and send status and timer together through one helper.
 */
using Ulvanta.Betting.HeadAndTail;

namespace Ulvanta.Tests.Betting;

public sealed class HeadAndTailTests() : RoundGameTests(new GameOnTheWire(
    "HeadAndTail", "/head_tail", ("head_tail_timer", "\"head_tail_timer\""),
    "//api/HeadTail/place_bet", BodyKind.Multipart, "//api/HeadTail/get_result",
    ("Head", 0), ("Tail", 1)))
{
    [Fact]
    public void The_coin_rests_on_the_winning_side_whichever_it_started_from()
    {
        var coin = ((HeadAndTailView)Table.View).Coin;
        // This order makes the coin change from head to tail, stay on tail, and change back.
        foreach (var side in (int[])[0, 1, 1, 0])
        {
            Outcomes.Draw("/head_tail", side);
            AwaitBetting();
            // The coin has to be seen moving first, otherwise the rest left from the previous
            // round would pass as the result.
            Player.Until(() => !coin.IsAtRest, within: 30);
            Player.Until(() => Table.View.Spots.Values.Any(spot => spot.IsLit));
            Player.Wait(0.1f);

            Assert.Equal((true, side == 0), (coin.IsAtRest, coin.ShowsHead));
            Assert.Equal(side, Assert.Single(Table.View.Spots.Values, spot => spot.IsLit).Code);
        }
    }

    [Fact]
    public void A_stake_shows_at_the_tap_until_the_server_counts_it_or_refuses_it()
    {
        Player.Network.Sockets.Scripted = true;
        Player.Network.Http.Reply("place_bet", new { code = 406, message = "Too late" });
        var tail = Table.View.Spots[1];
        Push(status: "0", myTailBet: "50");
        var release = Player.Network.Http.Hold("place_bet");

        Player.Tap("Tail");
        // The server's 50 plus the tapped 10, shown while the reply is still held back.
        Assert.Equal(60, tail.Own);
        Push(status: "0", myTailBet: "200");
        // The server's figure replaces the whole sum, giving 200 and not 210. The refusal then has
        // no 10 left to take off, so 200 stays and does not become 190.
        Assert.Equal(200, tail.Own);

        release();
        Player.Sees("Too late");
        Assert.Equal(200, tail.Own);
    }

    [Fact]
    public void Each_side_has_its_own_words_for_a_closed_round()
    {
        Player.Network.Sockets.Scripted = true;
        Push(status: "2");
        Player.Tap("Head");
        Player.Tap("Tail");

        Assert.Equal(["status", "GameStatus:2"], Player.Toasts);
        Assert.Empty(Player.Network.Http.To("place_bet"));
    }

    void Push(string status, string myTailBet = "0")
    {
        Player.Wait(0.1f);
        Player.Network.Sockets.Push("head_tail_status", new { game_data = new[] { new { id = "77", status } }, my_tail_bet = myTailBet });
        Player.Network.Sockets.Push("head_tail_timer", "9");
        Player.Wait(0.1f);
    }
}
