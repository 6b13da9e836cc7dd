using System.Diagnostics;

namespace Ulvanta.Bench;

/// <summary>The least that drawing a whole frame can cost on this machine: one full-surface copy, and a plain blit for each picture.</summary>
static class Floor
{
    const int Runs = 41;

    public static double Measure(SKSizeI window, SKSizeI[] pictures)
    {
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height, SKColorType.Bgra8888));
        using var backdrop = Image(window, SKAlphaType.Opaque);
        var images = pictures.Distinct().ToDictionary(size => size, size => Image(size, SKAlphaType.Premul));
        var random = new Random(1);
        var blits = pictures.Select(size => (Image: images[size], X: Place(window.Width - size.Width), Y: Place(window.Height - size.Height))).ToList();

        var costs = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            surface.Canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            foreach (var (image, x, y) in blits)
            {
                surface.Canvas.DrawImage(image, x, y, SKSamplingOptions.Default);
            }

            costs.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        images.Values.ToList().ForEach(image => image.Dispose());
        return FrameMeter.Percentile(costs, 50);

        int Place(int room) => random.Next(Math.Max(1, room));
    }

    static SKImage Image(SKSizeI size, SKAlphaType alpha)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha));
        surface.Canvas.Clear(alpha == SKAlphaType.Opaque ? Theme.Night : SKColors.Transparent);
        surface.Canvas.Fill(SKRect.Create(size), Theme.Gold, radius: 12);
        return surface.Snapshot();
    }
}
