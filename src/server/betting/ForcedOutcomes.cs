using Ulvanta.Server.Betting.Crash;

namespace Ulvanta.Server.Betting;

/// <summary>
/// Decides how coming rounds end, by socket namespace. A call applies to the round that is taking bets, or else to the next
/// one; further calls queue up for the rounds after it.
/// </summary>
public sealed class ForcedOutcomes
{
    readonly Gate gate;
    readonly IReadOnlyDictionary<string, RoundRunner> runners;
    readonly CrashRunner crash;

    internal ForcedOutcomes(Gate gate, IReadOnlyDictionary<string, RoundRunner> runners, CrashRunner crash) =>
        (this.gate, this.runners, this.crash) = (gate, runners, crash);

    /// <summary>A bet on the spot brings back more than its stake.</summary>
    public void Win(string ns, int spot) => Where(ns, outcome => outcome.ReturnOn(spot) > 1);

    /// <summary>A bet on the spot brings back nothing.</summary>
    public void Lose(string ns, int spot) => Where(ns, outcome => outcome.ReturnOn(spot) == 0);

    public void Where(string ns, Predicate<RoundOutcome> wanted) => gate.Run(() => runners[ns].Force(wanted));

    /// <summary>Exactly these cards, in dealing order and with any main card first.</summary>
    public void Draw(string ns, params string[] cards) => gate.Run(() => runners[ns].Force(cards));

    /// <summary>Exactly these faces, or this total, side, spot or number.</summary>
    public void Draw(string ns, params int[] numbers) => Draw(ns, Array.ConvertAll(numbers, number => Wire.Text(number)));

    /// <summary>The digits of a three-wheel variant's coming rounds, in order.</summary>
    public void Digits(string ns, params int[] digits) => gate.Run(() => Array.ForEach(digits, Triples[ns].Force));

    internal IReadOnlyDictionary<string, Roulette.TripleRunner> Triples { get; init; } = new Dictionary<string, Roulette.TripleRunner>();

    public void CrashAt(decimal multiplier)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(multiplier, 1);
        gate.Run(() => crash.Force(multiplier));
    }
}
