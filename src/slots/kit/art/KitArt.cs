/*
 * Draws the reel kit's artwork in code and holds it as shared static sprites, skins and particle
 * styles. One table gives each symbol its name, picture and plate colour, and its row index is the
 * id that the lookups take. Two sprite families, keyed by that id, use the same painter for a
 * sharp tile and a smeared one, and an icon bundles both with the name. The chest sprites likewise
 * share one painter, which a flag switches between closed and open.
 */
namespace Ulvanta.Slots.Kit.Art;

/// <summary>The kit's own pictures: symbols on lit plates, their blurred forms for a fast drum, the cabinet and the chests.</summary>
public static class KitArt
{
    public const float TileWidth = 120, TileHeight = 88;

    /// <summary>Each symbol: its name, its picture and the colour of its plate. The order gives the ids.</summary>
    static readonly (string Name, string Picture, SKColor Plate)[] Faces =
    [
        ("Star", "noto:glowing-star", new(0xFF6A3FC8)),
        ("Cherries", "noto:cherries", new(0xFFB8324A)),
        ("Bell", "noto:bell", new(0xFFB07A12)),
        ("Gem", "noto:gem-stone", new(0xFF1F6FB8)),
        ("Crown", "noto:crown", new(0xFF9C2FA8)),
        ("Clover", "noto:four-leaf-clover", new(0xFF1B8F5E)),
        ("Bag", "noto:money-bag", new(0xFF8A5A1E)),
    ];

    /// <summary>
    /// The family's key is the symbol id, handed on to the painter, so a new row in the table gets
    /// both its tiles without further code here.
    /// </summary>
    static readonly SpriteFamily<int> Plates = new(id => Sprite.Vector(TileWidth, TileHeight, (canvas, size) => PaintPlate(canvas, size, id, blurred: false)));
    static readonly SpriteFamily<int> Blurs = new(id => Sprite.Vector(TileWidth, TileHeight, (canvas, size) => PaintPlate(canvas, size, id, blurred: true)));

    /// <summary>
    /// Valid ids run from 0 to one less than this; with seven rows, 0 to 6.
    /// </summary>
    public static int SymbolCount => Faces.Length;

    public static string NameOf(int id) => Faces[id].Name;

    public static Sprite Symbol(int id) => Plates[id];

    public static Sprite Blur(int id) => Blurs[id];

    /// <summary>
    /// An id outside the table throws here, at the name lookup, before either sprite is asked for.
    /// </summary>
    public static SlotIcon Icon(int id, bool useWildSubstitute = true) => new(Faces[id].Name, Symbol(id), Blur(id)) { useWildSubstitute = useWildSubstitute };

    /// <summary>The drum's shading: dark where it curves away at the top and the bottom.</summary>
    public static Sprite DrumShade { get; } = Sprite.Fitting((canvas, size) =>
        canvas.Fill(Figures.Box(size), Brush.Vertical(
            SKColors.Black.WithOpacity(0.85f), SKColors.Black.WithOpacity(0.25f), SKColors.Black.WithOpacity(0), SKColors.Black.WithOpacity(0),
            SKColors.Black.WithOpacity(0), SKColors.Black.WithOpacity(0.25f), SKColors.Black.WithOpacity(0.85f))));

    /// <summary>The drum's face behind the tiles.</summary>
    public static Sprite DrumFace { get; } = Sprite.Fitting((canvas, size) =>
        canvas.Fill(Figures.Box(size), Brush.Horizontal(new SKColor(0xFF141938), new SKColor(0xFF262E63), new SKColor(0xFF141938))), opaque: true);

    public static readonly Skin Cabinet = new(new SKColor(0xFF2A1E4E), 28)
    {
        Bottom = new SKColor(0xFF160F2E),
        Border = Theme.Gold,
        BorderWidth = 4,
        Shadow = 16,
        ShadowDrop = 8,
    };

    public static readonly Skin Plaque = new(Theme.Dusk, 14) { Bottom = Theme.Night, Border = Theme.Gold.WithOpacity(0.7f), BorderWidth = 2 };

    /// <summary>The round knob that marks where a bar has reached.</summary>
    public static readonly Skin Pointer = new(Theme.Text, Skin.Round) { Border = Theme.Gold, BorderWidth = 3, Shadow = 6 };

