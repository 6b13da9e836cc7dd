namespace Ulvanta.Games.Rounds;

/// <summary>The lamp that is lit, counted from 0, and for how long.</summary>
public readonly record struct LampStep(int Lamp, float Seconds);

/// <summary>How a light runs round the eight lamps of the animals and the cars, up to the step before it rests.</summary>
public static class LampRuns
{
    public const int Count = 8;

    /// <summary>The lamp to rest on: the round's card, or its winner should the card be missing. Null when neither names a lamp.</summary>
    public static int? Target(Round round) => LampOf(Round.Number(round.Card(0))) ?? LampOf(round.Winning);

    public static int? LampOf(int code) => code is >= 1 and <= Count ? code - 1 : null;

    /// <summary>Two fast laps, then ever slower to the target. The first lamp is a whole lap away, so that every run slows down.</summary>
    public static IEnumerable<LampStep> Slowing(int target)
    {
        var steps = target == 0 ? Count : target;
        return Steady(2 * Count, 0.08f).Concat(Enumerable.Range(0, steps).Select(i => new LampStep(i, 0.12f + 0.23f * i / steps)));
    }

    /// <summary>Three laps and on to the target, all at one pace.</summary>
    public static IEnumerable<LampStep> Racing(int target) => Steady(3 * Count + target, 0.05f);

    static IEnumerable<LampStep> Steady(int steps, float seconds) =>
        Enumerable.Range(0, steps).Select(i => new LampStep(i % Count, seconds));
}
