using System.Numerics;
using System.Runtime.InteropServices;

namespace Ulvanta.Betting.Common;

/// <summary>
/// A sunburst worked out pixel by pixel: sixteen wedges, each half as wide as its gap, in one colour that fades from the middle
/// to nothing at the rim. Where each pixel lies against the wedges is worked out once for each size and place, so that every
/// angle after that costs a few sums a pixel; the shapes and gradients of a drawing library cost several times as much.
/// </summary>
sealed class RayPixels
{
    const float Period = MathF.Tau / Lights.RayCount;

    static readonly Vector<float> Lanes = new([.. Enumerable.Range(0, Vector<float>.Count).Select(lane => (float)lane)]);

    float[] angles = [], distances = [];
    uint[] pixels = [];
    (int Width, int Height, float X, float Y) laid;

    public int Width => laid.Width;

    public int Height => laid.Height;

    /// <summary>The pixels, premultiplied blue, green, red and alpha, a row after another.</summary>
    public ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(pixels.AsSpan(0, Width * Height));

    /// <summary>Places the middle at (<paramref name="x"/>, <paramref name="y"/>) of a box of whole pixels.</summary>
    public void Lay(int width, int height, float x, float y)
    {
        if (laid == (width, height, x, y))
        {
            return;
        }

        laid = (width, height, x, y);

        // A row's last lanes run on into the next row, which overwrites them, and the last row's into the spare room. Room
        // for twice the pixels lets the rays grow with a ball that swells, without a new buffer every frame.
        var count = (width * height) + (2 * Vector<float>.Count);
        if (angles.Length < count)
        {
            (angles, distances, pixels) = (new float[2 * count], new float[2 * count], new uint[2 * count]);
        }

        for (var row = 0; row < height; row++)
        {
            var dy = new Vector<float>(row + 0.5f - y);
            for (var column = 0; column < width; column += Vector<float>.Count)
            {
                var dx = Lanes + new Vector<float>(column + 0.5f - x);
                var at = row * width + column;
                (Angle(dx, dy) / new Vector<float>(Period)).CopyTo(angles.AsSpan(at));
                Vector.SquareRoot((dx * dx) + (dy * dy)).CopyTo(distances.AsSpan(at));
            }
        }
    }

    /// <param name="radius">In pixels, where the light has faded to nothing.</param>
    /// <param name="turn">Clockwise, in degrees; a ray points straight up at zero.</param>
    public void Paint(float radius, float turn, SKColor color)
    {
        var start = new Vector<float>(float.DegreesToRadians(turn - 90) / Period);
        var (one, half, zero) = (Vector<float>.One, new Vector<float>(0.5f), Vector<float>.Zero);
        var (fade, period, edge) = (new Vector<float>(1 / radius), new Vector<float>(Period), new Vector<float>(Period / 4));
        var alpha = color.Alpha / 255f;
        var (blue, green, red, opacity) = (Channel(color.Blue), Channel(color.Green), Channel(color.Red), Channel(255));
        var count = (Width * Height + Vector<float>.Count - 1) / Vector<float>.Count;
        var angle = MemoryMarshal.Cast<float, Vector<float>>(angles.AsSpan());
        var distance = MemoryMarshal.Cast<float, Vector<float>>(distances.AsSpan());
        var output = MemoryMarshal.Cast<uint, Vector<int>>(pixels.AsSpan());
        for (var i = 0; i < count; i++)
        {
            // How far the pixel's middle lies outside the nearest wedge, and so how much of the pixel the wedge covers.
            var turns = angle[i] - start;
            var across = Vector.Abs(turns - Vector.Floor(turns + half));
            var outside = distance[i] * ((across * period) - edge);
            var light = Vector.Max(zero, one - (distance[i] * fade));
            var cover = Vector.Min(one, Vector.Max(zero, half - outside)) * light;
            output[i] = Vector.ConvertToInt32((blue * cover) + half)
                | Vector.ShiftLeft(Vector.ConvertToInt32((green * cover) + half), 8)
                | Vector.ShiftLeft(Vector.ConvertToInt32((red * cover) + half), 16)
                | Vector.ShiftLeft(Vector.ConvertToInt32((opacity * cover) + half), 24);
        }

        Vector<float> Channel(byte value) => new(value * alpha);
    }

    /// <summary>The angle of each lane from the x axis, within a hundred-thousandth of a radian.</summary>
    static Vector<float> Angle(Vector<float> x, Vector<float> y)
    {
        var (ax, ay) = (Vector.Abs(x), Vector.Abs(y));
        var ratio = Vector.Min(ax, ay) / Vector.Max(Vector.Max(ax, ay), new Vector<float>(1e-6f));
        var square = ratio * ratio;
        var angle = ((((((new Vector<float>(-0.0464964749f) * square) + new Vector<float>(0.15931422f)) * square) + new Vector<float>(-0.327622764f)) * square) + Vector<float>.One) * ratio;
        angle = Vector.ConditionalSelect(Vector.GreaterThan(ay, ax), new Vector<float>(MathF.PI / 2) - angle, angle);
        angle = Vector.ConditionalSelect(Vector.LessThan(x, Vector<float>.Zero), new Vector<float>(MathF.PI) - angle, angle);
        return Vector.ConditionalSelect(Vector.LessThan(y, Vector<float>.Zero), -angle, angle);
    }
}
