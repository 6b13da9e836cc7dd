/*
 * Computes the exact long-run return of each betting spot by going through the possible outcomes
 * with their chances, not by sampling. Each test supplies outcomes in its own way: EveryChoice
 * replays a game's draw with each sequence of random choices, baccarat deals card by card, and
 * Andar Bahar uses a formula for the place of the match. AssertReturns adds them up and compares
 * them with the listed text. The crash curve is checked apart, with evenly spaced random values.
 */
using Ulvanta.Server.Betting.Crash;
using Ulvanta.Server.Betting.Games;
using Ulvanta.Server.Betting;
using static Ulvanta.Tests.Server.RoundRulesTests;
using Card = Ulvanta.Server.Shared.Card;
using Suit = Ulvanta.Server.Shared.Suit;

namespace Ulvanta.Tests.Server;

/// <summary>Works out the returns listed in docs/local-server.md from the rules as they are played, in percent and in spot order.</summary>
public class LongRunReturnTests
{
    [Theory]
    [InlineData("red_black", "97.50 97.50 93.18 94.23 94.48 93.39 94.12")]
    [InlineData("jackpot", "96.71 93.18 94.23 94.48 93.39 94.12")]
    [InlineData("dragon_tiger", "92.53 92.53 89.64")]
    [InlineData("animal_roulette", "96.93 96.93 96.93 96.93 96.93 96.93 96.93 96.93")]
    [InlineData("seven_up_down", "95.83 95.83 95.00")]
    [InlineData("head_tail", "97.50 97.50")]
    [InlineData("jhandi_munda", "96.64 96.64 96.64 96.64 96.64 96.64")]
    [InlineData("color_prediction", "95.00 95.00 95.00 95.00 95.00 95.00 95.00 95.00 95.00 95.00 95.00 90.00 95.00 97.50 97.50")]
    public void Every_possible_draw_adds_up_to_the_listed_returns(string name, string listed)
    {
        var game = GameNamed(name);

        AssertReturns(listed, game, new EveryChoice().Draws(game));
    }

    [Fact]
    public void Baccarat_has_the_listed_returns()
    {
        var game = new Baccarat();

        AssertReturns("98.76 98.94 85.64 89.64 89.64", game, Coups([], 1));

        IEnumerable<(RoundOutcome, double)> Coups(Card[] dealt, double chance)
        {
            // A finished coup ends the recursion and carries the product of the chances of its
            // cards.
            if (!Baccarat.NeedsCard(dealt))
                return [(game.Judge(dealt), chance)];

            // Suits never matter, and after the first four cards neither does the difference between a ten and a picture.
            var highest = dealt.Length < 4 ? 13 : 10;
            return Enumerable.Range(1, highest).SelectMany(rank =>
            {
                // Eight decks hold 32 cards of each rank, 416 in all. When 10 stands for four
                // ranks there are 128 of it, so after four cards with one king among them its
                // chance is 127 / 412.
                var left = 32 * (rank == highest ? 14 - highest : 1) - dealt.Count(card => Math.Min(card.Rank, highest) == rank);
                return Coups([.. dealt, new(Suit.Clubs, rank)], chance * left / (416 - dealt.Length));
            });
        }
    }

    [Theory]
    [InlineData("ander_bahar", "97.85 97.00")]
    [InlineData(
        "ander_bahar_plus",
        "97.85 97.00 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 92.31 " +
        "97.50 97.50 95.00 95.00 95.00 95.00 96.92 92.31 96.92")]
    public void Andar_bahar_has_the_listed_returns(string name, string listed)
    {
        var game = (CardGame)GameNamed(name);

        // The first of three matching cards among 51 lies at a given place when the other two lie behind it.
        // No rank or suit is favoured, so every card is as likely as any other to come last.
        var deals =
            from main in Card.Deck
            from place in Enumerable.Range(1, 49)
            let match = main with { Suit = (Suit)(((int)main.Suit + 1) % 4) }
            let miss = main with { Rank = main.Rank % 13 + 1 }
            // There are 20825 ways to place three cards among 51. For place 1 the other two have
            // 50 * 49 / 2 = 1225 ways, which gives 3 / 51. The places end at 49 to leave room for
            // both, and 52 shares the chance among the main cards.
            select (game.Judge([main, .. Enumerable.Repeat(miss, place - 1), match]), (51 - place) * (50 - place) / 2.0 / 20825 / 52);

        AssertReturns(listed, game, deals);
    }

    [Theory]
    [InlineData(1.01)]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(100)]
    public void Cashing_out_returns_97_percent_at_any_multiplier(double multiplier)
    {
        const int Flights = 100_000;

        // Takes the middle of each of 100,000 equal slices of 0 to 1. For a multiplier of 2 about
        // 48,500 flights must get that far, as 2 * 0.485 = 0.97.
        var reached = Enumerable.Range(0, Flights)
            .Count(flight => CrashCurve.DrawCrashPoint(new Fixed((flight + 0.5) / Flights)) >= (decimal)multiplier);

        Assert.Equal(0.97, multiplier * reached / Flights, tolerance: 0.0005);
    }

    static void AssertReturns(string listed, RoundGame game, IEnumerable<(RoundOutcome Outcome, double Chance)> outcomes)
    {
        // Starts each spot at 0, so one that never wins still appears, and in the game's order. A
        // return for an unknown spot throws.
        var percent = game.Spots.ToDictionary(spot => spot.Code, _ => 0.0);
        foreach (var (outcome, chance) in outcomes)
            foreach (var (spot, odds) in outcome.Returns)
                percent[spot] += 100 * chance * (double)odds;

        Assert.Equal(listed, string.Join(' ', percent.Values.Select(value => $"{value:0.00}")));
        Assert.All(percent.Values, value => Assert.InRange(value, 0, 100));
    }

    sealed class Fixed(double value) : Random
    {
        public override double NextDouble() => value;
    }

    /// <summary>Chance that runs through every sequence of choices, like an odometer.</summary>
    sealed class EveryChoice : Random
    {
        /// <summary>
        /// The choices of the current draw, each with its number of options. The list outlives a
        /// draw, so the next one can repeat its beginning.
        /// </summary>
        readonly List<(int Choice, int Options)> digits = [];
        int asked;

        /// <summary>
        /// Repeats the recorded choice, or starts a new one at 0 when the draw asks further than
        /// before. Games must choose through this overload for their outcomes to be enumerated.
        /// </summary>
        public override int Next(int maxValue)
        {
            if (asked == digits.Count)
                digits.Add((0, maxValue));
            return digits[asked++].Choice;
        }

        public IEnumerable<(RoundOutcome, double)> Draws(RoundGame game)
        {
            do
            {
                asked = 0;
                // The draw has to run before the chance is computed, because it fills the digits.
                // Two choices of 2 and 3 options give six draws of 1/6 each.
                yield return (game.Judge(game.Draw(this)), digits.Aggregate(1.0, (chance, digit) => chance / digit.Options));

                // Turns the last digit that has an option left and drops those behind it, since a
                // new choice may lead to different questions. If none can turn, the index is -1,
                // the list is emptied and the loop ends.
                var turning = digits.FindLastIndex(digit => digit.Choice + 1 < digit.Options);
                digits.RemoveRange(turning + 1, digits.Count - turning - 1);
                if (turning >= 0)
                    digits[turning] = (digits[turning].Choice + 1, digits[turning].Options);
            }
            while (digits.Count > 0);
        }
    }
}
