/*
 * Paints the crash game's pictures from vector shapes and brushes. The jet, cloud, shard and
 * fireball are drawn in fixed boxes, while the sky is drawn to the size it is given and calls the
 * star, ridge and axis painters in turn. Ridges and axes take the ground line from
 * FlightView.Plot, which does not scale with that size. Irregular shapes come from Scatter, which
 * depends on an index alone and keeps no state.
 */
namespace Ulvanta.Betting.Aviator;

/// <summary>A night flight over the mountains, in an ivory and gold jet.</summary>
static class AviatorArt
{
    public static readonly SKColor Teal = new(0xFF4FD8D0);
    public static readonly SKColor Flame = new(0xFFFF8A3C);

    /// <summary>Where the trail leaves the plane, as a fraction of its size.</summary>
    public static readonly Vector2 Exhaust = new(0.1f, 0.64f);

    const float Corner = 16;

    static readonly SKColor Ivory = new(0xFFFFFAEE);
    static readonly SKColor Horizon = new(0xFF7A3F86);

    public static IReadOnlyList<Sprite> Coins { get; } = [Chips.Coin, Illustrations.Get("noto:coin")];

    public static Sprite Plane { get; } = Sprite.Vector(200, 100, (canvas, _) =>
    {
        const string Body = "M22 56C50 50 84 42 124 42C156 42 184 52 199 63C186 73 158 78 122 78C84 78 48 74 22 70Z";
        canvas.Fill("M92 50L70 24L84 24L128 48Z", Brush.Vertical(Theme.Gold.Darken(0.15f), Theme.Gold.Darken(0.45f)));
        canvas.Fill("M28 58L14 14Q22 11 30 14L68 52Z", Brush.Gold);
        canvas.Fill("M18.5 28L43 27L50 34L20.7 35Z", Teal.Darken(0.35f));
        // The nozzle spans 14 to 28 by 56 to 70, and Exhaust, 0.1 by 0.64 of a 200 by 100 box, is
        // the point (20, 64) inside it. Move both together, or the trail starts beside the jet.
        canvas.Fill(SKRect.Create(14, 56, 14, 14), Brush.Vertical(Theme.Quiet, Theme.Line), 4);
        canvas.Fill(Body, Brush.Vertical(Ivory, Ivory, new SKColor(0xFFB9B6CF)));
        canvas.Fill("M22 62C80 60 140 60 194 60L199 63L194 66C140 66 80 66 22 66Z", Teal.Darken(0.3f));
        canvas.Fill("M178 52Q191 57 199 63Q191 69 178 72.5Q182 62 178 52Z", Brush.Gold);
        canvas.Fill("M116 43C124 28 150 30 166 48C150 52 130 50 116 43Z", Brush.Vertical(Teal.Lighten(0.5f), Teal.Darken(0.45f)));
        canvas.Stroke("M128 38Q138 34 148 39", Brush.Light(0.85f), 2.2f);
        canvas.Fill("M134 66L82 98Q72 99 64 97L88 66Q110 62 134 66Z", Brush.Gold);
        canvas.Fill("M52 64L22 84L10 84L28 64Z", Brush.Gold);
    }).WithShadow();

    public static Sprite Cloud { get; } = Sprite.Vector(200, 60, (canvas, _) => canvas.Fill(
        "M14 58Q0 58 2 48Q6 38 26 40Q32 20 58 26Q72 0 102 4Q126 8 132 28Q160 20 170 40Q196 38 198 50Q198 58 184 58Z",
        Brush.Vertical(Theme.Quiet.WithAlpha(52), Theme.Quiet.WithAlpha(10))));

    public static Sprite Shard { get; } = Sprite.Vector(20, 20, (canvas, _) => canvas.Fill("M4 8L17 4L12 15Z", Ivory));

