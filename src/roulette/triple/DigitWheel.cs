namespace Ulvanta.Roulette.Triple;

/// <summary>
/// One of the three digit wheels: 0 to 9 round a face that turns under a fixed pointer at the top. Drawn as shapes, turned as
/// they are drawn, because turning a picture is slow without a graphics card.
/// </summary>
public sealed class DigitWheel : Node
{
    public const float Radius = 88;
    const float Sector = 36;

    static readonly SKColor[] Faces = [new(0xFF2356C9), new(0xFFC2333F)];

    static readonly SKPath Numerals = MakeNumerals();

    static readonly Sprite Frame = Sprite.Fitting((canvas, size) =>
    {
        var centre = size / 2;
        canvas.StrokeCircle(centre, Radius, Brush.Gold, 5);
        canvas.FillCircle(centre, 26, Brush.Radial(Theme.Gold.Lighten(0.3f), Theme.Gold.Darken(0.3f)));
        canvas.FillCircle(centre, 19, Brush.Radial(new SKColor(0xFF24305F), new SKColor(0xFF0E1330)));
        canvas.Fill(Figures.Polygon(new Vector2(centre.X - 11, 0), new Vector2(centre.X + 11, 0), new Vector2(centre.X, 22)), Brush.Gold);
    }, overhang: 8);

    readonly Drawing face;
    float turn;

    public DigitWheel()
    {
        face = new Drawing(DrawFace).Sized(2 * Radius);
        this.Sized(2 * Radius).Add(face, new Picture(Frame).Fill());
    }

    /// <summary>The digit under the pointer.</summary>
    public int Digit => (int)MathF.Round(Mod(-turn, 360) / Sector) % 10;

    /// <summary>Four turns back in 2.5 s, then on to the digit in 2.5 s, slowing hard at the end.</summary>
    public async Task Turn(int digit)
    {
        var start = Mod(turn, 360);
        await this.Animate(start, start - 1440, 2.5f, Set).Eased(Ease.Linear);
        await this.Animate(start - 1440, -1440 - 360 - digit * Sector, 2.5f, Set).Eased(Ease.OutQuart);
        Set(-digit * Sector);
    }

    /// <summary>Shows a digit that was drawn before the player arrived.</summary>
    public void Place(int digit) => Set(-digit * Sector);

    static float Mod(float value, float by) => ((value % by) + by) % by;

    static SKPath MakeNumerals()
    {
        using var all = new SKPathBuilder();
        using var font = new SKFont(Fonts.Bold, 26) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        for (var digit = 0; digit < 10; digit++)
        {
            var spot = Figures.Polar(new Vector2(Radius), Radius - 24, digit * Sector);
            using var outline = font.GetTextPath($"{digit}", new SKPoint(-font.MeasureText($"{digit}") / 2, font.Metrics.CapHeight / 2));
            var matrix = SKMatrix.Concat(SKMatrix.CreateTranslation(spot.X, spot.Y), SKMatrix.CreateRotationDegrees(digit * Sector));
            all.AddPath(outline, in matrix);
        }

        return all.Detach();
    }

    void Set(float degrees)
    {
        turn = degrees;
        face.Redraw();
    }

    void DrawFace(DrawContext draw, Vector2 size)
    {
        var (canvas, centre) = (draw.Canvas, size / 2);
        canvas.Save();
        canvas.RotateDegrees(turn, centre.X, centre.Y);
        for (var digit = 0; digit < 10; digit++)
        {
            canvas.DrawArc(Figures.Around(centre, Radius - 2), digit * Sector - Sector / 2 - 90, Sector, useCenter: true, draw.Fill(Faces[digit % 2]));
        }

        canvas.Fill(Numerals, SKColors.White);
        canvas.Restore();
    }
}
