/*
 * Draws a flower on a 200 by 200 canvas, from back to front: an outer ring of petals, an inner
 * ring turned by half a step so that its petals fall between the outer ones, and a disc that hides
 * the feet of both.
 */
namespace Ulvanta.Betting.AndarBahar;

/// <summary>The flower of petals on which the main card lies.</summary>
static class Rangoli
{
    const string Petal = "M0 0Q-17 -14 0 -36Q17 -14 0 0Z";

    static readonly Vector2 Centre = new(100);

    public static Sprite Art { get; } = Sprite.Vector(200, 200, (canvas, _) =>
    {
        Petals(canvas, turn: 10, radius: 63, new SKColor(0xFFC2306E));
        Petals(canvas, turn: 0, radius: 55, new SKColor(0xFFF08A1D));
        canvas.FillCircle(Centre, 70, Brush.Radial(new SKColor(0xFF0B5560), new SKColor(0xFF062E36)));
        canvas.StrokeCircle(Centre, 70, Brush.Gold, 2.5f);
        for (var degrees = 0; degrees < 360; degrees += 10)
        {
            canvas.FillCircle(Figures.Polar(Centre, 63, degrees), 1.6f, Theme.Gold);
        }
    }).WithShadow();

    static void Petals(SKCanvas canvas, int turn, float radius, SKColor color)
    {
        // A turn below 20 gives 18 petals. With radius 63, a petal 36 long ends 99 from the
        // centre, just inside the canvas.
        for (var degrees = turn; degrees < 360; degrees += 20)
        {
            canvas.Save();
            canvas.Translate(Figures.Polar(Centre, radius, degrees));
            canvas.RotateDegrees(degrees);
            canvas.Fill(Petal, Brush.Vertical(color.Lighten(0.2f), color.Darken(0.25f)));
            canvas.Stroke(Petal, Theme.Gold, 1.2f);
            canvas.Restore();
        }
    }
}
