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

    static Sprite Tile((string Letter, SKColor Color, string Picture) face, bool blurred) => Sprite.Vector(Width, Height, (canvas, size) =>
    {
        var box = Figures.Box(size).Inset(6);
        var color = face.Color;
        canvas.Fill(box, Brush.Vertical(color.Lighten(0.3f), color, color.Darken(0.5f)), 20);
        if (blurred)
        {
            for (var y = box.Top + 10; y < box.Bottom - 6; y += 14)
                canvas.Line(new Vector2(box.Left + 20, y), new Vector2(box.Right - 20, y), Brush.Light(0.18f), 6);
            canvas.Text(face.Letter, size / 2, 54, Brush.Light(0.5f));
            return;
        }
        canvas.Stroke(box.Inset(2), Brush.Light(0.3f), 2, 18);
        canvas.Draw(Illustrations.Get(face.Picture), new Vector2(size.X / 2 - 28, size.Y / 2), 58);
        canvas.Text(face.Letter == "*" ? "" : face.Letter, new Vector2(size.X / 2 + 36, size.Y / 2), 48, face.Letter == "W" ? new SKColor(0xFF4A2606) : SKColors.White);
    });
}
