/*
 * Composes lobby-tile pictures on a canvas of 160 by 130. Each public method turns its arguments
 * into a key, and the sprite family indexed with that key holds the recipe that paints it.
 * WithChip and WithBadge take a finished tile and draw it into a new one, so such calls can be
 * chained. Background stands apart: it is painted to whatever size it is given.
 */
namespace Ulvanta.Art;

/// <summary>
/// Pictures for lobby tiles, all of one shape so that they line up:
/// <c>TileArt.Fan("bp7", "bp8", "bp9").WithChip(100)</c>, <c>TileArt.Of("noto:dragon-face", "noto:tiger-face")</c>.
/// </summary>
public static class TileArt
{
    public const float Width = 160;
    public const float Height = 130;

    static readonly Vector2 Centre = new(Width / 2, Height / 2);
    /// <summary>
    /// The codes travel as one string because arrays compare by reference and would make poor keys.
    /// A code must therefore contain no space, or it would be split into two cards.
    /// </summary>
    static readonly SpriteFamily<string> Fans = new(codes => Tile(canvas => PaintFan(canvas, codes.Split(' '))));
    static readonly SpriteFamily<Sprite> Singles = new(sprite => Tile(canvas => canvas.Draw(Lifted(sprite), Centre, 108)));

    static readonly SpriteFamily<(Sprite Left, Sprite Right)> Pairs = new(pair => Tile(canvas =>
    {
        canvas.Draw(Lifted(pair.Left), new(46, 54), 80, -8);
        canvas.Draw(Lifted(pair.Right), new(114, 78), 80, 8);
    }));

    static readonly SpriteFamily<(Sprite Tile, Sprite Badge)> Badged = new(key => Tile(canvas =>
    {
        canvas.Draw(key.Tile, Centre, Width);
        canvas.Draw(Lifted(key.Badge), new(30, 100), 46, -10);
    }));

    static readonly SpriteFamily<(SKColor Color, float Corner)> Grounds = new(key => Sprite.Fitting((canvas, size) =>
    {
        // Rays and glow share this focus, above the middle, at 38% of the height.
        var (box, color, focus) = (Figures.Box(size), key.Color, size * new Vector2(0.5f, 0.38f));
        canvas.Fill(box, Brush.Vertical(color, color.Darken(0.18f), color.Darken(0.68f)), key.Corner);
        // The light is larger than the plate, so it is painted within the rounded box: at 160 by
        // 130 the rays measure 208.
        canvas.Within(box, key.Corner, () =>
        {
            canvas.Draw(Lights.Rays(SKColors.White.WithOpacity(0.16f)), focus, Math.Max(size.X, size.Y) * 1.3f);
            canvas.Draw(Lights.Glow(color.Lighten(0.6f).WithOpacity(0.55f)), focus, Math.Min(size.X, size.Y) * 1.25f);
        });
        // The inset is half the stroke's thickness, which keeps the rim's outer edge on the box.
        canvas.Stroke(box.Inset(0.6f), Brush.Vertical(SKColors.White.WithOpacity(0.4f), color.WithOpacity(0.4f)), 1.2f, key.Corner);
    }));

    /// <summary>A hand of one to five cards.</summary>
    public static Sprite Fan(params string[] cardCodes) => Fans[string.Join(' ', cardCodes)];

    public static Sprite Of(string illustration) => Of(Illustrations.Get(illustration));

    public static Sprite Of(string left, string right) => Of(Illustrations.Get(left), Illustrations.Get(right));

    public static Sprite Of(Sprite sprite) => Singles[sprite];

    public static Sprite Of(Sprite left, Sprite right) => Pairs[(left, right)];

    public static Sprite WithChip(this Sprite tile, decimal value) => tile.WithBadge(Chips.For(value));

    /// <summary>Adds a small picture at the lower left, where it hides no card's index or portrait.</summary>
    public static Sprite WithBadge(this Sprite tile, Sprite badge) => Badged[(tile, badge)];

    /// <summary>The lit plate behind a tile's picture, darker at the foot so that a title reads on it.</summary>
    public static Sprite Background(SKColor color, float cornerRadius = 16) => Grounds[(color, cornerRadius)];

    static Sprite Tile(Action<SKCanvas> paint) => Sprite.Vector(Width, Height, (canvas, _) => paint(canvas));

    /// <summary>
    /// A sprite that already paints beyond its box is used as it stands; the others get a shadow.
    /// </summary>
    static Sprite Lifted(Sprite sprite) => sprite.Overhang > 0 ? sprite : sprite.WithShadow(2.5f, 3);

    static void PaintFan(SKCanvas canvas, string[] codes)
    {
        const float radius = 120;
        // Limits the whole fan to 26 degrees: two cards stand 16 apart, three 13, five 6.5. The
        // inner Max avoids dividing by zero for a single card.
        var step = Math.Min(16, 26f / Math.Max(1, codes.Length - 1));
        foreach (var (index, code) in codes.Index())
        {
            // Centres the angles on zero, so three cards lie at -13, 0 and 13.
            var angle = (index - (codes.Length - 1) / 2f) * step;
            canvas.Draw(CardArt.Face(code), Figures.Polar(Centre + new Vector2(0, radius - 4), radius, angle), 100, angle);
        }
    }
}