    /// <summary>A gold frame that lights a winning cell.</summary>
    public static Sprite CellGlow { get; } = Sprite.Fitting((canvas, size) =>
    {
        // Skia centres a stroke on its path, so 5 wide at an inset of 3 covers 0.5 to 5.5 from the
        // edge and stays inside the cell. The fainter line, inset 8 in all and 3 wide, covers 6.5
        // to 9.5, which leaves a gap of 1 between them.
        var box = Figures.Box(size).Inset(3);
        canvas.Stroke(box, Theme.Gold.Lighten(0.3f), 5, 14);
        canvas.Stroke(box.Inset(5), Theme.Gold.WithOpacity(0.45f), 3, 10);
    }, overhang: 4);

    public static ParticleStyle Stars { get; } = new(Lights.Sparkle(Theme.Gold), Lights.Sparkle(SKColors.White))
    {
        Size = 18,
        Life = 0.9f,
        Speed = 90,
        Gravity = 0,
        Spin = 180,
    };

    public static ParticleStyle Coins { get; } = new(Chips.Coin, Lights.Sparkle(Theme.Gold))
    {
        Size = 30,
        Life = 1.6f,
        Speed = 620,
        Direction = 0,
        Spread = 70,
        Gravity = 900,
        Spin = 300,
    };

    public static Sprite ChestClosed { get; } = Sprite.Vector(120, 100, (canvas, size) => PaintChest(canvas, open: false));

    public static Sprite ChestOpen { get; } = Sprite.Vector(120, 100, (canvas, size) => PaintChest(canvas, open: true));

    static void PaintPlate(SKCanvas canvas, Vector2 size, int id, bool blurred)
    {
        var (_, picture, plate) = Faces[id];
        var box = Figures.Box(size).Inset(2);
        canvas.Fill(box, Brush.Vertical(plate.Lighten(0.25f), plate, plate.Darken(0.55f)), 16);
        // The glow is as wide as the tile, 120 against a height of 88, so it is clipped to the
        // plate's rounded corners.
        canvas.Within(box, 16, () => canvas.Draw(Lights.Glow(plate.Lighten(0.6f).WithOpacity(0.5f)), new(size.X / 2, size.Y * 0.42f), size.X));
        canvas.Stroke(box.Inset(1), Brush.Vertical(SKColors.White.WithOpacity(0.45f), plate.WithOpacity(0.3f)), 1.5f, 15);
        var art = Illustrations.Get(picture);
        var centre = size / 2;
        if (!blurred)
        {
            canvas.Draw(art, centre, size.Y * 0.78f);
            return;
        }

        // A fast drum smears each symbol along its travel.
        using var fade = new SKPaint { Color = SKColors.White.WithAlpha(70) };
        // Seven copies, 0.07 of the height apart, reach 0.21 either way: about 18 units on an
        // 88-high tile. At alpha 70 of 255 each is faint, but where all seven overlap they build
        // up to roughly 89% cover.
        for (var step = -3; step <= 3; step++)
        {
            // The layer fades the finished picture as a whole on Restore, so overlapping shapes
            // within one copy don't show through each other. Each SaveLayer needs its Restore
            // before the next step.
            canvas.SaveLayer(fade);
            canvas.Draw(art, centre + new Vector2(0, step * size.Y * 0.07f), size.Y * 0.74f);
            canvas.Restore();
        }
    }

    static void PaintChest(SKCanvas canvas, bool open)
    {
        var wood = Brush.Vertical(new SKColor(0xFFB5692A), new SKColor(0xFF7A3E14));
        var band = Brush.Vertical(new SKColor(0xFFFFE08A), new SKColor(0xFFC98A1E));
        canvas.Fill(SKRect.Create(14, 46, 92, 48), wood, 8);
        canvas.Fill(SKRect.Create(14, 60, 92, 8), band, 2);
        canvas.Fill(SKRect.Create(52, 54, 16, 20), band, 4);
        if (open)
        {
            // Order matters: the glow and coins go over the body painted above, and the lid comes
            // last, so it covers whatever reaches up behind it.
            canvas.Draw(Lights.Glow(Theme.Gold.WithOpacity(0.9f)), new(60, 44), 110);
            foreach (var (x, y) in ((float, float)[])[(40, 40), (60, 34), (80, 40), (50, 46), (70, 46)]) canvas.Draw(Chips.Coin, new(x, y), 26);
            canvas.Fill(SKRect.Create(16, 6, 88, 22), wood, 8);
            canvas.Fill(SKRect.Create(16, 22, 88, 6), band, 2);
        }
        else
        {
            // The closed lid spans 22 to 52 and the body starts at 46, so they overlap by 6 and no
            // gap shows at the seam.
            canvas.Fill(SKRect.Create(12, 22, 96, 30), wood, 12);
            canvas.Fill(SKRect.Create(12, 40, 96, 7), band, 2);
        }
    }
}
