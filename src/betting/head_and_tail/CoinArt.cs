/*
 * Paints the coin's faces, the small letter marks, the paired sign and the stand as vector
 * sprites. Face builds a whole side of the coin and has Strike turn a coloured picture into shades
 * of one metal, while Mark makes a plain lettered disc. Static members are set in the order they
 * are written, so the metals must stay above the sprites that take them as arguments.
 */
namespace Ulvanta.Betting.HeadAndTail;

/// <summary>The coin: a lion's head struck in gold, and a peacock's tail in silver within the same gold rim.</summary>
static class CoinArt
{
    /// <summary>
    /// TossedCoin paints the coin's edge from these shades too, so a change here recolours rim and
    /// edge together.
    /// </summary>
    public static readonly Metal Gold = new(new(0xFF5E3604), new(0xFFE2A72E), new(0xFFFFF4C2));

    static readonly SKColor Velvet = new(0xFF5B2F9E);
    static readonly Metal Silver = new(new(0xFF232E42), new(0xFFAEBBCD), new(0xFFFFFFFF));

    public static Sprite Head { get; } = Face("HEAD", Illustrations.Get("noto:lion"), Gold);

    public static Sprite Tail { get; } = Face("TAIL", Illustrations.Get("noto:peacock"), Silver);

    /// <summary>The game's sign: both faces, the tail's resting on the head's, so that it favours neither.</summary>
    public static Sprite Pair { get; } = Sprite.Vector(120, 100, (canvas, _) =>
    {
        canvas.Draw(Head, new Vector2(46, 46), 84, degrees: -12);
        canvas.Draw(Tail, new Vector2(76, 56), 84, degrees: 10);
    });

    public static Sprite HeadMark { get; } = Mark("H", Gold);

    public static Sprite TailMark { get; } = Mark("T", Silver);

    /// <summary>A velvet cushion in a studded ring.</summary>
    public static Sprite Stand { get; } = Sprite.Vector(264, 264, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.FillCircle(centre, 131, Brush.Vertical(new(0xFF3A1C6E), new(0xFF1A0B38)));
        canvas.StrokeCircle(centre, 130, Brush.Gold, 3);
        canvas.FillCircle(centre, 114, Brush.Radial(Velvet.Lighten(0.15f), Velvet, Velvet.Darken(0.6f)));
        canvas.StrokeCircle(centre, 114, Brush.Gold, 1.5f);
        // Thirty studs, one every 12 degrees, on radius 122, midway between the strokes at 130 and
        // 114.
        for (var degrees = 0; degrees < 360; degrees += 12)
        {
            canvas.FillCircle(Figures.Polar(centre, 122, degrees), 2.6f, Brush.Gold);
        }
    }).WithShadow(8, 5);

    static Sprite Face(string name, Sprite figure, Metal metal) => Sprite.Vector(200, 200, (canvas, size) =>
    {
        var centre = size / 2;
        // The rim is gold for both faces. The metal passed in colours only the field, the figure
        // and the name.
        canvas.FillCircle(centre, 100, Gold.Sheen);
        canvas.StrokeCircle(centre, 99, Gold.Dark.WithOpacity(0.45f), 1.5f);
        for (var degrees = 0; degrees < 360; degrees += 6)
        {
            canvas.FillCircle(Figures.Polar(centre, 91.5f, degrees), 2.2f, Brush.Diagonal(Gold.Light, Gold.Dark));
        }

        var ground = Brush.Radial(new(0.36f, 0.28f), 0.85f, metal.Light, metal.Middle.Lighten(0.2f), metal.Middle.Darken(0.15f));
        canvas.FillCircle(centre, 84, ground);
        canvas.StrokeCircle(centre, 84, Brush.Diagonal(Gold.Dark, Gold.Middle, Gold.Light), 3);
        // The shadow is put on before the recolouring, so it too comes out in a shade of the
        // metal.
        Strike(canvas, figure.WithShadow(1.5f, 2), metal, new Vector2(100, 83), 108);
        // The light copy is painted first and 1.5 lower, so it shows only as a bright lower edge
        // that makes the dark letters look cut in.
        canvas.Text(name, new Vector2(100, 156.5f), 26, metal.Light, Fonts.Title);
        canvas.Text(name, new Vector2(100, 155), 26, metal.Dark, Fonts.Title);
    });

    static Sprite Mark(string letter, Metal metal) => Sprite.Vector(28, 28, (canvas, size) =>
    {
        canvas.FillCircle(size / 2, 14, Brush.Diagonal(metal.Light, metal.Middle));
        canvas.StrokeCircle(size / 2, 11.5f, metal.Dark.WithOpacity(0.4f), 1);
        canvas.Text(letter, size / 2, 15, metal.Dark.Darken(0.3f));
    });

    /// <summary>Repaints a colour picture in the shades of one metal, by its brightness.</summary>
    static void Strike(SKCanvas canvas, Sprite figure, Metal metal, Vector2 centre, float size)
    {
        // One matrix row: brightness times the range, plus the dark end as offset. With dark 51
        // and light 204 the range is 0.6, so black gives 0.2, which is 51 again. The weights add
        // up to 1.1, so white gives 0.86, a little past light's 0.8.
        static float[] Channel(byte dark, byte light)
        {
            var range = (light - dark) / 255f;
            return [0.35f * range, 0.6f * range, 0.15f * range, 0, dark / 255f];
        }

        var (dark, light) = (metal.Dark, metal.Middle.Mix(metal.Light, 0.6f));
        using var filter = SKColorFilter.CreateColorMatrix(
            [.. Channel(dark.Red, light.Red), .. Channel(dark.Green, light.Green), .. Channel(dark.Blue, light.Blue), 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { ColorFilter = filter };
        // The figure goes into a layer of its own, and Restore lays that down through the filter.
        // The matrix's last row keeps alpha as it is, so the ground still shows around the figure.
        canvas.SaveLayer(paint);
        canvas.Draw(figure, centre, size);
        canvas.Restore();
    }

    public sealed record Metal(SKColor Dark, SKColor Middle, SKColor Light)
    {
        public Brush Sheen => Brush.Diagonal(Light, Light, Middle, Middle.Lighten(0.3f), Middle.Darken(0.2f), Dark);
    }
}
