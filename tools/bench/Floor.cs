/*
 * Times a minimal frame, to which real drawing costs can be compared. Measure prepares the
 * surface, images and positions first, then times several identical runs and returns their median
 * in milliseconds. Surfaces and images are kept in static dictionaries, so later calls of the same
 * sizes skip the cost of making them.
 */
using System.Diagnostics;

namespace Ulvanta.Bench;

/// <summary>The least that drawing a whole frame can cost on this machine: one full-surface copy, and a plain blit for each picture.</summary>
static class Floor
{
    const int Runs = 9;

    // Made once for the whole bench, which measures the floor every few frames.
    static readonly Dictionary<(SKSizeI Size, SKAlphaType Alpha), SKImage> Images = [];
    static readonly Dictionary<SKSizeI, SKSurface> Surfaces = [];

    public static double Measure(SKSizeI window, SKSizeI[] pictures)
    {
        var surface = Surfaces.TryGetValue(window, out var made) ? made : Surfaces[window] = SKSurface.Create(new SKImageInfo(window.Width, window.Height, SKColorType.Bgra8888));
        var backdrop = Image(window, SKAlphaType.Opaque);
        // The fixed seed gives the same positions on every call with the same sizes.
        var random = new Random(1);
        // ToList matters: a lazy query would create the images inside the timed loop.
        var blits = pictures.Select(size => (Image: Image(size, SKAlphaType.Premul), X: Place(window.Width - size.Width), Y: Place(window.Height - size.Height))).ToList();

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

        // The median of nine runs is not moved by one slow run, such as a first or interrupted
        // one.
        return FrameMeter.Percentile(costs, 50);

        // A picture as large as the window or larger leaves no room and is placed at 0.
        int Place(int room) => random.Next(Math.Max(1, room));
    }

    static SKImage Image(SKSizeI size, SKAlphaType alpha)
    {
        if (!Images.TryGetValue((size, alpha), out var image))
        {
            using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, alpha));
            surface.Canvas.Clear(alpha == SKAlphaType.Opaque ? Theme.Night : SKColors.Transparent);
            surface.Canvas.Fill(SKRect.Create(size), Theme.Gold, radius: 12);
            // The snapshot outlives the surface, which is disposed on return.
            Images[(size, alpha)] = image = surface.Snapshot();
        }

        return image;
    }
}
