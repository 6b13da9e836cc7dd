/*
 * Plays the flat roulette table against a server and checks what the player sees and what goes out
 * on the network. The base class gets the game's addresses and a list that pairs each spot's name
 * with its bet code; 17 leads that list and -1 stands for 00. A test waits for open betting with
 * AwaitBetting, acts through Player, and then polls with Player.Until, because replies, the ball
 * and the lights come later than the tap. Where the number matters, Outcomes.Draw comes before the
 * wait, so that it is set before the round closes.
 */
using Ulvanta.Roulette.Roulette2D;
using Ulvanta.Tests.Betting;

namespace Ulvanta.Tests.Roulette;

/// <summary>The roulette tables play one after another, so that together they take no more of the machine than one table.</summary>
[Collection("Roulette tables")]
public sealed class Roulette2DTests() : RoundGameTests(new GameOnTheWire(
    "Roulette", "/roulette", Emit: null, "//api/Roulette/place_bet", BodyKind.Multipart, "//api/roulette/get_result",
    [("17", 17), ("00", -1), ("0", 0), .. Enumerable.Range(1, 36).Where(n => n != 17).Select(n => ($"{n}", n)),
     ("1st 12", 37), ("2nd 12", 38), ("3rd 12", 39), ("1 to 18", 40), ("19 to 36", 41), ("Even", 42), ("Odd", 43),
     ("Red", 44), ("Black", 45), ("Column 1", 46), ("Column 2", 47), ("Column 3", 48)]))
{
    Roulette2DView View => (Roulette2DView)Table.View;

    [Fact]
    public void The_ball_stops_in_the_pocket_of_the_number_and_00_lights_its_own_cell()
    {
        Outcomes.Draw("/roulette", -1);
        AwaitBetting();
        Player.Until(() => Table.IsShowingResult, within: 40);

        // Showing the result begins before the ball has stopped, so the pocket is read after the
        // cell lights.
        Player.Until(() => View.SpotAt(-1)!.IsLit, within: 15);
        Assert.Equal(-1, View.Wheel.PocketUnderBall);
        Assert.DoesNotContain(View.Spots.Values, spot => spot.IsLit && spot.Code != -1);
    }

    [Fact]
    public void The_dial_counts_in_its_own_words_and_the_result_stands_apart_from_it()
    {
        Outcomes.Draw("/roulette", 17);
        AwaitBetting();
        var pushes = Player.Network.Sockets.Received;
        for (var seen = 0; seen < 3; seen++)
        {
            // Counting first and then waiting for one more push makes each pass compare the dial
            // with a fresh count. A push of "12" must read "0 : 12" within half a second.
            var count = pushes.Count(push => push.Name == "roulette_timer");
            Player.Until(() => pushes.Count(push => push.Name == "roulette_timer") > count);
            var left = Json.ReadText(pushes.FindLast(push => push.Name == "roulette_timer")!.Json);
            Player.Until(() => View.Dial.Reads() == $"0 : {left}", within: 0.5f);
        }

        // At the close the count is already 0 while the result is still empty: the number must not
        // be given away before the ball stops.
        Player.Until(() => Table.IsShowingResult, within: 40);
        Assert.Equal("0 : 0", View.Dial.Reads());
        Assert.Equal("", View.Result.Text);

        Player.Until(() => View.Result.Text != "", within: 15);
        Assert.Equal(("17", "0 : 0"), (View.Result.Text, View.Dial.Reads()));
        Assert.Equal("Black", View.Result.Colour);
        Player.Until(() => View.SpotAt(17)!.IsLit, within: 1);
        // 17 also lies in 2nd 12, 1 to 18, Odd, Black and Column 2, and none of these may light
        // with it.
        Assert.DoesNotContain(View.Spots.Values, spot => spot.IsLit && spot.Code != 17);

        Player.Until(() => Table.Round is { Data.IsOpen: true } && !Table.IsShowingResult, within: 30);
        Assert.Equal("", View.Result.Text);
        Assert.False(View.SpotAt(17)!.IsLit);
    }

    [Fact]
    public void The_history_counts_the_red_and_the_black_numbers_among_the_past_results()
    {
        AwaitBetting();
        var past = Table.Round!.Status.last_winning.Select(result => Ulvanta.Roulette.Rules.Pockets.Parse(result.winning)).ToList();
        // Comparing a null pocket with 0 gives false, so an unreadable result drops out together
        // with 0 and 00.
        var (red, black) = (past.Count(pocket => pocket > 0 && Ulvanta.Roulette.Rules.Pockets.Red.Contains(pocket.Value)), past.Count(pocket => pocket > 0 && !Ulvanta.Roulette.Rules.Pockets.Red.Contains(pocket.Value)));
        Assert.True(red > 0 && black > 0, "the past results hold no red or no black number");

        Player.Tap("History");

        Player.Sees("Newest first");
        // Takes the visible labels such as "1 win" or "12 wins"; red must come before black.
        var tallies = Player.All<Label>().Where(Eyes.IsInSight).Select(label => label.Text).Where(text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+ wins?$")).ToList();
        Assert.Equal([red == 1 ? "1 win" : $"{red} wins", black == 1 ? "1 win" : $"{black} wins"], tallies);
    }

    [Fact]
    public void Bets_lock_at_ten_seconds_and_a_refusal_tells_its_reason()
    {
        AwaitBetting();
        Player.Tap("Chip 1000");
        Player.Network.Http.Reply("//api/Roulette/place_bet", new { code = 402, message = "Insufficient Balance", wallet = "5000.00" });
        Player.Tap("Red");
        Player.Sees("Insufficient Balance");
        Assert.Equal(0, View.SpotAt(44)!.Own);
        // The scripted refusal is lifted here, so that it cannot be what stops the bet on Black
        // below.
        Player.Network.Http.Unscript("//api/Roulette/place_bet");

        Player.Until(() => Player.Network.Sockets.Received.FindLast(push => push.Name == "roulette_timer")?.Json == "\"10\"", within: 30);
        var sent = Player.Network.Http.To("place_bet").Count;
        Player.Tap("Black");
        // A second's wait gives a wrongly sent bet time to show up in the count.
        Player.Wait(1);
        Assert.Equal(sent, Player.Network.Http.To("place_bet").Count);
    }

    [Fact]
    public void A_cancel_takes_back_the_rounds_bets_and_their_coins()
    {
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("17");
        Player.Tap("Red");
        Player.Until(() => Player.Ledger == 4800);

        Player.Tap("Cancel bets");

        Player.Until(() => Player.Ledger == 5000);
        Player.Sees("5000.00");
        Assert.Equal((0, 0), (View.SpotAt(17)!.Own, View.SpotAt(44)!.Own));
        // Hidden coins may stay among the children, so visibility is checked and not the number of
        // coins.
        Assert.DoesNotContain(View.Coins.Children, coin => coin.Visible);
    }
}
