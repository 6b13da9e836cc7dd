/*
 * Gives spots their colours and draws their dots. Dot checks the code before it asks Dots, so an
 * unknown code gets no sprite, while ColorOf hands any code it doesn't name to NumberColours.
 */
using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorVertical;

/// <summary>The dots of the histories and the colours of the spots.</summary>
static class ColorArt
{
    static readonly SKColor BigColor = new(0xFFB0620A);
    static readonly SKColor SmallColor = new(0xFF2468CE);

    static readonly SpriteFamily<int> Dots = new(spot => Sprite.Vector(100, 100, (canvas, size) =>
    {
        // A number's second colour fills half the circle; for the other spots both colours are the
        // same, so the dot is plain.
        var second = NumberColours.IsNumber(spot) ? NumberColours.SecondOf(spot) : ColorOf(spot);
        canvas.FillCircle(size / 2, 50, ColorOf(spot).Lighten(0.08f));
        canvas.Arc(size / 2, 50, 45, 180, second.Lighten(0.08f));
    }));

    public static SKColor ColorOf(int spot) => spot switch
    {
        ColorSpots.Green => NumberColours.Green,
        ColorSpots.Violet => NumberColours.Violet,
        ColorSpots.Red => NumberColours.Red,
        ColorSpots.Big => BigColor,
        ColorSpots.Small => SmallColor,
        _ => NumberColours.Of(spot),
    };

    /// <summary>Null for a code that is no spot.</summary>
    public static Sprite? Dot(int spot) => ColorSpots.All.Contains(spot) ? Dots[spot] : null;
}
