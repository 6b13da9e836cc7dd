namespace Ulvanta.Betting.ColorPrediction;

/// <summary>The pieces of the wheel that stand still, and its numerals.</summary>
static class WheelArt
{
    public const float Radius = 244;
    public const float FaceRadius = 216;
    public const float HubRadius = 76;
    public const float Sector = 36;
    public const float NumeralOrbit = 158;

    const int Bulbs = 30;

    static readonly SKColor Plum = new(0xFF2A1257);

    /// <summary>
    /// The turning face's numerals and the gold spokes between its sectors, as outlines at rest in a box of twice
    /// <see cref="FaceRadius"/>. Each is one shape, because a shape turns at a fraction of what a picture costs without a
    /// graphics card, and one shape costs far less than twenty small ones.
    /// </summary>
    public static SKPath FaceNumerals { get; } = NumeralsAt(drop: 0);

    /// <summary>The numerals' soft drop, three units towards the hub.</summary>
    public static SKPath FaceNumeralDrops { get; } = NumeralsAt(drop: 3);

    public static SKPath Spokes { get; } = SpokesOfFace();

    public static SKPath Pegs { get; } = PegsOfFace();

    static SKPath NumeralsAt(float drop)
    {
        using var all = new SKPathBuilder();
        var centre = new Vector2(FaceRadius);
        for (var number = 0; number < 10; number++)
        {
            var (angle, place) = (number * Sector, Figures.Polar(centre, NumeralOrbit, number * Sector));
            using var numeral = Numeral(number);
            var matrix = SKMatrix.Concat(SKMatrix.CreateRotationDegrees(angle, place.X, place.Y), SKMatrix.CreateTranslation(place.X - 32, place.Y - 32 + drop));
            all.AddPath(numeral, in matrix);
        }

        return all.Detach();
    }

    static SKPath Numeral(int number)
    {
        using var font = new SKFont(Fonts.Bold, 62) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        var (text, centre) = ($"{number}", new Vector2(32));
        var box = Figures.Around(centre, new Vector2(font.MeasureText(text), font.Metrics.CapHeight));
        var outline = font.GetTextPath(text, new SKPoint(box.Left, box.Bottom));

        // Upside down, each of these two is the other.
        if (number is 6 or 9)
        {
            using var bar = new SKPathBuilder();
            bar.AddRoundRect(SKRect.Create(21, 59, 22, 4), 2, 2);
            using var barred = bar.Detach();
            using var plain = outline;
            return plain.Op(barred, SKPathOp.Union) ?? throw new InvalidOperationException("The numeral's bar would not join it");
        }

        return outline;
    }

    /// <summary>They start under the hub, which hides the middle of the face, so that the part no one sees costs nothing.</summary>
    static SKPath SpokesOfFace()
    {
        using var all = new SKPathBuilder();
        var centre = new Vector2(FaceRadius);
        for (var number = 0; number < 10; number++)
        {
            var (start, end) = (Figures.Polar(centre, HubRadius - 8, number * Sector + Sector / 2), Figures.Polar(centre, FaceRadius, number * Sector + Sector / 2));
            all.MoveTo(start.X, start.Y);
            all.LineTo(end.X, end.Y);
        }

        using var lines = all.Detach();
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round };
        using var outline = new SKPathBuilder();
        pen.GetFillPath(lines, outline);
        return outline.Detach();
    }

    static SKPath PegsOfFace()
    {
        using var all = new SKPathBuilder();
        for (var number = 0; number < 10; number++)
        {
            var peg = Figures.Polar(new Vector2(FaceRadius), FaceRadius - 13, number * Sector + Sector / 2);
            all.AddCircle(peg.X, peg.Y, 5.5f);
        }

        return all.Detach();
    }

    /// <summary>Lies over the turning face: its shading, the rim with its bulbs, and the hub.</summary>
    public static Sprite Frame { get; } = Sprite.Fitting((canvas, size) =>
    {
        const float Rim = (Radius + FaceRadius) / 2;
        var (centre, clear) = (size / 2, SKColors.Black.WithAlpha(0));
        canvas.StrokeCircle(centre, Radius, ((Brush)new SKColor(0xFFA970FF).WithOpacity(0.7f)).Blurred(12), 16);
        canvas.FillCircle(centre, FaceRadius, Brush.Radial(SKColors.Black, clear.WithAlpha(150), clear.WithAlpha(50), clear, clear));
        canvas.FillCircle(centre, FaceRadius, Brush.Radial(new(0.3f, 0.15f), 0.6f, SKColors.White.WithAlpha(50), SKColors.Transparent));
        canvas.StrokeCircle(centre, FaceRadius - 3, Brush.Shade(0.5f).Blurred(5), 10);
        canvas.StrokeCircle(centre, Rim, Brush.Vertical(Plum.Lighten(0.14f), Plum.Darken(0.3f)), Radius - FaceRadius);
        canvas.StrokeCircle(centre, Radius, Brush.Gold, 4);
        canvas.StrokeCircle(centre, FaceRadius, Brush.Gold, 4);
        for (var bulb = 0; bulb < Bulbs; bulb++)
        {
            canvas.Draw(Lights.Bulb, Figures.Polar(centre, Rim, bulb * 360f / Bulbs), 28);
        }

        canvas.FillCircle(centre + new Vector2(0, 4), HubRadius, Brush.Shade(0.6f).Blurred(6));
        canvas.FillCircle(centre, HubRadius, Brush.Gold);
        canvas.FillCircle(centre, HubRadius - 7, Brush.Radial(Plum.Lighten(0.15f), Plum.Darken(0.3f)));
    }, overhang: 44);

    /// <summary>Lights the sector under the pointer, and shades the others.</summary>
    public static Sprite Spotlight { get; } = Sprite.Fitting((canvas, size) =>
    {
        var centre = size / 2;
        canvas.Arc(centre, FaceRadius, Sector / 2, 360 - Sector, Brush.Shade(0.5f));
        canvas.Arc(centre, FaceRadius, -Sector / 2, Sector, Brush.Light(0.12f));
        foreach (var side in (float[])[-Sector / 2, Sector / 2])
        {
            canvas.Line(centre, Figures.Polar(centre, FaceRadius, side), ((Brush)Theme.Gold).Blurred(5), 10);
            canvas.Line(centre, Figures.Polar(centre, FaceRadius, side), Theme.Gold.Lighten(0.6f), 4);
        }
    });

    public static Sprite Pointer { get; } = Sprite.Vector(44, 62, (canvas, _) =>
    {
        canvas.Fill("M22 61L4 29A20 20 0 1 1 40 29Z", Brush.Gold);
        canvas.FillCircle(new(22, 20), 11, Brush.Radial(new(0.35f, 0.3f), 0.7f, new(0xFFD9BBFF), Plum));
    }).WithShadow();
}
