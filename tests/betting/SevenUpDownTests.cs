/*
 * Plays the Seven Up Down table on top of RoundGameTests, which gets the scene, socket path,
 * endpoints and spot codes through the constructor. The tests here add what this table has of its
 * own: the dice cup, the lit band and the moment a chip flies. Outcomes fixes a result before
 * betting opens, and the player then waits or bets until the table shows it.
 */
using Ulvanta.Betting.Common;
using Ulvanta.Betting.SevenUpDown;

namespace Ulvanta.Tests.Betting;

public sealed class SevenUpDownTests() : RoundGameTests(new GameOnTheWire(
    "SevenUpDown", "/seven_up_down", Emit: null,
    "/api/SevenUp/place_bet", BodyKind.Multipart, "//api/SevenUp/get_result",
    ("Down", 0), ("Up", 1), ("Seven", 2)))
{
    DiceCup Cup => ((SevenUpDownView)Table.View).Cup;

    [Fact]
    public void The_dice_rest_on_every_total_and_only_its_band_lights_up()
    {
        for (var total = 2; total <= 12; total++)
        {
            // Set before betting opens, so that the round awaited next draws this total.
            Outcomes.Draw("/seven_up_down", total);
            AwaitBetting();
            Player.Wait(1);
            // The same table plays all eleven totals, so the dice of the last round must be gone
            // by now.
            Assert.DoesNotContain(Cup.Dice, die => die.IsShown);
            Player.Until(() => Table.View.Spots.Values.Any(spot => spot.IsLit), within: 30);

            Assert.All(Cup.Dice, die => Assert.True(die is { IsShown: true, TopSide: > 0 }));
            Assert.Equal(total, Cup.Dice.Sum(die => die.TopSide));
            // 6 lights Down, 8 lights Up, and 7 alone lights Seven.
            var band = total < 7 ? "Down" : total > 7 ? "Up" : "Seven";
            Assert.Equal(band, Assert.Single(Table.View.Spots.Values, spot => spot.IsLit).Name);

            // The band's one blink is soon over, so its name stays under the dice for as long as they are shown.
            Player.Wait(2);
            Assert.True(Player.CanSee($"{band} wins"));
        }
    }

    [Fact]
    public void A_total_that_two_dice_cannot_make_stays_under_the_cup_and_the_round_is_settled()
    {
        // Two dice reach 12 at most, so 13 has no faces to show, but the bet on Up must still be
        // paid.
        Outcomes.Draw("/seven_up_down", 13);
        PlayRound("Up");

        Assert.DoesNotContain(Cup.Dice, die => die.IsShown);
        Assert.Contains("Congratulation!! You Won 230", Player.Toasts);
    }

    [Fact]
    public void The_balance_moves_as_the_win_is_told()
    {
        // 1 is the code of Up in the constructor's list, the spot tapped below.
        Outcomes.Win("/seven_up_down", 1);
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("Up");

        var (texts, _) = AwaitWinPlaque();
        Assert.Contains(texts, text => text.StartsWith("Up wins", StringComparison.Ordinal));
        Player.Sees(Money.Format(Player.Ledger), within: 1);
        Assert.True(Player.Ledger > 5000);
    }

    [Fact]
    public void The_chip_flies_only_once_the_bet_is_accepted()
    {
        AwaitBetting();
        // Holds the reply back until release is called, so the table can be seen while the bet is
        // undecided.
        var release = Player.Network.Http.Hold("place_bet");
        Player.Tap("Seven");
        Player.Wait(0.3f);
        Assert.Empty(Table.Round!.Coins);

        release();
        Player.Sees("You 10");
        Assert.Single(Table.Round.Coins);
    }
}
