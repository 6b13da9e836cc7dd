/*
 * Draws betting chips on demand and a single coin, both on a 100 by 100 square around Centre. For
 * looks a value up in Family, which on first use combines ColorOf and Caption into a painter and
 * afterwards returns the same sprite.
 */
using System.Globalization;

namespace Ulvanta.Art;

/// <summary>Betting chips and the gold coin.</summary>
public static class Chips
{
    static readonly Vector2 Centre = new(50);

    /// <summary>
    /// Keep these in ascending order, because ColorOf takes the last step that the value reaches.
    /// </summary>
    static readonly (decimal From, SKColor Color)[] Denominations =
    [
        (0, new(0xFF66728C)), (5, new(0xFFD9661C)), (10, new(0xFF2472DB)), (20, new(0xFF0E8F9C)), (50, new(0xFF17955A)),
        (100, new(0xFFD2233A)), (200, new(0xFFCC3590)), (500, new(0xFF7645D6)), (1_000, new(0xFF262938)),
        (2_000, new(0xFF80502B)), (5_000, new(0xFFB07C0C)), (10_000, new(0xFF74142E)),
    ];

    /// <summary>
    /// Decimal keys compare by amount, so 50 and 50.0 share one chip.
    /// </summary>
    static readonly SpriteFamily<decimal> Family =
        new(value => Sprite.Vector(100, 100, (canvas, _) => PaintChip(canvas, ColorOf(value), Caption(value))).WithShadow(1.2f, 1.4f));

    public static Sprite Coin { get; } = Sprite.Vector(100, 100, (canvas, _) =>
    {
        var (deep, bright) = (new SKColor(0xFFB4740F), new SKColor(0xFFFFF3C2));
        canvas.FillCircle(Centre, 50, Brush.Diagonal(bright, Theme.Gold, deep));
        // Dash lengths are fitted to the circle: 2π × 44.5 is about 279.6, which holds 60 pairs of
        // 2 × 2.33 with no broken dash at the seam. Change radius and dash together.
        canvas.StrokeCircle(Centre, 44.5f, ((Brush)deep.WithOpacity(0.5f)).Dashed(2.33f), 4);
        canvas.FillCircle(Centre, 39, Brush.Diagonal(new(0xFFDD9C22), Theme.Gold, new(0xFFEDB53C)));
        canvas.StrokeCircle(Centre, 39, Brush.Diagonal(deep, Theme.Gold, bright), 3);
        canvas.Draw(SuitMarks.Get("bp", bright), new(51, 50.5f), 48);
        // Painted over the bright spade but 1 left and 2 up, which leaves a bright edge at the
        // lower right.
        canvas.Draw(SuitMarks.Get("bp", deep), new(50, 48.5f), 48);
    });

    /// <summary>A chip showing the value, in the colour of the largest denomination that it covers.</summary>
    public static Sprite For(decimal value) => Family[value];

    /// <summary>
    /// 75 gets the colour of 50; a negative value reaches no step and falls back to the first.
    /// </summary>
    public static SKColor ColorOf(decimal value) => Denominations.LastOrDefault(step => step.From <= value, Denominations[0]).Color;

    /// <summary>The value as printed on a chip: "50", "1K", "2.5K". It is shortened only where that loses nothing.</summary>
    public static string Caption(decimal value)
    {
        // 1,250,000 gives "1.25M" and 1,234,500 gives "1234.5K", while 1,250 is no multiple of 100
        // and stays "1250".
        var (unit, suffix) = value switch
        {
            >= 1_000_000 when value % 10_000 == 0 => (1_000_000, "M"),
            >= 1_000 when value % 100 == 0 => (1_000, "K"),
            _ => (1, ""),
        };
        return (value / unit).ToString("0.##", CultureInfo.InvariantCulture) + suffix;
    }

    static void PaintChip(SKCanvas canvas, SKColor color, string caption)
    {
        canvas.FillCircle(Centre, 50, Brush.Vertical(color.Lighten(0.12f), color.Darken(0.14f)));
        for (var inlay = 0; inlay < 8; inlay++)
        {
            // Starting 9 degrees early centres each 18-degree inlay on a multiple of 45.
            canvas.Arc(Centre, 43.5f, inlay * 45 - 9, 18, Theme.Text, width: 12);
        }

        canvas.StrokeCircle(Centre, 49, Brush.Vertical(SKColors.White.WithOpacity(0.4f), SKColors.Black.WithOpacity(0.4f)), 2);
        canvas.FillCircle(Centre, 34, Brush.Vertical(color.Darken(0.26f), color.Darken(0.04f)));
        canvas.StrokeCircle(Centre, 34, Brush.Vertical(color.Darken(0.45f), color.Lighten(0.35f)), 1.5f);
        canvas.StrokeCircle(Centre, 30.5f, Brush.Light(0.55f).Dashed(3.99f), 1.2f);
        canvas.Text(caption, Centre + new Vector2(0, 1.5f), 33, Brush.Shade(0.35f), maxWidth: 52);
        // The white caption must come second, over its shadow; the same size and maxWidth keep the
        // two aligned.
        canvas.Text(caption, Centre, 33, SKColors.White, maxWidth: 52);
    }
}
