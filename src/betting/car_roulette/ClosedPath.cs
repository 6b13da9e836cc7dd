namespace Ulvanta.Betting.CarRoulette;

/// <summary>Straight lines from point to point and back to the first. A place on it is counted in laps from that first point.</summary>
public sealed class ClosedPath
{
    const float LookAhead = 0.01f;

    readonly Vector2[] points;

    /// <summary>The way from the start to each point, and last the whole way round.</summary>
    readonly float[] distances;

    public ClosedPath(IReadOnlyList<Vector2> corners)
    {
        points = [.. corners, corners[0]];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        }
    }

    public float Length => distances[^1];

    public float LapsTo(Vector2 corner) => distances[Array.IndexOf(points, corner)] / Length;

    public Vector2 PointAt(float laps)
    {
        var distance = (laps - MathF.Floor(laps)) * Length;
        var next = 1;
        while (next < points.Length - 1 && distances[next] <= distance)
        {
            next++;
        }

        return Vector2.Lerp(points[next - 1], points[next], (distance - distances[next - 1]) / (distances[next] - distances[next - 1]));
    }

    /// <summary>The direction to a point a little further on, in degrees clockwise from the right.</summary>
    public float HeadingAt(float laps)
    {
        var ahead = PointAt(laps + LookAhead) - PointAt(laps);
        return float.RadiansToDegrees(MathF.Atan2(ahead.Y, ahead.X));
    }
}
