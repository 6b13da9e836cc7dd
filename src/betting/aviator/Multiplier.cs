namespace Ulvanta.Betting.Aviator;

/// <summary>A flight's multiplier as shown. It trails the true curve, so it never promises more than the server pays.</summary>
sealed class Multiplier
{
    const double GrowthPerSecond = 0.1;
    const double CatchUp = 0.25;

    // A hair under a sixtieth, so that rounding does not drop every other frame at 60 Hz.
    const double RefreshSeconds = 1 / 60.0 - 1e-6;

    // A flight whose end never comes must not overflow the amounts.
    const double Ceiling = 1_000_000;

    double shown = 1;
    double lastUpdate;

    /// <summary>With two decimals.</summary>
    public decimal Value { get; private set; } = 1;

    public static double CurveAt(double seconds) => Math.Min(Math.Exp(GrowthPerSecond * seconds), Ceiling);

    public static string Caption(decimal multiplier) => Money.Format(multiplier) + "x";

    /// <summary>The multiplier in a crash push such as "Blast?=2.35x", or null when it names none.</summary>
    public static string? InBlast(string push) => push.Split("?=") is [_, { Length: > 0 } final, ..] ? final : null;

    /// <summary>Moves on to so many seconds after take-off, and tells whether <see cref="Value"/> changed.</summary>
    public bool Advance(double seconds)
    {
        if (seconds - lastUpdate < RefreshSeconds) return false;

        lastUpdate = seconds;
        shown += (CurveAt(seconds) - shown) * CatchUp;
        var before = Value;
        Value = (decimal)Math.Round(shown * 100, MidpointRounding.ToEven) / 100;
        return Value != before;
    }
}
