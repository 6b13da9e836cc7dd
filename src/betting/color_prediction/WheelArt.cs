namespace Ulvanta.Betting.ColorPrediction;

/// <summary>The pieces of the wheel that stand still, and its numerals.</summary>
static class WheelArt
{
    public const float Radius = 244;
    public const float FaceRadius = 216;
    public const float HubRadius = 76;
    public const float Sector = 36;

    const int Bulbs = 30;

    static readonly SKColor Plum = new(0xFF2A1257);

    public static SpriteFamily<int> Numerals { get; } = new(number => Sprite.Vector(64, 64, (canvas, size) =>
    {
        canvas.Text($"{number}", size / 2 + new Vector2(0, 3), 62, Brush.Shade(0.4f).Blurred(1.5f));
        canvas.Text($"{number}", size / 2, 62, SKColors.White);

        // Upside down, each of these two is the other.
        if (number is 6 or 9)
        {
            canvas.Line(new(21, 61), new(43, 61), SKColors.White, 4);
        }
    }));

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
