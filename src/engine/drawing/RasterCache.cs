namespace Ulvanta.Engine;

/// <summary>Sprites as pixels, one raster for each size shown. The least recently used go when they outgrow their budget.</summary>
internal sealed class RasterCache
{
    const long LeastBudget = 24 << 20;
    const int WindowsOfBudget = 7;

    readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> rasters = [];
    readonly Dictionary<(Sprite Sprite, int Width, int Height), (Vector2 Size, float Scale)> wanted = [];
    long bytes;
    long uses;

    public Raster Get(Sprite sprite, Vector2 size, float scale)
    {
        var key = KeyOf(sprite, size, scale);
        if (!rasters.TryGetValue(key, out var raster))
        {
            Keep(key, Rasterize(sprite, size, key.Width, key.Height, scale));
            raster = rasters[key];
        }

        raster.LastUse = ++uses;
        return raster;
    }

    /// <summary>Notes a sprite that is about to be drawn, so that <see cref="PaintWanted"/> can paint it with the others.</summary>
    public void Want(Sprite sprite, Vector2 size, float scale)
    {
        var key = KeyOf(sprite, size, scale);
        if (!rasters.ContainsKey(key))
        {
            wanted.TryAdd(key, (size, scale));
        }
    }

    /// <summary>
    /// Paints the wanted sprites side by side, on as many cores as there are. A new screen brings dozens at once, and
    /// painting them one after the other would hold its first frame back.
    /// </summary>
    public void PaintWanted()
    {
        if (wanted.Count > 1)
        {
            var work = wanted.ToArray();
            var made = new Raster?[work.Length];
            Parallel.For(0, work.Length, i =>
            {
                var ((sprite, width, height), (size, scale)) = work[i];
                try
                {
                    made[i] = Rasterize(sprite, size, width, height, scale);
                }
                catch (Exception)
                {
                    // Left for the frame thread, which paints it again when it is drawn, and reports the error with its node.
                }
            });

            for (var i = 0; i < work.Length; i++)
            {
                if (made[i] is { } raster)
                {
                    Keep(work[i].Key, raster);
                }
            }
        }

        wanted.Clear();
    }

    public void Trim(SKSizeI window)
    {
        var budget = Math.Max(LeastBudget, 4L * window.Width * window.Height * WindowsOfBudget);
        if (bytes <= budget)
        {
            return;
        }

        foreach (var (key, raster) in rasters.OrderBy(entry => entry.Value.LastUse).ToList())
        {
            if (bytes > budget * 3 / 4)
            {
                rasters.Remove(key);
                bytes -= raster.Bytes;
                raster.Image.Dispose();
            }
        }
    }

    public void Clear()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
        bytes = 0;
    }

    static (Sprite Sprite, int Width, int Height) KeyOf(Sprite sprite, Vector2 size, float scale) =>
        (sprite, Math.Max(1, (int)MathF.Round(size.X * scale)), Math.Max(1, (int)MathF.Round(size.Y * scale)));

    void Keep((Sprite Sprite, int Width, int Height) key, Raster raster)
    {
        rasters[key] = raster;
        bytes += raster.Bytes;
    }

    static Raster Rasterize(Sprite sprite, Vector2 size, int width, int height, float scale)
    {
        // One clear pixel all round keeps the edges smooth when the picture is rotated.
        var margin = sprite.Opaque ? 0 : (int)MathF.Ceiling(sprite.Overhang * scale) + 1;
        var alpha = sprite.Opaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var surface = SKSurface.Create(new SKImageInfo(width + 2 * margin, height + 2 * margin, SKColorType.Bgra8888, alpha));
        surface.Canvas.Translate(margin, margin);
        surface.Canvas.Scale(width / size.X, height / size.Y);
        sprite.Paint(surface.Canvas, size);
        return new Raster(surface.Snapshot(), width, height, margin);
    }
}

/// <summary>A sprite's box in pixels, with a margin around it for its shadow.</summary>
internal sealed record Raster(SKImage Image, int Width, int Height, int Margin)
{
    public long LastUse { get; set; }

    public long Bytes => 4L * (Width + 2 * Margin) * (Height + 2 * Margin);
}
