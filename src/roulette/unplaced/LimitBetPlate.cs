using System.Globalization;

namespace Ulvanta.Roulette.Unplaced;

/// <summary>
/// The table's limits: it answers whether a chip keeps the round's total within them, and flashes when it does not, so
/// the player sees why the chip was not laid.
/// </summary>
public sealed class LimitBetPlate(decimal min = LimitBetPlate.DefaultMin, decimal max = LimitBetPlate.DefaultMax)
{
    public const decimal DefaultMin = 1;
    public const decimal DefaultMax = 1000;

    /// <summary>How long the plate takes to fade in, and again to fade out.</summary>
    public static readonly TimeSpan FadeTime = TimeSpan.FromSeconds(0.3);

    TimeSpan? flashStart;

    public decimal Min { get; } = min;

    public decimal Max { get; } = max;

    public (string Label, string Amount) MinText => ("Min", Min.ToString("0.0", CultureInfo.InvariantCulture));

    public (string Label, string Amount) MaxText => ("Max", Max.ToString("0.0", CultureInfo.InvariantCulture));

    /// <summary>Whether <paramref name="value"/> added to <paramref name="localTotal"/> stays within the limits; if not, the plate flashes from <paramref name="now"/>.</summary>
    public bool AllowLimit(decimal localTotal, decimal value, TimeSpan now)
    {
        var total = localTotal + value;
        if (total <= Max && total >= Min)
        {
            return true;
        }

        flashStart = now;
        return false;
    }

    /// <summary>The plate's opacity: rising over the fade-in, falling over the fade-out, otherwise 0.</summary>
    public float Alpha(TimeSpan now)
    {
        if (flashStart is not { } start || now < start)
        {
            return 0;
        }

        var into = now - start;
        if (into >= FadeTime * 2)
        {
            flashStart = null;
            return 0;
        }

        return (float)(into < FadeTime ? into / FadeTime : 2 - into / FadeTime);
    }
}
