/*
 * Holds the colour wheel to the shared round-game tests by handing the base class its wire
 * details, with each number serving as its own bet code and the colours taking 10 to 12. The tests
 * below add what is special to the wheel: where it stops, which spots light, and when the history
 * opens. Some force outcomes on the test server, others script socket pushes or HTTP replies.
 */
using Ulvanta.Betting.ColorPrediction;

namespace Ulvanta.Tests.Betting;

public sealed class ColorPredictionTests() : RoundGameTests(new GameOnTheWire(
    "ColorPrediction", "/color_prediction", ("color_prediction_timer", "\"color_prediction_timer\""),
    "/api/ColorPrediction/place_bet", BodyKind.Json, "/api/ColorPrediction/get_result",
    [("Green", 10), ("Violet", 11), ("Red", 12), .. Enumerable.Range(0, 10).Select(number => ($"{number}", number))]))
{
    [Fact]
    public void The_wheel_comes_to_rest_with_every_winning_number_under_the_pointer_and_lights_its_colours()
    {
        var wheel = ((ColorPredictionView)Table.View).Wheel;
        var colours = new Dictionary<int, string[]> { [0] = ["Violet", "Red"], [5] = ["Green", "Violet"], [7] = ["Green"], [8] = ["Red"] };
        // Zero comes twice in a row so that a spin must also end properly on the number where the
        // wheel already rests.
        foreach (var number in (int[])[0, 0, 9, 1, 8, 2, 7, 3, 6, 4, 5])
        {
            Outcomes.Draw("/color_prediction", number);

            // The winners come sorted by bet code, so the number precedes its colours: a 0 gives
            // "0", "Violet", "Red".
            var lit = AwaitWinners();
            Assert.Equal($"{number}", lit[0]);
            Assert.Equal(colours.GetValueOrDefault(number) ?? [number % 2 == 1 ? "Green" : "Red"], lit[1..]);
            var (numeral, pointer) = (wheel.NumeralCentre(number), wheel.Pointer.CenterIn(wheel));
            Assert.Equal(pointer.X, numeral.X, tolerance: 1f);
            // X alone would also accept a numeral at the bottom of the wheel; this bound keeps it
            // in the upper half.
            Assert.InRange(numeral.Y, pointer.Y, wheel.Size.Y / 2);

            AwaitBetting();
        }
    }

    [Fact]
    public void Repeated_closed_pushes_toast_and_ask_once_and_each_asks_for_the_timer()
    {
        Player.Network.Sockets.Scripted = true;
        Player.Wait(0.5f);
        var emitted = Player.Network.Sockets.Emitted.Count;
        foreach (var status in (string[])["0", "2", "1", "1"])
        {
            Player.Network.Sockets.Push("color_prediction_status", new { game_data = new[] { new { id = "77", status, winning = "3" } } });
            Player.Wait(3);
        }

        Player.Wait(9);
        Assert.Single(Player.Toasts, "winning: 3 , Game Id: 77");
        Assert.Single(Player.Network.Http.To("get_result"));
        Assert.Equal(emitted + 4, Player.Network.Sockets.Emitted.Count);
    }

    [Fact]
    public void A_second_bet_on_a_number_that_the_server_refuses_is_told_in_our_words()
    {
        AwaitBetting();
        Player.Network.Http.Reply("place_bet", new { code = 226, message = "Duplicate", wallet = "1" });
        Player.Tap("7");

        Player.Sees("Already added bet on the same number.");
        // The refusal's wallet of "1" must not be taken over, and the coin laid at the tap must be
        // gone.
        Assert.Equal(("5000.00", 0), (Configuration.GetWallet(), Table.Round!.Coins.Count));
    }

    [Fact]
    public void The_history_opens_only_once_the_wheel_has_stopped()
    {
        Player.Until(() => Table.IsShowingResult, within: 40);
        Player.Tap("History");
        Player.Sees("Please play atleast 1 round to view winning history", within: 1);

        AwaitResult();
        Player.Tap("History");
        Player.Sees("Newest first");
    }
}