    public static Sprite Fireball { get; } = Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.Draw(Lights.Glow(Flame), size / 2, 100);
        (float, float, SKColor)[] layers = [(44, 0, Theme.Bad), (35, 17, Flame), (25, 3, Theme.Gold), (14, 21, Ivory)];
        foreach (var (reach, turn, color) in layers)
        {
            // Odd points sit at 0.55 of the reach and even ones between 0.7 and 1, which makes 11
            // tongues. For the layer of 44 that is 24.2 against 30.8 to 44, within the half size
            // of 50.
            var tongues = Enumerable.Range(0, 22)
                .Select(i => Figures.Polar(size / 2, reach * (i % 2 == 1 ? 0.55f : 1 - Scatter(i) * 0.3f), turn + i * 360f / 22));
            using var burst = Figures.Polygon(tongues);
            canvas.Fill(burst, Brush.Radial(color.Lighten(0.5f), color));
        }
    });

    public static Sprite Sky { get; } = Sprite.Fitting((canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Within(box, Corner, () =>
        {
            canvas.Fill(box, Brush.Vertical(new SKColor(0xFF0A0F2E), new SKColor(0xFF161F5A), new SKColor(0xFF35307A), Horizon));
            PaintStars(canvas, size);
            // Painted back to front: the lower ridge covers the foot of the higher one, and the
            // strips beside the axes go over both.
            PaintRidge(canvas, size, height: 112, peaks: 13, Horizon.Mix(Theme.Dusk, 0.62f));
            PaintRidge(canvas, size, height: 56, peaks: 19, Theme.Dusk.Darken(0.22f));
            PaintAxes(canvas, size);
        });
        // Inset by half the line's width, so that the whole line falls inside the box.
        canvas.Stroke(box.Inset(0.75f), Theme.Gold.WithAlpha(130), 1.5f, Corner);
    });

    static void PaintStars(SKCanvas canvas, Vector2 size)
    {
        // The offsets 200 and 400 keep the three index ranges apart, so place, height and radius
        // do not echo one another. Stopping at 0.7 of the height also keeps the light at 0.1 or
        // more.
        for (var i = 1; i <= 90; i++)
        {
            var at = new Vector2(Scatter(i), Scatter(i + 200) * 0.7f);
            canvas.FillCircle(at * size, 0.6f + Scatter(i + 400), Brush.Light(0.8f - at.Y));
        }

        var moon = new Vector2(size.X * 0.145f, 62);
        canvas.Draw(Lights.Glow(Theme.Quiet.WithAlpha(60)), moon, 150);
        canvas.Draw(Sprite.Vector(40, 40, (face, _) => face.Fill("M22 1A19 19 0 1 0 38 28A16 16 0 0 1 22 1Z", Ivory)), moon, 42);
    }

    static void PaintRidge(SKCanvas canvas, Vector2 size, float height, int peaks, SKColor color)
    {
        var ground = FlightView.Plot.Bottom;
        // Even points rise 0.2 to 0.65 of the height and odd ones 0.55 to 1, so 112 puts the odd
        // ones 61.6 to 112 above the ground. The extra point carries the skyline to the right
        // edge.
        var skyline = Enumerable.Range(0, peaks + 1)
            .Select(i => new Vector2(size.X * i / peaks, ground - height * (0.2f + i % 2 * 0.35f + Scatter(i + peaks) * 0.45f)));
        using var ridge = Figures.Polygon([.. skyline, new(size.X, ground), new(0, ground)]);
        canvas.Fill(ridge, Brush.Vertical(color, color.Darken(0.25f)));
    }

    static void PaintAxes(SKCanvas canvas, Vector2 size)
    {
        var origin = new Vector2(FlightView.Plot.Left, FlightView.Plot.Bottom);
        canvas.Fill(new SKRect(0, 0, origin.X, origin.Y), Theme.Night.WithAlpha(150));
        canvas.Fill(new SKRect(0, origin.Y, size.X, size.Y), Theme.Night);
        canvas.Line(origin, origin with { Y = 0 }, Theme.Quiet.WithAlpha(90), 1);
        canvas.Line(origin, origin with { X = size.X }, Theme.Quiet.WithAlpha(90), 1);
        for (var x = origin.X + 20; x < size.X; x += 40) canvas.Draw(Lights.Glow(Theme.Gold), new(x, origin.Y), 9);
    }

    /// <summary>Looks like chance, from 0 to 1, but the picture is the same each time it is painted.</summary>
    static float Scatter(int index) => (float)(Math.Abs(Math.Sin(index * 12.9898) * 43758.5453) % 1);
}
