namespace Ulvanta.Server.Betting.Crash;

/// <summary>The multiplier e^(0.1 t) and the point at which it crashes.</summary>
static class CrashCurve
{
    const double Highest = 1000;
    const double GrowthPerSecond = 0.1;
    const double LongRunReturn = 0.97;

    public static decimal MultiplierAfter(double seconds) => (decimal)Math.Min(Math.Exp(GrowthPerSecond * seconds), Highest);

    public static double SecondsTo(decimal multiplier) => Math.Log((double)multiplier) / GrowthPerSecond;

    /// <summary>A flight reaches m with the chance 0.97 / m, so every moment to cash out has the same return.</summary>
    public static decimal DrawCrashPoint(Random random)
    {
        var point = Math.Clamp(LongRunReturn / (1 - random.NextDouble()), 1, Highest);
        return Math.Round((decimal)point, 2, MidpointRounding.ToZero);
    }
}
