/*
 * Turns centres, sizes and angles into boxes, points and closed paths. Star takes its corners from
 * Polar and joins them with Polygon; the paths are handed over, so the caller disposes them.
 */
namespace Ulvanta.Art;

/// <summary>Boxes, points and paths for painters. Angles are degrees, clockwise from twelve o'clock.</summary>
public static class Figures
{
    public static SKRect Box(Vector2 size) => SKRect.Create(size.X, size.Y);

    public static SKRect Around(Vector2 centre, Vector2 size) =>
        SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);

    public static SKRect Around(Vector2 centre, float radius) => Around(centre, new Vector2(radius * 2));

    public static SKRect Inset(this SKRect box, float by) => SKRect.Inflate(box, -by, -by);

    public static Vector2 Polar(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        // Y grows downwards, so 0 degrees gives (0, -1), straight up, and 90 gives (1, 0), to the
        // right.
        return centre + new Vector2(sin, -cos) * radius;
    }

    public static SKPath Polygon(params IEnumerable<Vector2> corners)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(corners.Select(corner => (SKPoint)corner).ToArray(), close: true);
        return path.Detach();
    }

    /// <summary>
    /// Corners alternate outer and inner: five points make ten, 36 degrees apart, the first a tip
    /// straight up.
    /// </summary>
    public static SKPath Star(Vector2 centre, float outer, float inner, int points = 5) =>
        Polygon(Enumerable.Range(0, points * 2).Select(i => Polar(centre, i % 2 == 0 ? outer : inner, i * 180f / points)));
}
