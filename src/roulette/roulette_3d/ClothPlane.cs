namespace Ulvanta.Roulette.Roulette3D;

/// <summary>
/// The cloth as a plane seen at a slant: where each point of the flat layout falls on the screen, and back. The far edge is
/// narrower than the near one, as a table leaning away from the player looks.
/// </summary>
public sealed class ClothPlane
{
    public ClothPlane(SKSize flat, SKPoint farLeft, SKPoint farRight, SKPoint nearRight, SKPoint nearLeft)
    {
        Flat = flat;
        var (x0, y0, x1, y1, x2, y2, x3, y3) = (farLeft.X, farLeft.Y, farRight.X, farRight.Y, nearRight.X, nearRight.Y, nearLeft.X, nearLeft.Y);
        var (dx1, dx2, dx3) = (x1 - x2, x3 - x2, x0 - x1 + x2 - x3);
        var (dy1, dy2, dy3) = (y1 - y2, y3 - y2, y0 - y1 + y2 - y3);
        var den = dx1 * dy2 - dx2 * dy1;
        var (g, h) = ((dx3 * dy2 - dx2 * dy3) / den, (dx1 * dy3 - dx3 * dy1) / den);
        var square = new SKMatrix(x1 - x0 + g * x1, x3 - x0 + h * x3, x0, y1 - y0 + g * y1, y3 - y0 + h * y3, y0, g, h, 1);
        ToScreen = SKMatrix.Concat(square, SKMatrix.CreateScale(1 / flat.Width, 1 / flat.Height));
        ToFlat = ToScreen.TryInvert(out var inverse) ? inverse : throw new ArgumentException("The cloth's corners make no plane.");
    }

    public SKSize Flat { get; }

    /// <summary>From the flat layout to the screen, with perspective.</summary>
    public SKMatrix ToScreen { get; }

    /// <summary>From the screen back to the flat layout: what a tap lands on.</summary>
    public SKMatrix ToFlat { get; }

    public SKPoint Project(float x, float y) => ToScreen.MapPoint(x, y);

    /// <summary>The upright box round a flat rectangle's image, which a tap on it falls in.</summary>
    public SKRect Bounds(SKRect flat)
    {
        SKPoint[] corners = [Project(flat.Left, flat.Top), Project(flat.Right, flat.Top), Project(flat.Right, flat.Bottom), Project(flat.Left, flat.Bottom)];
        return new SKRect(corners.Min(p => p.X), corners.Min(p => p.Y), corners.Max(p => p.X), corners.Max(p => p.Y));
    }
}
