namespace Ulvanta.Server.Betting.Games;

/// <summary>Eight spots round a ring, of which one wins. A spot comes up as much more rarely as it pays more.</summary>
sealed class RingRoulette : NumberGame
{
    /// <summary>Odds times tickets is the same for every spot, so none is a better buy than another.</summary>
    const int OddsTimesTickets = 600;

    static readonly int[] Odds = [5, 5, 5, 5, 10, 15, 25, 40];
    static readonly int[] Tickets = [.. Odds.SelectMany((odds, place) => Enumerable.Repeat(place + 1, OddsTimesTickets / odds))];

    RingRoulette(Game game, string name, string api, string[] spotNames)
    {
        Game = game;
        Protocol = new(name, api) { PastDetails = RoundProtocol.ThreeCards };
        Spots = [.. spotNames.Select((spot, place) => new Spot(place + 1, Odds[place], spot + "_amount"))];
    }

    public static RingRoulette Animals { get; } = new(
        Game.AnimalRoulette, "animal_roulette", "AnimalRoulette", ["tiger", "snake", "shark", "fox", "cheetah", "bear", "whale", "lion"]);

    public static RingRoulette Cars { get; } = new(
        Game.CarRoulette, "car_roulette", "CarRoulette",
        ["toyota", "mahindra", "audi", "bmw", "mercedes", "porsche", "lamborghini", "ferrari"]);

    public override Game Game { get; }

    public override RoundProtocol Protocol { get; }

    public override IReadOnlyList<Spot> Spots { get; }

    public override double ResultSeconds(RoundOutcome outcome) => 12;

    protected override int[] Roll(Random random) => [Tickets[random.Next(Tickets.Length)]];
}
