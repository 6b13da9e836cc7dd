namespace Ulvanta.Betting.Aviator;

/// <summary>
/// Where a flight lies in its plot, so many seconds after take-off. Both axes widen as it goes on, so the plane never
/// leaves the picture. Low multipliers are squeezed towards the ground, which gives every flight a runway and a climb.
/// </summary>
readonly record struct FlightChart(SKRect Plot, double Seconds)
{
    const double Squeeze = 1.7;

    /// <summary>The seconds that the horizontal axis covers.</summary>
    public double TimeSpan => Seconds * 1.08 + 1.7;

    /// <summary>How far above 1x the vertical axis reaches.</summary>
    public double GainSpan => GainAt(Seconds) * 1.06 + 0.3;

    public Vector2 Tip => PointAt(Seconds);

    /// <summary>The slope at the tip, in degrees clockwise.</summary>
    public float Heading
    {
        get
        {
            var ahead = PointAt(Seconds + 0.05) - Tip;
            return float.RadiansToDegrees(MathF.Atan2(ahead.Y, ahead.X));
        }
    }

    public float XOf(double seconds) => Plot.Left + Plot.Width * (float)(seconds / TimeSpan);

    public float YOf(double gain) => Plot.Bottom - Plot.Height * (float)Math.Pow(gain / GainSpan, Squeeze);

    public Vector2 PointAt(double seconds) => new(XOf(seconds), YOf(GainAt(seconds)));

    static double GainAt(double seconds) => Multiplier.CurveAt(seconds) - 1;
}
