namespace Ulvanta.Slots.Kit.Util;

/// <summary>
/// The Catmull–Rom spline: through every handle, each segment shaped by the handles on either side of it. Beyond the end
/// handles the path mirrors its neighbour, so the first and last segments bend as gently as the rest.
/// </summary>
public static class CatmullRom
{
    /// <summary>The point at <paramref name="t"/> (0 to 1) of the segment from <paramref name="p1"/> to <paramref name="p2"/>.</summary>
    public static Vector2 Point(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t) + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));

    /// <summary>The rate at which that point moves with <paramref name="t"/>.</summary>
    public static Vector2 Derivative(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        0.5f * (p2 - p0 + 2 * (2 * p0 - 5 * p1 + 4 * p2 - p3) * t + 3 * (3 * p1 - p0 - 3 * p2 + p3) * (t * t));

    /// <summary>Points along the spline, <paramref name="resolution"/> a segment, each with its derivative; the handles among them.</summary>
    public static List<(Vector2 Position, Vector2 Derivative)> Sample(IReadOnlyList<Vector2> handles, int resolution)
    {
        resolution = Math.Max(1, resolution);
        if (handles.Count < 2) return [.. handles.Select(handle => (handle, Vector2.Zero))];
        var samples = new List<(Vector2, Vector2)>(resolution * (handles.Count - 1) + 1);
        for (var i = 0; i < handles.Count - 1; i++)
        {
            var (p0, p1, p2, p3) = Around(handles, i);
            for (var step = 0; step < resolution; step++)
            {
                var t = (float)step / resolution;
                samples.Add((step == 0 ? p1 : Point(p0, p1, p2, p3, t), Derivative(p0, p1, p2, p3, t)));
            }
        }

        var (q0, q1, q2, q3) = Around(handles, handles.Count - 2);
        samples.Add((handles[^1], Derivative(q0, q1, q2, q3, 1)));
        return samples;
    }

    static (Vector2, Vector2, Vector2, Vector2) Around(IReadOnlyList<Vector2> handles, int i) => (
        i > 0 ? handles[i - 1] : 2 * handles[0] - handles[1],
        handles[i],
        handles[i + 1],
        i + 2 < handles.Count ? handles[i + 2] : 2 * handles[^1] - handles[^2]);
}

/// <summary>A Catmull–Rom spline through the handles, walked by distance.</summary>
public class CRCurve(IEnumerable<Vector2>? handles = null) : MCurve(handles)
{
    /// <summary>Control positions laid on each segment: more follow the bend more closely.</summary>
    public int resolution
    {
        get;
        set
        {
            field = Math.Max(1, value);
            Touch();
        }
    } = 16;

    protected override List<Vector2> CreateControlPositions(IReadOnlyList<Vector2> handles) =>
        [.. CatmullRom.Sample(handles, resolution).Select(sample => sample.Position)];
}

/// <summary>A control position of a <see cref="CatmullRommCurve"/>: its distance from the start, where it is, the way to the next, and the spline's derivative there.</summary>
public readonly record struct CMPos(float distance, Vector2 position, Vector2 directionToNext, Vector2 derivative);

/// <summary>Where a curve ends and the way it runs on from there.</summary>
public readonly record struct EndTangente(Vector2 position, Vector2 direction);

/// <summary>
/// A Catmull–Rom spline whose ends run on straight along their tangents, so that something may come in before the start
/// and leave past the end without a jolt.
/// </summary>
public sealed class CatmullRommCurve : CRCurve
{
    List<CMPos>? extended;

    public CatmullRommCurve(IEnumerable<Vector2>? handles = null) : base(handles) => Changed += () => extended = null;

    public IReadOnlyList<CMPos> controlPositionsExt => extended ??= CreateExtended();

    /// <summary>The start, and the way back out of it: the start's tangent reversed.</summary>
    public EndTangente leftTangente => controlPositionsExt is [var first, ..] ? new(first.position, -Unit(first.derivative)) : default;

    /// <summary>The end, and the way on past it.</summary>
    public EndTangente rightTangente => controlPositionsExt is [.., var last] ? new(last.position, Unit(last.derivative)) : default;

    /// <summary>The point at a distance from the start; before the start and past the end, on the end tangents.</summary>
    public Vector2 GetPositionEL(float distance)
    {
        if (distance < 0) return leftTangente.position - leftTangente.direction * distance;
        if (distance > Length) return rightTangente.position + rightTangente.direction * (distance - Length);
        return GetPosition(distance);
    }

    /// <summary>So many points spaced evenly from one distance to another, either of which may lie beyond an end.</summary>
    public IReadOnlyList<Vector2> GetPositionsEL(float from, float to, int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        return [.. Enumerable.Range(0, count).Select(i => GetPositionEL(float.Lerp(from, to, (float)i / (count - 1))))];
    }

    List<CMPos> CreateExtended()
    {
        var samples = CatmullRom.Sample(Handles, resolution);
        var along = distances;
        return [.. samples.Select((sample, i) => new CMPos(
            along[i],
            sample.Position,
            i + 1 < samples.Count ? Unit(samples[i + 1].Position - sample.Position) : Unit(sample.Derivative),
            sample.Derivative))];
    }
}
