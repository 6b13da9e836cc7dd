namespace Ulvanta.Engine;

/// <summary>The parts of the window to repaint, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    const int Most = 16;

    readonly SKRectI[] rects = new SKRectI[Most];
    SKRectI window;
    int count;

    public ReadOnlySpan<SKRectI> Rects => rects.AsSpan(0, count);

    public void Reset(SKRectI window, bool everything)
    {
        this.window = rects[0] = window;
        count = everything ? 1 : 0;
    }

    public void Add(SKRectI rect)
    {
        rect = SKRectI.Intersect(rect, window);
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        while (Partner(rect) is var partner and >= 0)
        {
            rect = SKRectI.Union(rect, rects[partner]);
            rects[partner] = rects[--count];
        }

        rects[count++] = rect;
    }

    public bool Touches(SKRectI rect)
    {
        foreach (var area in Rects)
        {
            if (area.IntersectsWith(rect))
            {
                return true;
            }
        }

        return false;
    }

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    /// <summary>A rectangle that this one must merge with: one it overlaps or, when the list is full, the one that wastes least.</summary>
    int Partner(SKRectI rect)
    {
        var (best, leastWaste) = (-1, long.MaxValue);
        for (var i = 0; i < count; i++)
        {
            if (rects[i].IntersectsWith(rect))
            {
                return i;
            }

            if (count == Most && Area(SKRectI.Union(rects[i], rect)) - Area(rects[i]) is var waste && waste < leastWaste)
            {
                (best, leastWaste) = (i, waste);
            }
        }

        return best;
    }
}
