using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The balls, the dots of the histories and the colours of the spots.</summary>
static class ColorArt
{
    static readonly SKColor BigColor = new(0xFFB0620A);
    static readonly SKColor SmallColor = new(0xFF2468CE);

    static readonly SpriteFamily<int> Dots = new(spot => Sprite.Vector(100, 100, (canvas, size) =>
    {
        var second = NumberColours.IsNumber(spot) ? NumberColours.SecondOf(spot) : ColorOf(spot);
        canvas.FillCircle(size / 2, 50, ColorOf(spot).Lighten(0.08f));
        canvas.Arc(size / 2, 50, 45, 180, second.Lighten(0.08f));
    }));

    static readonly SpriteFamily<int> Balls = new(number => Sprite.Vector(100, 100, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.Draw(Dots[number], centre, 100);
        canvas.FillCircle(centre, 50, Brush.Radial(new(0.36f, 0.26f), 0.8f, SKColors.White.WithAlpha(96), SKColors.Transparent));
        canvas.FillCircle(centre, 50, Brush.Radial(new(0.42f, 0.36f), 0.7f, SKColors.Empty, SKColors.Empty, SKColors.Black.WithAlpha(120)));
        canvas.FillCircle(centre + new Vector2(0, 2), 32, Brush.Shade(0.3f).Blurred(2));
        canvas.FillCircle(centre, 31, Brush.Vertical(SKColors.White, new SKColor(0xFFDDDAE6)));
        canvas.Text($"{number}", centre, 46, NumberColours.Of(number).Darken(0.25f));
        canvas.Arc(centre, 42, -58, 46, Brush.Light(0.55f).Blurred(1), 4);
    }).WithShadow());

    public static SKColor ColorOf(int spot) => spot switch
    {
        ColorSpots.Green => NumberColours.Green,
        ColorSpots.Violet => NumberColours.Violet,
        ColorSpots.Red => NumberColours.Red,
        ColorSpots.Big => BigColor,
        ColorSpots.Small => SmallColor,
        _ => NumberColours.Of(spot),
    };

    /// <summary>Null for anything but 0 to 9.</summary>
    public static Sprite? Ball(int number) => NumberColours.IsNumber(number) ? Balls[number] : null;

    /// <summary>Null for a code that is no spot.</summary>
    public static Sprite? Dot(int spot) => ColorSpots.All.Contains(spot) ? Dots[spot] : null;
}
