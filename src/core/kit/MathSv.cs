namespace Ulvanta.Core;

public static class MathSv
{
    /// <summary>Halves go to the even neighbour. The end is exact, however large the numbers.</summary>
    public static long Lerp(long a, long b, float t) => t >= 1 ? b : a + (long)MathF.Round(Math.Max(0, t) * (b - a));

    public static int Lerp(int a, int b, float t) => (int)Lerp((long)a, b, t);

    public static double Lerp(double a, double b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    public static decimal Lerp(decimal a, decimal b, float t) => a + (b - a) * (decimal)Math.Clamp(t, 0, 1);

    /// <summary>Degrees from the positive X axis towards the positive Y axis, from 0 up to 360.</summary>
    public static float GetFullAngleOX(Vector2 v) => v.Length() < 1e-15f ? 0 : (float.RadiansToDegrees(MathF.Atan2(v.Y, v.X)) + 360) % 360;
}
