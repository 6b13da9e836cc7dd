/*
 * Runs the shared round tests against Car Roulette and adds two checks: that car and light stop in
 * the winner's bay for each make, and that the wallet follows the result. Both script the outcomes
 * first and then let whole rounds play.
 */
using Ulvanta.Betting.CarRoulette;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

public sealed class CarRouletteTests() : RoundGameTests(new GameOnTheWire(
    "CarRoulette", "/car_roulette", ("car_roulette_timer", "\"animal_roulette_timer\""),
    "/api/CarRoulette/place_bet", BodyKind.Multipart, "/api/CarRoulette/get_result",
    ("Velora", 1), ("Ridgeback", 2), ("Aurelle", 3), ("Kessara", 4), ("Sovrana", 5), ("Lumeno", 6), ("Vantorra", 7), ("Ardentis", 8)))
{
    CarRouletteView View => (CarRouletteView)Table.View;

    [Fact]
    public void The_car_and_the_light_come_to_rest_in_the_bay_of_every_make_that_wins()
    {
        foreach (var make in Make.All)
        {
            Outcomes.Draw("/car_roulette", make.Spot.Code);

            Assert.Equal(make.Spot.Code, AwaitLitSpot().Code);
            var (bay, car) = (View.Lamps[View.Lamps.Lit!.Value], View.Car.Body.WindowBounds());
            Assert.Contains(bay.Children, piece => piece is Picture shown && shown.Sprite == make.Emblem);
            Assert.True(bay.WindowBounds().Contains(car), $"The car is not in the bay of {make.Spot.Name}.");
            // The bounds are compared again after three seconds, since a car still rolling could
            // happen to be inside the bay at the first look.
            Player.Wait(3);
            Assert.Equal(car, View.Car.Body.WindowBounds());

            // The last results show the make as its bet box does, by its car, not by the bay's sign.
            AwaitBetting();
            Assert.Equal(make.Mark, Player.Find<LastResults>().Children.OfType<Picture>().First().Sprite);
        }
    }

    [Fact]
    public void The_result_brings_the_wallet_which_is_asked_for_again_only_when_that_fails()
    {
        Outcomes.Win("/car_roulette", 3);
        Outcomes.Win("/car_roulette", 3);
        AwaitBetting();
        // Counted before the round, because the wallet may have been asked for earlier; only the
        // difference matters.
        var asked = Player.Network.Http.To("User/wallet").Count();
        PlayRound("Aurelle");
        Assert.Equal(asked, Player.Network.Http.To("User/wallet").Count());

        // This reply is not JSON and holds no wallet. The second win must still arrive: 5000 plus
        // 400 net for each of the two rounds is 5800.
        Player.Network.Http.Reply("get_result", "<html>Bad gateway</html>");
        PlayRound("Aurelle");
        Assert.Equal("5800.00", Configuration.GetWallet());
    }
}
