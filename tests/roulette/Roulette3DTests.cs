/*
 * Plays the roulette table whose bets lie on named spaces of a cloth, over the same socket
 * namespace and bet address as the flat table. The base class gets its names and codes from
 * ClothLayout.Spaces; the sort key is false for high17 alone, which puts that space first and
 * leaves the others in their order. Tests tap spaces by name, then compare the requests sent, the
 * stake on the spot, the coins and the ledger. Faults and odd replies are scripted on
 * Player.Network.Http after the bets that must succeed.
 */
using Ulvanta.Roulette.Roulette3D;
using Ulvanta.Tests.Betting;

namespace Ulvanta.Tests.Roulette;

/// <summary>The roulette tables play one after another, so that together they take no more of the machine than one table.</summary>
[Collection("Roulette tables")]
public sealed class Roulette3DTests() : RoundGameTests(new GameOnTheWire(
    "Roulette3D", "/roulette", Emit: null, "//api/Roulette/place_bet", BodyKind.Multipart, "//api/roulette/get_result",
    [.. ClothLayout.Spaces.OrderBy(space => space.Name != "high17").Select(space => (space.Name, space.Id))]))
{
    Roulette3DView View => (Roulette3DView)Table.View;

    /// <summary>
    /// The cases take different kinds of space: single number, 00, corner, pair with zero, three
    /// numbers and column. The code travels as text, so 00 goes out as "-1".
    /// </summary>
    [Theory]
    [InlineData("high17", 17)]
    [InlineData("high00", -1)]
    [InlineData("7810n11", 115)]
    [InlineData("0and3", 75)]
    [InlineData("02and3", 110)]
    [InlineData("2to1row1", 46)]
    public void A_tap_on_a_space_sends_the_code_of_its_name(string space, int code)
    {
        AwaitBetting();
        Player.Tap("Chip 10");
        Player.Tap(space);

        Player.Until(() => Player.Network.Http.To("place_bet").Count == 1);
        Assert.Equal($"{code}", Player.Network.Http.To("place_bet")[0]["bet"]);
    }

    /// <summary>
    /// Three chips of 1000 fill the space to 3000 and the fourth is refused without a request. The
    /// taps follow each other without waiting for replies, so a limit that counted accepted bets
    /// alone could let the fourth through.
    /// </summary>
    [Fact]
    public void A_space_holds_at_most_3000_counting_what_is_on_its_way_and_the_outside_spaces_too()
    {
        AwaitBetting();
        Player.Tap("Chip 1000");
        Player.Tap("red");
        Player.Tap("red");
        Player.Tap("red");
        Player.Tap("red");

        Player.Sees("Bet more than 3000 cannot be placed on a single number");
        Player.Until(() => View.SpotAt(44)!.Own == 3000);
        Assert.Equal(3, Player.Network.Http.To("place_bet").Count);
    }

    [Theory]
    [InlineData(402, "Insufficient Balance")]
    [InlineData(406, "Betting is closed for this round")]
    [InlineData(204, "No such round")]
    public void A_refused_bet_takes_back_exactly_its_own_chip(int code, string message)
    {
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("high5");
        // The first chip must be accepted before the refusal is scripted; otherwise both chips
        // could be refused and nothing would show that one stays.
        Player.Until(() => View.SpotAt(5)!.Own == 100);
        Player.Network.Http.Reply("//api/Roulette/place_bet", new { code, message, wallet = "1.00" });

        Player.Tap("high5");
        Player.Sees(message);
        // Leaves time for the refused chip to go, so that the coins are counted at rest.
        Player.Wait(1.5f);

        Assert.Equal(100, View.SpotAt(5)!.Own);
        Assert.Single(View.Coins.Children, coin => coin.Visible);
        Player.Sees("Total: 100", within: 0);
        Assert.Equal(4900, Player.Ledger);
    }

    [Fact]
    public void A_repeat_stakes_the_last_rounds_bets_once_and_draws_00_on_its_own_space()
    {
        AwaitBetting();
        Player.Tap("Chip 50");
        Player.Tap("high00");
        Player.Tap("1and2");
        Player.Until(() => Player.Ledger == 4900);
        AwaitResult();
        AwaitBetting();
        // Read after the result, because the draw may have paid one of the two bets and the ledger
        // need not be 4900 any more.
        var before = Player.Ledger;

        Player.Tap("Repeat");
        // 49 is the code of 1and2. Waiting for both stakes makes the second tap meet a finished
        // repeat, which must be refused without another request.
        Player.Until(() => View.SpotAt(-1)!.Own == 50 && View.SpotAt(49)!.Own == 50);
        Player.Tap("Repeat");

        Player.Sees("Previous bets already placed");
        Assert.Equal(before - 100, Player.Ledger);
        Assert.Single(Player.Network.Http.To("repeat_bet"));
    }

    [Fact]
    public void A_repeat_with_nothing_before_it_and_a_cancel_with_nothing_to_cancel_say_so()
    {
        // No round has been played with a bet yet, so there is neither a last round to repeat nor
        // a stake to cancel.
        AwaitBetting();
        Player.Tap("Repeat");
        Player.Sees("No bets to be placed");
        Player.Tap("Cancel");
        Player.Sees("No bet to cancel");
    }

    [Fact]
    public void A_cancel_takes_back_the_rounds_bets_and_their_coins()
    {
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("high17");
        Player.Tap("odd");
        Player.Until(() => Player.Ledger == 4800);

        Player.Tap("Cancel");

        Player.Until(() => Player.Ledger == 5000);
        Player.Sees("Total: 0");
        Assert.Equal((0, 0), (View.SpotAt(17)!.Own, View.SpotAt(43)!.Own));
        Assert.DoesNotContain(View.Coins.Children, coin => coin.Visible);
    }

    [Fact]
    public void The_dial_reads_0_at_the_close_and_the_ball_stops_in_the_pocket_that_the_result_names_and_lights()
    {
        Outcomes.Draw("/roulette", 17);
        AwaitBetting();
        Player.Until(() => Table.IsShowingResult, within: 40);
        // This dial shows the bare count, "0", where the flat table writes "0 : 0".
        Assert.Equal("0", View.Dial.Reads());
        Assert.Equal("", View.Result.Text);

        // The light is the sign that the ball has come to rest; the pocket and the result text are
        // read after it.
        Player.Until(() => View.SpaceNamed("high17")!.IsLit, within: 20);
        Assert.Equal(17, View.Wheel.PocketUnderBall);
        Assert.Equal(("17", "0"), (View.Result.Text, View.Dial.Reads()));
        Assert.Equal("Black", View.Result.Colour);
        Assert.DoesNotContain(View.Spots.Values, spot => spot.IsLit && spot.Code != 17);
    }

    [Fact]
    public void A_win_moves_the_balance_as_its_banner_tells_it()
    {
        Outcomes.Draw("/roulette", 17);
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("high17");
        Player.Until(() => Player.Ledger == 4900);
        Player.Until(() => Table.IsShowingResult, within: 40);

        Player.Sees("You Won", within: 30);

        // A single number returns 36 times the stake, with the stake inside it: 100 brings 3600,
        // so 4900 becomes 8500.
        Assert.Equal(4900 + 3600, Player.Ledger);
        Player.Sees(Money.Format(Player.Ledger), within: 0.3f);
    }

    [Fact]
    public void After_the_result_the_wallet_is_read_from_the_profile_and_its_last_player_entry_kept()
    {
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("high17");
        Player.Until(() => Player.Ledger == 4900);
        // The two entries differ so that the balance tells which was taken: 1.00 would mean the
        // first, 4321.5 means the last.
        Player.Network.Http.Reply("/api/User/profile", new { code = 200, message = "", user_data = new[] { new { wallet = "1.00" }, new { wallet = "4321.5" } } });
        // Requests made before the result are counted here and left out below, so that just those
        // the result causes are judged.
        var (profiles, wallets) = (Player.Network.Http.To("User/profile").Count, Player.Network.Http.To("User/wallet").Count);

        AwaitResult();

        var asked = Assert.Single(Player.Network.Http.To("User/profile").Skip(profiles));
        // The comparison is by sequence, so a missing, extra or reordered field fails.
        Assert.Equal(["fcm", "app_version", "id", "token"], asked.Fields.Keys);
        Assert.Equal(("", "1", $"{Player.Id}", Configuration.GetToken()), (asked["fcm"], asked["app_version"], asked["id"], asked["token"]));
        Assert.Equal(wallets, Player.Network.Http.To("User/wallet").Count);
        Player.Until(() => Configuration.Balance == 4321.5m, within: 5);
        Player.Sees("4321.50");
    }
}
