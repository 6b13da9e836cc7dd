/*
 * Builds the vector sprites of the game: one fixed car seen from above, side views made from a
 * BodyStyle and a paint colour, and the tiles and emblems that frame a car or a sign. Shapes are
 * painted from back to front, so the order of the calls decides what covers what. The path data is
 * in the coordinates of each sprite's own box.
 */
namespace Ulvanta.Betting.CarRoulette;

/// <summary>Cars from the side and from above, and the emblems.</summary>
static class CarArt
{
    static readonly SKColor Tyre = new(0xFF101218);
    static readonly SKColor Headlight = new(0xFFFFF3C4);
    static readonly Brush Chrome = Brush.Vertical(SKColors.White, new(0xFFB9C1D4), new(0xFF6F7890));
    static readonly Brush Glass = Brush.Diagonal(new(0xFFBFE6FF), new(0xFF1D3050));

    /// <summary>The car that drives the track, facing right.</summary>
    public static Sprite FromAbove { get; } = Sprite.Vector(120, 60, (canvas, _) =>
    {
        // The tyres go first, so that the body covers all but their outer edges.
        foreach (var (x, y) in ((float, float)[])[(18, 1), (18, 47), (80, 2), (80, 46)])
        {
            canvas.Fill(SKRect.Create(x, y, 22, 12), Tyre, 4);
        }

        canvas.Fill(
            "M12 8Q30 3 56 8Q84 4 104 10Q119 16 119 30Q119 44 104 50Q84 56 56 52Q30 57 12 52Q6 50 6 30Q6 10 12 8Z",
            Brush.Vertical(new(0xFFD98E12), new(0xFFFFE27A), new(0xFFFFE27A), new(0xFFD98E12)));
        canvas.Fill("M8 24H118V28H8ZM8 32H118V36H8Z", new SKColor(0xFFC81E32));
        canvas.Fill("M66 15L82 12Q90 30 82 48L66 45Q69 30 66 15ZM40 16L28 18Q25 30 28 42L40 44Z", Brush.Diagonal(new(0xFF5C88B8), Tyre));
        canvas.Fill("M42 11H68L64 14H44ZM42 49H68L64 46H44Z", Tyre);
        canvas.Fill("M103 13L113 18L111 22L102 18ZM103 47L113 42L111 38L102 42Z", SKColors.White);
        canvas.Fill(SKRect.Create(1, 5, 10, 50), new SKColor(0xFFC81E32), 3);
    }).WithShadow(blur: 2, drop: 0, SKColors.Black);

    public static Sprite FromSide(BodyStyle body, SKColor paint) => Sprite.Vector(200, 80, (canvas, _) =>
    {
        canvas.Fill(new SKRect(6, 69, 194, 77), Brush.Shade(0.5f).Blurred(2), Skin.Round);
        canvas.Fill(body.Outline, Brush.Vertical(paint.Lighten(0.45f), paint.Lighten(0.1f), paint, paint.Darken(0.4f)));
        canvas.Fill(body.Glass, Glass);
        // These lines and lamps are the same for all bodies, so an outline has to cover them: the
        // headlight ends at 187, 49 and the tail lamp starts at 13, 46.
        canvas.Stroke("M22 42H168", Brush.Light(0.35f), 1.2f);
        canvas.Stroke("M70 58H130", Brush.Shade(0.35f), 3);
        canvas.Stroke("M179 47L187 49", Headlight, 4);
        canvas.Stroke("M13 46H19", new SKColor(0xFFFF5560), 4);
        // The wheels come last, over the body's straight underside. They reach down to 75.5,
        // within the shadow that spans 69 to 77.
        foreach (var x in (float[])[48, 152])
        {
            var axle = new Vector2(x, 60);
            canvas.FillCircle(axle, 15.5f, Tyre);
            canvas.FillCircle(axle, 9.5f, Chrome);
            using var spokes = Figures.Star(axle, 8, 3, points: 6);
            canvas.Fill(spokes, Tyre.Lighten(0.2f));
        }
    });

    /// <summary>A car on a tile of its bet box's colour.</summary>
    public static Sprite Tile(Sprite car, SKColor color) => Sprite.Vector(37, 37, (canvas, size) =>
    {
        var box = Figures.Box(size);
        canvas.Fill(box, Brush.Vertical(color.Lighten(0.18f), color.Darken(0.2f)), 9);
        // The inset is half the line's width, which keeps the whole border inside the tile.
        canvas.Stroke(box.Inset(0.75f), color.Lighten(0.5f), 1.5f, 9);
        // 34 by 13.6 keeps the 200 by 80 proportions of a side view, with 1.5 free on either side.
        car.PaintIn(canvas, SKRect.Create(1.5f, 11.5f, 34, 13.6f));
    });

    /// <summary>A sign on an enamelled hexagon.</summary>
    public static Sprite Emblem(string sign, SKColor enamel) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        // With both radii equal, a star of three points has its six corners at one distance from
        // the centre, which makes a hexagon.
        using var plate = Figures.Star(size / 2, 47, 47, points: 3);
        canvas.Fill(plate, Brush.Vertical(enamel.Lighten(0.1f), enamel.Darken(0.35f)));
        canvas.Stroke(plate, Chrome, 6);
        canvas.Draw(Icons.Get(sign, SKColors.White), size / 2, 52);
    });
}
