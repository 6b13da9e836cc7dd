/*
 * Tests the three-card table with the shared round-game tests and adds its hands, its result
 * wording, wallet corrections and odd closes. Hands are forced on the server, replies are scripted
 * over HTTP, and the last test pushes timer and status events itself to bring them in an unusual
 * order.
 */
using Ulvanta.Betting.RedAndBlack;

namespace Ulvanta.Tests.Betting;

public sealed class RedAndBlackTests() : RoundGameTests(new GameOnTheWire(
    "RedAndBlack", "/red_black", ("red_black_timer", "\"red_black_timer\""),
    "//api/RedBlack/place_bet", BodyKind.Multipart, "//api/RedBlack/get_result",
    ("Red", 1), ("Black", 2), ("Pair", 3), ("Color", 4), ("Sequence", 5), ("Pure Seq", 6), ("Set", 7)))
{
    [Theory]
    [InlineData("BP4 BP5 BP6", new[] { "Black", "Pure Seq" })]
    [InlineData("RS2 BL9 RPK", new[] { "Red" })]
    public void The_colour_and_the_kind_of_hand_light_up_together(string cards, string[] winners)
    {
        Outcomes.Draw("/red_black", cards.Split(' '));

        Assert.Equal(winners, AwaitWinners());
        Assert.Equal(cards.Split(' '), ((RedAndBlackView)Table.View).Hand.Cards.Where(card => card.FaceUp).Select(card => card.Code));
        Assert.Equal([$"winning: {Table.Round!.Winning} , Game Id: {Table.Round.Id}"], Player.Toasts);
    }

    [Fact]
    public void A_lost_round_in_which_something_came_back_is_told_as_a_win()
    {
        // With both amounts in the reply, the toast goes by the 20 that came back and does not
        // mention the 80.
        Player.Network.Http.Reply("get_result", new { code = 103, win_amount = 20, diff_amount = 80 });
        AwaitResult();

        Assert.Equal("congratulation!! You Won 20", Player.Toasts[^1]);
    }

    [Fact]
    public void An_error_reply_can_correct_the_wallet_and_below_ten_no_bet_is_sent()
    {
        // The wallet in this refusal is taken over. At 9.50 it no longer covers a bet of 10, so
        // the second tap is turned down without a request.
        Player.Network.Http.Reply("place_bet", new { code = 402, message = "Too little", wallet = "9.5" });
        AwaitBetting();
        Player.Tap("Red");
        Player.Sees("9.50");
        Player.Tap("Red");

        Assert.Equal(["Too little", "Insufficient Balance"], Player.Toasts);
        Assert.Single(Player.Network.Http.To("place_bet"));
    }

    [Fact]
    public void A_close_that_the_countdown_did_not_announce_brings_its_result_once()
    {
        Player.Network.Sockets.Scripted = true;
        Player.Open("RedAndBlack");
        Player.Wait(0.5f);
        // The countdown stands at 3 when the close arrives, and the reveal must start all the
        // same.
        Player.Network.Sockets.Push("red_black_timer", "3");
        PushStatus("0", winning: "");
        PushStatus("1", winning: "1");
        Assert.True(Table.IsShowingResult);

        // The tick to 1 and the repeated close come during the reveal and must add neither a toast
        // nor a second request.
        Player.Network.Sockets.Push("red_black_timer", "1");
        PushStatus("1", winning: "1");
        Player.Until(() => !Table.IsShowingResult, within: 20);

        Assert.Equal(["winning: 1 , Game Id: 7"], Player.Toasts);
        Assert.Equal(["7"], Player.Network.Http.To("get_result").Select(ask => ask["game_id"]));

        // Sends the same round and hand each time, so only the status and the winner differ
        // between pushes.
        void PushStatus(string status, string winning)
        {
            Player.Network.Sockets.Push("red_black_status", new
            {
                game_data = new[] { new { id = "7", status, winning, winning_rule = "1" } },
                game_cards = new[] { new { card = "RS2" }, new { card = "BL9" }, new { card = "RPK" } },
            });
            Player.Wait(0.1f);
        }
    }
}
