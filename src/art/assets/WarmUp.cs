namespace Ulvanta.Art;

/// <summary>
/// The first use of each kind of painting is slow: the runtime prepares each call into the native libraries as it is first
/// made, and the fonts are read. Painting a little of everything on another thread while the window opens takes that out of
/// the first frame.
/// </summary>
public static class WarmUp
{
    const int Side = 32;

    /// <summary>Safe on any thread, and quick to be useful: the court cards' portraits come first, and stay read.</summary>
    public static void Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Bgra8888, SKAlphaType.Premul));
        var box = SKRect.Create(Side, Side);
        foreach (var sprite in Samples())
        {
            surface.Canvas.Clear();
            sprite.PaintIn(surface.Canvas, box);
        }

        foreach (var font in (SKTypeface[])[Fonts.Title, Fonts.Bold, Fonts.SemiBold, Fonts.Medium, Fonts.Regular])
        {
            using var glyphs = TextShaper.Glyphs("Ulvanta 0.5", new TextStyle(font, 16, SKColors.White));
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.DrawText(glyphs, 0, Side / 2, paint);
        }
    }

    static IEnumerable<Sprite> Samples()
    {
        foreach (var rank in (string[])["k", "q", "j"])
        {
            yield return CardArt.Face("bp" + rank);
        }

        yield return CardArt.Face("bpa");
        yield return CardArt.Face("rs10");
        yield return CardArt.Back;
        yield return Backdrops.Night;
        yield return Lights.Glow(Theme.Gold);
        yield return Lights.Rays(Theme.Gold);
        yield return Emblem.Icon.WithShadow();
        yield return Chips.For(100);
    }
}
