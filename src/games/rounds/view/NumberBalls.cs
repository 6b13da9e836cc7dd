/*
 * Paints a ball in layers, from the two colours that NumberColours gives its number up to the
 * digit and a highlight. Balls is reached only through Of, which checks the number first, so the
 * painter never sees one that NumberColours rejects.
 */
namespace Ulvanta.Games.Rounds;

/// <summary>The numbers of the colour predictions as glossy balls in their colours.</summary>
public static class NumberBalls
{
    static readonly SpriteFamily<int> Balls = new(number => Sprite.Vector(100, 100, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.FillCircle(centre, 50, NumberColours.Of(number).Lighten(0.08f));
        canvas.Arc(centre, 50, 45, 180, NumberColours.SecondOf(number).Lighten(0.08f));
        // The gloss and the edge shading come after both colours, so they run across the two
        // halves alike, and before the white disc, which stays clear of them.
        canvas.FillCircle(centre, 50, Brush.Radial(new(0.36f, 0.26f), 0.8f, SKColors.White.WithAlpha(96), SKColors.Transparent));
        canvas.FillCircle(centre, 50, Brush.Radial(new(0.42f, 0.36f), 0.7f, SKColors.Empty, SKColors.Empty, SKColors.Black.WithAlpha(120)));
        canvas.FillCircle(centre + new Vector2(0, 2), 32, Brush.Shade(0.3f).Blurred(2));
        canvas.FillCircle(centre, 31, Brush.Vertical(SKColors.White, new SKColor(0xFFDDDAE6)));
        canvas.Text($"{number}", centre, 46, NumberColours.Of(number).Darken(0.25f));
        canvas.Arc(centre, 42, -58, 46, Brush.Light(0.55f).Blurred(1), 4);
    }).WithShadow());

    /// <summary>Null for anything but 0 to 9.</summary>
    public static Sprite? Of(int number) => NumberColours.IsNumber(number) ? Balls[number] : null;
}
