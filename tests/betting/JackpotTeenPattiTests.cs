/*
 * Runs the jackpot table through the shared round-game tests and adds its own on refused taps and
 * growing pots. Both of those reopen the table with a silent socket, because what they check
 * depends on the exact order of timer and status pushes.
 */
namespace Ulvanta.Tests.Betting;

public sealed class JackpotTeenPattiTests() : RoundGameTests(new GameOnTheWire(
    "JackpotTeenPatti", "/jackpot", ("jackpot_timer", "\"jackpot_timer\""),
    "//api/jackpot/place_bet", BodyKind.Multipart, "//api/jackpot/get_result",
    ("High Card", 1), ("Pair", 2), ("Color", 3), ("Sequence", 4), ("Pure Seq", 5), ("Set", 6)))
{
    [Fact]
    public void A_refused_tap_sends_nothing()
    {
        OpenScriptedTable();
        // No round has been pushed yet, and such a tap gets the balance toast; the tap after the
        // close gets the one about waiting.
        Player.Tap("Set");
        Player.Network.Sockets.Push("jackpot_timer", "1");
        PushStatus("0");
        PushStatus("1");
        Player.Tap("Set");

        Assert.Equal(["Insuffiecient Balance", "winning: 2 , Game Id: 7", "Please wait for the round to start"], Player.Toasts);
        Assert.Empty(Player.Network.Http.To("place_bet"));
        Assert.Equal(["Pair"], AwaitWinners());
    }

    [Fact]
    public void The_pots_grow_with_each_push_but_only_once_the_countdown_has_begun()
    {
        OpenScriptedTable();
        PushStatus("0");
        // An open status alone starts no round; it takes a timer push before it.
        Assert.Null(Table.Round);

        Player.Network.Sockets.Push("jackpot_timer", "9");
        PushStatus("0");
        for (var push = 0; push < 3; push++)
        {
            var before = Table.View.Spots.Values.Select(spot => spot.Total).ToList();
            PushStatus("0");
            // Compared pot by pot: each must rise by 10 to 140 with a single push.
            Assert.All(Table.View.Spots.Values, (spot, place) => Assert.InRange(spot.Total - before[place], 10, 140));
        }

        Player.Sees(Money.Plain(Table.View.Spots.Values.Sum(spot => spot.Total)));
    }

    void OpenScriptedTable()
    {
        // Scripting comes before reopening so that the new table hears nothing but the test.
        Player.Network.Sockets.Scripted = true;
        Player.Open("JackpotTeenPatti");
        Player.Wait(0.5f);
    }

    void PushStatus(string status)
    {
        Player.Network.Sockets.Push("jackpot_status", new { game_data = new[] { new { id = "7", status, winning = "2" } } });
        Player.Wait(0.1f);
    }
}
