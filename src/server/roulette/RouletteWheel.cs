using Ulvanta.Server.Betting;

namespace Ulvanta.Server.Roulette;

/// <summary>
/// The double-zero wheel that both roulette tables play. Every bet pays 36 for each number it covers, shared among them, so
/// each returns 36 in 38.
/// </summary>
sealed class RouletteWheel : RoundGame
{
    const decimal Pockets = 36;

    public override Game Game => Game.Roulette;

    public override RoundProtocol Protocol { get; } = new("roulette", "Roulette") { PastDetails = [] };

    public override IReadOnlyList<Spot> Spots { get; } =
        [.. RouletteBets.All.Select(bet => new Spot(bet.Key, Pockets / bet.Value.Length))];

    /// <summary>Tables stop taking bets at ten seconds, so the count starts well above.</summary>
    public override int Countdown => 30;

    /// <summary>The 3D table shows its ball for 16 seconds and settles one later; the wheel must not turn meanwhile.</summary>
    public override double ResultSeconds(RoundOutcome outcome) => 20;

    /// <summary>One of 38 pockets: 00 (-1), 0 and 1 to 36.</summary>
    public override IReadOnlyList<string> Draw(Random random) => [Wire.Text(random.Next(38) - 1)];

    public override RoundOutcome Judge(IReadOnlyList<string> draw)
    {
        var pocket = int.Parse(draw[0]);
        var returns = Spots.Where(spot => RouletteBets.All[spot.Code].Contains(pocket)).ToDictionary(spot => spot.Code, spot => spot.Odds);
        return new RoundOutcome(pocket, draw, returns);
    }
}
