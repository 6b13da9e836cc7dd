namespace Ulvanta.Betting.JhandiMunda;

/// <summary>The six symbols in the order of their faces: heart, spade, diamond, club, face and flag.</summary>
static class SymbolArt
{
    static readonly Skin Hollow = new(SKColors.Black.WithAlpha(80), 9) { Border = SKColors.White.WithAlpha(30) };

    /// <summary>
    /// The hollow of a die's slot or of an odds tag. These are small and of one size each, and coins fly over them all the
    /// time, so they are whole pictures, copied as they are, rather than a narrow one stretched in its middle.
    /// </summary>
    public static readonly Sprite Socket = Sprite.Fitting(Hollow.Paint);

    static readonly SKColor Saffron = new(0xFFF07C12);
    static readonly SKColor[] Bunting = [Saffron, Theme.Text, new(0xFF1FA868), Theme.Gold, new(0xFF2F8FD0)];

    /// <summary>A crowned and moustached king.</summary>
    static readonly Sprite Face = Sprite.Vector(100, 100, (canvas, _) =>
    {
        var ink = new SKColor(0xFF4A1F86);
        canvas.Fill("M20 40H80V62C80 84 66 98 50 98C34 98 20 84 20 62Z", new SKColor(0xFFF2B880));
        canvas.Stroke("M20 40H80V62C80 84 66 97 50 97C34 97 20 84 20 62Z", ink, 5);
        canvas.Fill("M15 45L8 8L32 24L50 0L68 24L92 8L85 45Z", Brush.Vertical(ink.Lighten(0.25f), ink));
        canvas.Fill("M50 69C41 63 36 75 25 69C28 83 44 83 50 76C56 83 72 83 75 69C64 75 59 63 50 69Z", ink);
        canvas.FillCircle(new Vector2(37, 57), 4.5f, ink);
        canvas.FillCircle(new Vector2(63, 57), 4.5f, ink);
        canvas.FillCircle(new Vector2(50, 31), 7, Brush.Gold);
    });

    static readonly Sprite Flag = Sprite.Vector(100, 100, (canvas, _) =>
    {
        canvas.Fill("M20 8C42 0 62 22 98 12L76 39L98 64C62 76 44 54 20 64Z", Brush.Horizontal(Saffron, Saffron.Darken(0.2f), Saffron));
        canvas.Line(new Vector2(17, 6), new Vector2(17, 95), SuitMarks.Black, 8);
    });

    static readonly Sprite[] Symbols = [SuitMarks.Get("rs"), SuitMarks.Get("bp"), SuitMarks.Get("rp"), SuitMarks.Get("bl"), Face, Flag];

    /// <summary>As printed on the side of a die.</summary>
    public static IReadOnlyList<Sprite> Marks { get; } =
        [.. Symbols.Select(symbol => Sprite.Vector(100, 100, (canvas, size) => canvas.Draw(symbol, size / 2, 84)))];

    /// <summary>On an ivory disc, to be read against any cloth.</summary>
    public static IReadOnlyList<Sprite> Badges { get; } =
    [
        .. Symbols.Select(symbol => Sprite.Vector(100, 100, (canvas, size) =>
        {
            canvas.FillCircle(size / 2, 50, Brush.Gold);
            canvas.FillCircle(size / 2, 45, Brush.Vertical(SKColors.White, new(0xFFEDE5D2)));
            canvas.Draw(symbol, size / 2, 60);
        })),
    ];

    static readonly SpriteFamily<string> Throws = new(key =>
    {
        int[] symbols = [.. key.Split(',').Select(int.Parse)];
        return Sprite.Vector(symbols.Length * 54 - 4, 50, (canvas, _) =>
        {
            foreach (var (place, symbol) in symbols.Index())
            {
                canvas.Draw(Badges[symbol], new Vector2(place * 54 + 25, 25), 50);
            }
        });
    });

    /// <summary>The symbols that a throw showed, side by side, by their index among the faces.</summary>
    public static Sprite Throw(IEnumerable<int> symbols) => Throws[string.Join(',', symbols)];

    /// <summary>Where the dice are thrown, hung with strings of pennants.</summary>
    public static Sprite Mat { get; } = Sprite.Vector(320, 92, (canvas, size) =>
    {
        var box = Figures.Box(size).Inset(1);
        canvas.Fill(box, Brush.Radial(new(0.5f, 0.6f), 0.7f, new(0xFF232B5C), new(0xFF0E1230)), 24);
        canvas.Within(box, 24, () =>
        {
            PaintBunting(canvas, from: 0, to: 130);
            PaintBunting(canvas, from: size.X, to: size.X - 130);
        });
        canvas.Stroke(box, Brush.Gold, 2, 24);
    });

    static void PaintBunting(SKCanvas canvas, float from, float to)
    {
        const int Pennants = 6;

        Vector2 OnString(float t) => new(float.Lerp(from, to, t), float.Lerp(24, 2, t) + 64 * t * (1 - t));

        for (var pennant = 0; pennant < Pennants; pennant++)
        {
            var (left, right) = (OnString((float)pennant / Pennants), OnString((pennant + 1f) / Pennants));
            var color = Bunting[pennant % Bunting.Length];
            using var cloth = Figures.Polygon(left, right, (left + right) / 2 + new Vector2(0, 30));
            canvas.Fill(cloth, Brush.Vertical(color, color.Darken(0.25f)));
            canvas.Line(left, right, Theme.Gold, 1.5f);
        }
    }
}
