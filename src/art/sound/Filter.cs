/*
 * Splits a signal into low and band parts, one sample per call; the two fields carry over between
 * calls, so each voice needs its own instance.
 */
namespace Ulvanta.Art;

/// <summary>A two-pole filter that stays stable while its frequency sweeps.</summary>
sealed class Filter(int rate, float resonance)
{
    float first;
    float second;

    public (float Low, float Band) Next(float input, float hertz)
    {
        // The cap keeps the angle under a quarter turn, where the tangent has no bound.
        var g = MathF.Tan(MathF.PI * Math.Min(hertz / rate, 0.45f));
        var band = (first + g * (input - second)) / (1 + g * (g + 1 / resonance));
        var low = second + g * band;
        (first, second) = (2 * band - first, 2 * low - second);
        return (low, band / resonance);
    }
}
