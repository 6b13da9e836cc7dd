namespace Ulvanta.Slots.Games.Reel;

/// <summary>The reel slot's five symbols, each sharp and as a blur for a fast turn.</summary>
static class ReelSymbols
{
    public const float Width = 150, Height = 120;

    static readonly (string Letter, SKColor Color, string Picture)[] Faces =
    [
        ("*", new(0xFF3A3F66), "noto:sparkles"),
        ("A", new(0xFFB3263E), "noto:red-heart"),
        ("B", new(0xFF2A55B8), "noto:gem-stone"),
        ("C", new(0xFF1E8A55), "noto:four-leaf-clover"),
        ("W", new(0xFFD89A1E), "noto:crown"),
    ];

    public static IReadOnlyList<Kit.Reels.SlotIcon> Icons { get; } =
        [.. Faces.Select(face => new Kit.Reels.SlotIcon(face.Letter, Tile(face, blurred: false), Tile(face, blurred: true)) { useWildSubstitute = face.Letter != "W" })];

    /// <summary>
    /// A face is its picture alone: the letters are how the server names the symbols, and a player reads the pictures. The blur
    /// of a fast turn keeps the picture's colour and shape, faded, under the streaks.
    /// </summary>
    static Sprite Tile((string Letter, SKColor Color, string Picture) face, bool blurred) => Sprite.Vector(Width, Height, (canvas, size) =>
    {
        var box = Figures.Box(size).Inset(6);
        var color = face.Color;
        canvas.Fill(box, Brush.Vertical(color.Lighten(0.3f), color, color.Darken(0.5f)), 20);
        if (blurred)
        {
            using (var fade = new SKPaint { Color = SKColors.White.WithAlpha(115) })
            {
                canvas.SaveLayer(fade);
                canvas.Draw(Illustrations.Get(face.Picture), size / 2, 70);
                canvas.Restore();
            }
            for (var y = box.Top + 10; y < box.Bottom - 6; y += 14)
                canvas.Line(new Vector2(box.Left + 20, y), new Vector2(box.Right - 20, y), Brush.Light(0.18f), 6);
            return;
        }
        canvas.Stroke(box.Inset(2), Brush.Light(0.3f), 2, 18);
        canvas.Draw(Illustrations.Get(face.Picture), size / 2, 84);
    });
}
