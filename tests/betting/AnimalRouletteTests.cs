/*
 * Runs the shared round tests against Animal Roulette, whose eight animals are the bet spots, and
 * adds tests of the running light, the win plaque and the handling of refused bets. Outcomes are
 * queued before the round that uses them, and a test then follows the table through betting, run
 * and result. LampRuns is also tested alone, as a plain list of steps.
 */
using Ulvanta.Betting.AnimalRoulette;
using Ulvanta.Betting.Common;
using Ulvanta.Games.Rounds;

namespace Ulvanta.Tests.Betting;

public sealed class AnimalRouletteTests() : RoundGameTests(new GameOnTheWire(
    "AnimalRoulette", "/animal_roulette", ("animal_roulette_timer", "\"animal_roulette_timer\""),
    "//api/AnimalRoulette/place_bet", BodyKind.Multipart, "//api/AnimalRoulette/get_result",
    ("Tiger", 1), ("Snake", 2), ("Shark", 3), ("Wolf", 4), ("Cheetah", 5), ("Bear", 6), ("Whale", 7), ("Lion", 8)))
{
    AnimalRouletteView View => (AnimalRouletteView)Table.View;

    [Fact]
    public void The_light_comes_to_rest_on_every_animal_that_wins()
    {
        foreach (var animal in Animal.All)
        {
            Outcomes.Draw("/animal_roulette", animal.Spot.Code);

            Assert.Equal(animal.Spot.Code, AwaitLitSpot().Code);
            var lamp = View.Lamps[View.Lamps.Lit!.Value];
            Assert.Contains(lamp.Children, piece => piece is Picture shown && shown.Sprite == animal.Medallion);

            // Waiting for the next betting phase also clears the light, so the next turn of the
            // loop cannot mistake the old lamp for a new result.
            AwaitBetting();
            Assert.Null(View.Lamps.Lit);
        }
    }

    [Fact]
    public void The_win_names_and_shows_only_the_animal_that_won_and_the_balance_moves_with_it()
    {
        Outcomes.Win("/animal_roulette", 5);
        AwaitBetting();
        Player.Tap("Chip 100");
        Player.Tap("Cheetah");

        var (texts, pictures) = AwaitWinPlaque();
        Assert.Contains("Cheetah wins", texts);
        // All other pictures of the plaque are filtered out first. What remains must be the
        // winner's medallion alone, without its portrait or any other animal.
        Assert.Equal([Animal.Of(5)!.Medallion], pictures.Intersect(Animal.All.SelectMany(animal => new[] { animal.Medallion, animal.Portrait })));
        Player.Sees(Money.Format(Player.Ledger), within: 1);
        Assert.True(Player.Ledger > 5000);
    }

    [Theory]
    [InlineData(4, new[] { 0.12f, 0.1775f, 0.235f, 0.2925f })]
    [InlineData(0, new[] { 0.12f, 0.14875f, 0.1775f, 0.20625f, 0.235f, 0.26375f, 0.2925f, 0.32125f })]
    public void The_light_runs_two_fast_laps_and_then_slows_down(int target, float[] slowing)
    {
        // Two laps of eight lamps take 0.08 s each step. The slow part then starts at 0.12 s and
        // grows by 0.23 divided by its number of steps: 0.0575 for target 4 with four steps,
        // 0.02875 for target 0, which takes a whole lap of eight. The run ends one lamp before the
        // target: step 19 is lamp 3 for target 4.
        var run = LampRuns.Slowing(target).ToList();

        Assert.Equal([.. Enumerable.Repeat(0.08f, 16), .. slowing], run.Select(step => MathF.Round(step.Seconds, 5)));
        Assert.Equal(run.Select((_, i) => i % 8), run.Select(step => step.Lamp));
    }

    [Theory]
    [InlineData("""{"code":500,"message":"Try again","wallet":"4321"}""", "Try again", "4321")]
    [InlineData("""{"code":406,"message":"Round closed","wallet":"1"}""", "Round closed", "5000.00")]
    public void Only_an_accepted_bet_puts_a_coin_on_the_animal(string reply, string toast, string wallet)
    {
        AwaitBetting();
        Player.Network.Http.Reply("place_bet", reply);
        Player.Tap("Lion");

        Player.Sees(toast);
        Assert.Equal((wallet, 0m, 0), (Configuration.GetWallet(), Table.View.Spots[8].Own, Table.Round!.Coins.Count));
    }

    [Fact]
    public void A_tap_during_the_run_is_refused_and_the_win_stays_in_view_until_a_loss()
    {
        // The two outcomes are used in this order, one for each PlayRound below.
        Outcomes.Win("/animal_roulette", 8);
        Outcomes.Lose("/animal_roulette", 8);
        PlayRound("Lion");
        Player.Tap("Tiger");

        Player.Sees("Please wait for the round to start", within: 1);
        // Still one request, the bet on the Lion: the tap on the Tiger was turned down without
        // asking the server.
        Assert.Single(Player.Network.Http.To("place_bet"));
        Assert.Equal("4000", Player.Find<Label>("Last win").Text);

        PlayRound("Lion");
        Assert.Equal("0", Player.Find<Label>("Last win").Text);
    }
}
