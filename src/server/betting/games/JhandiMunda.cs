namespace Ulvanta.Server.Betting.Games;

/// <summary>Six symbol dice. Every symbol that shows wins, and wins more the more often it shows.</summary>
sealed class JhandiMunda : NumberGame
{
    const int Dice = 6;

    static readonly decimal[] OddsByCount = [0, 1.2m, 1.5m, 2.5m, 5m, 10m, 100m];
    static readonly string[] Symbols = ["heart", "spade", "diamond", "club", "face", "flag"];

    public override Game Game => Game.JhandiMunda;

    public override RoundProtocol Protocol { get; } = new("jhandi_munda", "JhandiMunda");

    public override IReadOnlyList<Spot> Spots { get; } =
        [.. Symbols.Select((symbol, place) => new Spot(place + 1, OddsByCount[1], symbol + "_amount"))];

    public override double ResultSeconds(RoundOutcome outcome) => 12;

    protected override int[] Roll(Random random) => [.. Enumerable.Range(0, Dice).Select(_ => Die(random))];

    /// <summary>The strip of last results has room for one symbol a round: the commonest, or the first rolled among equals.</summary>
    protected override int Winning(int[] numbers) => numbers.CountBy(face => face).MaxBy(face => face.Value).Key;

    protected override Dictionary<int, decimal> Returns(int[] numbers) =>
        numbers.CountBy(face => face).ToDictionary(face => face.Key, face => OddsByCount[face.Value]);
}
