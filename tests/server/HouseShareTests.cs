/*
 * Computes returns by feeding chosen numbers to the server's own draws through Fixed, and reads
 * the tournaments' share from their table. Nothing is random, so the results repeat exactly.
 */
using Ulvanta.Server.Betting.Crash;
using Ulvanta.Server.Betting.Games;
using Ulvanta.Server.Rummy.Tournaments;

namespace Ulvanta.Tests.Server;

/// <summary>Works out the figures of docs/local-server.md that no game's own tests measure, from the server's own tables.</summary>
public sealed class HouseShareTests
{
    [Fact]
    public void Every_spot_of_the_car_roulette_returns_as_much_as_the_animals_do()
    {
        var game = RingRoulette.Cars;
        // Each of the 619 tickets is drawn once, which gives the exact average: 600 returned on
        // 619 staked is 0.9693.
        var tickets = Enumerable.Range(0, 619).Select(ticket => game.Judge(game.Draw(new Fixed(ticket)))).ToList();
        var returns = game.Spots.Select(spot => tickets.Sum(outcome => outcome.ReturnOn(spot.Code)) / tickets.Count);

        Assert.All(returns, value => Assert.Equal(0.9693m, Math.Round(value, 4)));
    }

    [Fact]
    public void A_cash_out_at_take_off_returns_less_than_97_percent()
    {
        const int Flights = 100_000;

        // Paid only while the crash point lies above the multiplier, which starts at 1.00.
        var flown = Enumerable.Range(0, Flights)
            .Count(flight => CrashCurve.DrawCrashPoint(new Fixed(0, (flight + 0.5) / Flights)) > 1m);

        // The draws are the midpoints of 100,000 equal steps, so the share above 1.00 comes close
        // to 0.9604.
        Assert.Equal(0.97 / 1.01, flown / (double)Flights, tolerance: 0.0005);
    }

    [Theory]
    [InlineData("Quick Cup", 0.125)]
    [InlineData("Grand Cup", 0.15)]
    public void A_full_tournament_keeps_part_of_its_fees(string name, double kept)
    {
        var type = TournamentType.All.Single(type => type.Name == name);

        // For instance, paying out 35 of 40 taken keeps 0.125.
        Assert.Equal((decimal)kept, 1 - (type.WinningAmount / (type.Fee * type.Entrants)));
    }

    /// <summary>
    /// Ignores maxValue, so the caller must pass a number within the range drawn from.
    /// </summary>
    sealed class Fixed(int next, double nextDouble = 0) : Random
    {
        public override int Next(int maxValue) => next;

        public override double NextDouble() => nextDouble;
    }
}
