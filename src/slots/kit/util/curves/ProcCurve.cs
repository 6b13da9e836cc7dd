using Vector3 = System.Numerics.Vector3;

namespace Ulvanta.Slots.Kit.Util;

/// <summary>The two points where lines from an outer point touch a circle, or why there are none.</summary>
public readonly record struct Tangents(bool Found, Vector2 First, Vector2 Second, string Problem = "")
{
    public const string PointInside = "No tangents, point inside circle";
}

/// <summary>Points laid out by rule: a bend between two points, arcs, circles, tangents and helices.</summary>
public static class ProcCurve
{
    /// <summary>A simple bend from <paramref name="start"/> to <paramref name="end"/>, pulled towards <paramref name="control"/>.</summary>
    public static IReadOnlyList<Vector2> Curve(Vector2 start, Vector2 control, Vector2 end, int count) => Spread(count, t =>
        (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end);

    /// <summary>Points of a circle's arc from one angle to another, in degrees, counter-clockwise from the X axis.</summary>
    public static IReadOnlyList<Vector2> Arc(Vector2 centre, float radius, float startAngle, float endAngle, int count)
    {
        if (!float.IsFinite(startAngle)) throw new ArgumentOutOfRangeException(nameof(startAngle));
        if (!float.IsFinite(endAngle)) throw new ArgumentOutOfRangeException(nameof(endAngle));
        return Spread(count, t => centre + radius * OnCircle(float.Lerp(startAngle, endAngle, t)));
    }

    /// <summary>So many points evenly round a circle about the Z axis, from the X axis on.</summary>
    public static IReadOnlyList<Vector3> Circle(Vector3 centre, float radius, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        return [.. Enumerable.Range(0, count).Select(i => centre + new Vector3(radius * OnCircle(360f * i / count), 0))];
    }

    /// <summary>Arc points about the Z axis, as <see cref="Arc"/> lays them, in space.</summary>
    public static IReadOnlyList<Vector3> ArcPoints(Vector3 centre, float radius, float startAngle, float endAngle, int count) =>
        [.. Arc(Vector2.Zero, radius, startAngle, endAngle, count).Select(point => centre + new Vector3(point, 0))];

    /// <summary>A helix about the Z axis: so many turns, rising <paramref name="pitch"/> a turn.</summary>
    public static IReadOnlyList<Vector3> HelixPoints(Vector3 centre, float radius, float pitch, float turns, int count) =>
        [.. Spread(count, t => t).Select(t => centre + new Vector3(radius * OnCircle(360 * turns * t), pitch * turns * t))];

    /// <summary>Where the two lines from <paramref name="point"/> touch the circle; one point twice when it lies on the circle.</summary>
    public static Tangents Tangent(Vector2 point, Vector2 centre, float radius)
    {
        var away = point - centre;
        var distance = away.Length();
        if (distance < radius) return new(false, default, default, Tangents.PointInside);
        var towards = MathF.Atan2(away.Y, away.X);
        var spread = MathF.Acos(Math.Min(1, radius / distance));
        return new(true, centre + radius * Unit(towards + spread), centre + radius * Unit(towards - spread));
    }

    static Vector2 OnCircle(float degrees) => Unit(degrees * MathF.PI / 180);

    static Vector2 Unit(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    static IReadOnlyList<T> Spread<T>(int count, Func<float, T> at)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        return [.. Enumerable.Range(0, count).Select(i => at((float)i / (count - 1)))];
    }
}
