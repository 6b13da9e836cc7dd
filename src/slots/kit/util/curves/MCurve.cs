namespace Ulvanta.Slots.Kit.Util;

/// <summary>
/// A path through handles, walked by distance from its start. This base joins the handles with straight segments; a
/// derived curve lays other control positions through them, and everything by distance follows from those.
/// </summary>
public class MCurve
{
    readonly List<Vector2> handlesPositions = [];
    List<Vector2>? controls;
    List<float>? lengths;

    public MCurve(IEnumerable<Vector2>? handles = null) => handlesPositions.AddRange(handles ?? []);

    public int HandlesCount => handlesPositions.Count;

    public IReadOnlyList<Vector2> Handles => handlesPositions;

    /// <summary>The points that the path passes, in order: straight lines join them.</summary>
    public IReadOnlyList<Vector2> controlPositions => controls ??= CreateControlPositions(handlesPositions);

    /// <summary>The distance along the path to each control position; the first is 0 and the last the length.</summary>
    public IReadOnlyList<float> distances => Along;

    public float Length => distances.Count == 0 ? 0 : distances[^1];

    /// <summary>Raised after a handle was added, moved or removed.</summary>
    public event Action? Changed;

    public Vector2 GetHandlePosition(int index) => handlesPositions[index];

    public virtual void AddPoint(Vector2 position) => AddPoint(handlesPositions.Count, position);

    public virtual void AddPoint(int index, Vector2 position)
    {
        handlesPositions.Insert(Math.Clamp(index, 0, handlesPositions.Count), position);
        Touch();
    }

    public virtual void RemovePoint(int index)
    {
        handlesPositions.RemoveAt(index);
        Touch();
    }

    public virtual void ChangePoint(int index, Vector2 position)
    {
        handlesPositions[index] = position;
        Touch();
    }

    /// <summary>The point at a distance from the start, held to the path's ends.</summary>
    public virtual Vector2 GetPosition(float distance)
    {
        var points = controlPositions;
        if (points.Count == 0) return Vector2.Zero;
        var (segment, part) = Locate(distance);
        return segment < 0 ? points[0] : Vector2.Lerp(points[segment], points[segment + 1], part);
    }

    /// <summary>The way the path runs at a distance from its start, as a unit vector; zero on a path of no length.</summary>
    public virtual Vector2 GetDirection(float distance)
    {
        var (segment, _) = Locate(distance);
        return segment < 0 ? Vector2.Zero : Unit(controlPositions[segment + 1] - controlPositions[segment]);
    }

    /// <summary>So many points spaced evenly along the path, from its start to its end.</summary>
    public virtual IReadOnlyList<Vector2> GetPositions(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 2);
        return [.. Enumerable.Range(0, count).Select(i => GetPosition(Length * i / (count - 1)))];
    }

    /// <summary>Draws the path, for whoever lays it out.</summary>
    public virtual void Display(SKCanvas canvas, SKPaint paint)
    {
        var points = controlPositions;
        for (var i = 1; i < points.Count; i++) canvas.DrawLine(points[i - 1].X, points[i - 1].Y, points[i].X, points[i].Y, paint);
    }

    protected virtual List<Vector2> CreateControlPositions(IReadOnlyList<Vector2> handles) => [.. handles];

    protected static Vector2 Unit(Vector2 vector) => vector == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(vector);

    /// <summary>The segment that holds a distance and how far into it; segment −1 when the path has no segment of length.</summary>
    protected (int Segment, float Part) Locate(float distance)
    {
        var along = Along;
        if (along.Count < 2 || Length <= 0) return (-1, 0);
        distance = Math.Clamp(distance, 0, Length);
        var found = along.BinarySearch(distance);
        var end = found >= 0 ? Math.Max(1, found) : Math.Min(along.Count - 1, ~found);
        var step = along[end] - along[end - 1];
        return (end - 1, step <= 0 ? 0 : (distance - along[end - 1]) / step);
    }

    List<float> Along => lengths ??= Distances(controlPositions);

    /// <summary>Forgets what was worked out from the handles, after they or the way of laying the path changed.</summary>
    protected void Touch()
    {
        (controls, lengths) = (null, null);
        Changed?.Invoke();
    }

    static List<float> Distances(IReadOnlyList<Vector2> points)
    {
        var result = new List<float>(points.Count);
        for (var i = 0; i < points.Count; i++) result.Add(i == 0 ? 0 : result[i - 1] + Vector2.Distance(points[i - 1], points[i]));
        return result;
    }
}

/// <summary>Straight segments from handle to handle.</summary>
public sealed class MultiLine(IEnumerable<Vector2>? handles = null) : MCurve(handles);
