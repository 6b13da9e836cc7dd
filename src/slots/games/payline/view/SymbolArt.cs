/*
 * Builds the reel symbols as vector sprites on one square canvas and finds them by board id. Seven
 * faces share the Tile painter and are made once, while Wild and Scatter have painters of their
 * own. For maps a board's id to one of these sprites, using that board's numbers for the two
 * specials.
 */
namespace Ulvanta.Slots.Games.Payline;

/// <summary>The symbols on the reels: seven fruits and treasures on coloured tiles, and the wild and the scatter of our own.</summary>
static class SymbolArt
{
    public const float Side = 100;

    /// <summary>
    /// The position here is the symbol id, so id 2 is the bell, and reordering changes what a board
    /// shows. Static initialisers run in textual order, so this table must stay above Symbols,
    /// which reads it.
    /// </summary>
    static readonly (string Picture, SKColor Tile)[] Faces =
    [
        ("noto:cherries", new(0xFF8E2A3F)),
        ("noto:lemon", new(0xFF8A7A1E)),
        ("noto:bell", new(0xFF8B5A17)),
        ("noto:four-leaf-clover", new(0xFF1E7A4A)),
        ("noto:star", new(0xFF2F4FA8)),
        ("noto:gem-stone", new(0xFF1F6F8F)),
        ("noto:crown", new(0xFF6B3FA0)),
    ];

    static readonly Sprite[] Symbols = [.. Faces.Select(face => Tile(face.Tile, Illustrations.Get(face.Picture)))];

    public static Sprite Wild { get; } = Sprite.Vector(Side, Side, (canvas, size) =>
    {
        var box = Figures.Box(size).Inset(4);
        canvas.Fill(box, Brush.Vertical(new SKColor(0xFFFFE08A), Theme.Gold, new SKColor(0xFFB8741A)), 18);
        canvas.Stroke(box.Inset(5), Brush.Light(0.55f), 2, 14);
        canvas.Fill(Figures.Star(new Vector2(size.X / 2, 34), 20, 9), new SKColor(0xFF7A3E0C));
        canvas.Text("WILD", new Vector2(size.X / 2, 74), 26, new SKColor(0xFF5A2A06));
    });

    public static Sprite Scatter { get; } = Sprite.Vector(Side, Side, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.FillCircle(centre, 46, Brush.Radial(new(0.4f, 0.3f), 0.8f, new SKColor(0xFFE7B6FF), new SKColor(0xFF8A3FD6), new SKColor(0xFF3B1273)));
        canvas.StrokeCircle(centre, 44, Theme.Gold, 3);
        // The picture sits 6 above the centre, at y 44, to leave room for the caption at y 80.
        canvas.Draw(Illustrations.Get("noto:crystal-ball"), centre - new Vector2(0, 6), 56);
        canvas.Text("FREE", centre + new Vector2(0, 30), 16, SKColors.White);
    });

    /// <summary>The picture of a board id, or null for a cell that holds none.</summary>
    public static Sprite? For(int id, Board board) =>
        id < board.SymbolCount ? Symbols[id] : id == board.Wild ? Wild : id == board.Scatter ? Scatter : null;

    /// <summary>
    /// Takes ids 0 to 6 only and throws outside them; unlike For, it knows neither wild nor
    /// scatter.
    /// </summary>
    public static Sprite Symbol(int id) => Symbols[id];

    public static IEnumerable<Sprite> All => [.. Symbols, Wild, Scatter];

    static Sprite Tile(SKColor color, Sprite picture) => Sprite.Vector(Side, Side, (canvas, size) =>
    {
        var box = Figures.Box(size).Inset(4);
        canvas.Fill(box, Brush.Vertical(color.Lighten(0.25f), color, color.Darken(0.45f)), 18);
        // The outline lies 1 inside the fill, so its corner radius is 17 against 18, which keeps
        // the two curves parallel.
        canvas.Stroke(box.Inset(1), Brush.Light(0.25f), 1.5f, 17);
        canvas.Draw(picture, size / 2, 70);
    });
}
