using Ulvanta.Betting.Common;

namespace Ulvanta.Tests.Betting;

public sealed class RayPixelsTests
{
    static readonly SKColor Light = new(0xFFF8D27A);

    /// <summary>
    /// The pixels must show what the same sunburst drawn as smoothed shapes shows, at any angle and with its middle anywhere
    /// in a pixel. Only the edges' smoothing may differ a little, and the very middle, where sixteen wedges meet in a pixel.
    /// </summary>
    [Theory]
    [InlineData(0, 140.5f, 140.5f)]
    [InlineData(3.3f, 140.3f, 140.8f)]
    [InlineData(47.9f, 139.9f, 141.2f)]
    [InlineData(-200, 141.4f, 140.1f)]
    public void The_pixels_match_the_shapes(float turn, float x, float y)
    {
        const int Side = 283;
        const float Radius = 140;
        var pixels = new RayPixels();
        pixels.Lay(Side, Side - 2, x, y);
        pixels.Paint(Radius, turn, Light);

        using var surface = SKSurface.Create(new SKImageInfo(Side, Side - 2, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var light = SKShader.CreateRadialGradient(new SKPoint(x, y), Radius, [Light, Light.WithAlpha(128), Light.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = light };
        for (var ray = 0; ray < 16; ray++)
        {
            surface.Canvas.DrawArc(new SKRect(x - Radius, y - Radius, x + Radius, y + Radius), ((ray - 0.25f) * 360 / 16) - 90 + turn, 180f / 16, true, paint);
        }

        using var drawn = surface.PeekPixels();
        var (expected, actual) = (drawn.GetPixelSpan<byte>().ToArray(), pixels.Bytes.ToArray());
        Assert.Equal(expected.Length, actual.Length);
        var (total, worst) = (0L, 0);
        for (var i = 0; i < expected.Length; i++)
        {
            var difference = Math.Abs(expected[i] - actual[i]);
            total += difference;
            var (column, row) = (i / 4 % Side, i / 4 / Side);
            if (float.Hypot(column + 0.5f - x, row + 0.5f - y) > 4) worst = Math.Max(worst, difference);
        }

        Assert.InRange((double)total / expected.Length, 0, 1);
        Assert.InRange(worst, 0, 40);
    }
}
