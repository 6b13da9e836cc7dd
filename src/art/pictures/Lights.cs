namespace Ulvanta.Art;

/// <summary>Light to put behind or over a prize. Each fades to nothing at the edge of its box.</summary>
public static class Lights
{
    /// <summary>The wedges of a sunburst.</summary>
    public const int RayCount = 16;

    static readonly SpriteFamily<SKColor> Glows = new(color => Sprite.Fitting((canvas, size) => canvas.Fill(Figures.Box(size),
        Brush.Radial(color, color.WithOpacity(0.7f), color.WithOpacity(0.32f), color.WithOpacity(0.09f), color.WithAlpha(0)))));

    static readonly SpriteFamily<SKColor> Sunbursts = new(color => Sprite.Vector(100, 100, (canvas, size) =>
    {
        var fading = Brush.Radial(color, color.WithOpacity(0.5f), color.WithAlpha(0));
        for (var ray = 0; ray < RayCount; ray++)
        {
            canvas.Arc(size / 2, 50, (ray - 0.25f) * 360 / RayCount, 180f / RayCount, fading);
        }
    }));

    static readonly SpriteFamily<SKColor> Sparkles = new(color => Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.Draw(Glow(color.WithOpacity(0.6f)), size / 2, 80);
        canvas.Fill("M50 0Q54 46 100 50Q54 54 50 100Q46 54 0 50Q46 46 50 0Z", Brush.Radial(SKColors.White, color));
    }));

    /// <summary>A small warm lamp, for the rim of a wheel.</summary>
    public static Sprite Bulb { get; } = Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.Draw(Glow(Theme.Gold), size / 2, 100);
        canvas.FillCircle(size / 2, 19, Brush.Radial(SKColors.White, Theme.Gold.Lighten(0.6f)));
    });

    public static Sprite Glow(SKColor color) => Glows[color];

    /// <summary>A sunburst. It looks the same after each sixteenth of a turn.</summary>
    public static Sprite Rays(SKColor color) => Sunbursts[color];

    /// <summary>A four-pointed glint.</summary>
    public static Sprite Sparkle(SKColor color) => Sparkles[color];
}
