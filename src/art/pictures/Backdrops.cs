namespace Ulvanta.Art;

/// <summary>What fills the window behind a screen. The gradients are dithered, since dark ones would otherwise show bands.</summary>
public static class Backdrops
{
    static readonly SpriteFamily<(SKColor Light, SKColor Dark)> Family = new(key => Sprite.Fitting((canvas, size) =>
    {
        var brush = Brush.Radial(new(0.5f, 0.16f), 0.85f, key.Light, key.Light.Mix(key.Dark, 0.6f), key.Dark);
        using var paint = brush.ToPaint(Figures.Box(size));

        // A softened edge would let what lies beneath show through.
        paint.IsAntialias = false;
        canvas.DrawRect(Figures.Box(size).Inset(-1), paint);
    }, opaque: true));

    public static Sprite Night => Family[(Theme.Dusk, Theme.Night)];

    /// <summary>The night lit in a game's own colour, which may be a bright one.</summary>
    public static Sprite Tinted(SKColor color) => Family[(color.Mix(Theme.Night, 0.55f), color.Mix(Theme.Night, 0.95f))];
}
