/*
 * Composes each poster as a vector sprite in two layouts, and holds the two drawing helpers that
 * posters use for their subjects. Both layouts take the same two steps: the scene around a focus
 * point, then three lines of text over it. Sizes are in units, and DrawnPictures renders two
 * pixels to each, so the upright 308 by 512 becomes 616 by 1024.
 */
using SkiaSharp;
using Ulvanta.Art;
using Ulvanta.Engine;

namespace Ulvanta.Server;

/// <summary>Lays a poster out upright for the lobby's strip, or wide for popups.</summary>
static class BannerArt
{
    static readonly (Vector2 Offset, float Size)[] Glints =
        [(new(-48, -136), 26), (new(130, 38), 22), (new(-130, 20), 16), (new(54, -150), 14)];

    /// <summary>The foot is left clear for the strip's page dots.</summary>
    public static Sprite Portrait(Poster poster) => Sprite.Vector(308, 512, (canvas, size) =>
    {
        PaintScene(canvas, size, poster, new(154, 188));
        PaintWords(canvas, poster, new(154, 394), width: 268, titleSize: 52);
    });

    public static Sprite Landscape(Poster poster) => Sprite.Vector(640, 360, (canvas, size) =>
    {
        // A subject reaching 135 units from x 172 ends near 307, clear of the words, whose 284
        // units around 472 begin at 330.
        PaintScene(canvas, size, poster, new(172, 180));
        PaintWords(canvas, poster, new(472, 176), width: 284, titleSize: 62);
    });

    /// <summary>Draws a sprite floating above the ground.</summary>
    public static void Lift(this SKCanvas canvas, Sprite sprite, Vector2 centre, float size, float degrees = 0) =>
        canvas.Draw(sprite.WithShadow(blur: 5, drop: 6), centre, size, degrees);

    /// <summary>Draws an avatar in a gold ring.</summary>
    public static void Friend(this SKCanvas canvas, int avatar, Vector2 centre, float radius)
    {
        canvas.FillCircle(centre + new Vector2(0, 6), radius, Brush.Shade(0.45f).Blurred(5));
        canvas.Within(Figures.Around(centre, radius), radius, () => canvas.Draw(Avatars.All[avatar], centre, radius * 2));
        canvas.StrokeCircle(centre, radius, Brush.Gold, 4);
    }

    static void PaintScene(SKCanvas canvas, Vector2 size, Poster poster, Vector2 focus)
    {
        // Undithered: noise would make the file several times larger and slower to pack.
        SKColor[] ground = [poster.Color.Lighten(0.28f), poster.Color, poster.Color.Darken(0.55f), poster.Color.Mix(Theme.Night, 0.88f)];
        // The stops fall 0, 95, 228 and 380 units from the focus. The wide layout's far corners
        // are about 501 away, so Clamp carries the last colour out to them.
        using var light = SKShader.CreateRadialGradient(focus, 380, ground, [0, 0.25f, 0.6f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = light };
        canvas.DrawRect(Figures.Box(size), paint);
        for (var ray = 0; ray < 16; ray++)
            canvas.Arc(focus, 600, ray * 22.5f - 5, 10, Brush.Light(0.045f));

        // Posters paint around (0, 0), so the origin moves to the focus, and the glints' offsets
        // count from there too. Without the restore, the words would be shifted as well.
        canvas.Save();
        canvas.Translate(focus);
        poster.PaintSubject(canvas);
        foreach (var (offset, glint) in Glints)
            canvas.Draw(Lights.Sparkle(Theme.Gold), offset, glint);
        canvas.Restore();
    }

    static void PaintWords(SKCanvas canvas, Poster poster, Vector2 centre, float width, float titleSize)
    {
        var reach = new Vector2(0, titleSize * 0.82f);
        canvas.Text(poster.Lead, centre - reach, 24, Theme.Text, Fonts.Title, width);
        // The blurred shade goes first, 3 units lower, or it would cover the gold.
        canvas.Text(poster.Title, centre + new Vector2(0, 3), titleSize, Brush.Shade(0.6f).Blurred(3), Fonts.Title, width);
        canvas.Text(poster.Title, centre, titleSize, Brush.Gold, Fonts.Title, width);
        canvas.Text(poster.Line, centre + reach, 17, Theme.Text, Fonts.Medium, width);
    }
}
