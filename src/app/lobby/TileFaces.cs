/*
 * Draws the tile pictures that are put together from shapes, dice, balls and medals. The small
 * makers Ball, Die and Medal each paint on a square of 100 by 100, and Group sets the results on a
 * canvas of the tile's size. ColorWheel is painted directly, without Group.
 */
using SkiaSharp;

namespace Ulvanta.App;

/// <summary>Pictures for the tiles that no hand of cards or stock illustration suits.</summary>
static class TileFaces
{
    /// <summary>
    /// Must stay above the pictures: static initialisers run from top to bottom, and ColorBalls and
    /// RedAndBlack read these colours at once. Placed below, the colours would still be blank when
    /// read.
    /// </summary>
    static readonly SKColor Green = new(0xFF1FB866), Red = new(0xFFE5394E), Violet = new(0xFF9B4DE8);

    public static Sprite ColorWheel { get; } = Sprite.Vector(100, 100, (canvas, size) =>
    {
        var centre = size / 2;
        canvas.FillCircle(centre, 49, Brush.Gold);
        for (var number = 0; number < 10; number++)
        {
            var angle = number * 36;
            // Each number has 36 degrees centred on its angle: 3 sits at 108, so its arc runs from
            // 90 to 126. The test for 0 and 5 comes first, since 0 is also even and 5 odd; 3 falls
            // through to green.
            canvas.Arc(centre, 44, angle - 18, 36, number % 5 == 0 ? Violet : number % 2 == 0 ? Red : Green);
            canvas.Text($"{number}", Figures.Polar(centre, 33, angle), 12, SKColors.White);
        }

        // Half a sector further on, at 18, 54 and so on, the spokes fall on the borders between
        // colours. They are drawn after the arcs, which would cover them.
        for (var spoke = 0; spoke < 10; spoke++) canvas.Line(centre, Figures.Polar(centre, 45, spoke * 36 + 18), Theme.Gold, 1.2f);
        canvas.FillCircle(centre, 15, Brush.Gold);
        canvas.FillCircle(centre, 8, Theme.Panel);
        canvas.Fill("M43 0H57L50 12Z", SKColors.White);
    });

    public static Sprite ColorBalls { get; } = Group(
        (Ball("5", Violet), new(80, 38), 64, 0),
        (Ball("7", Green), new(48, 88), 68, -12),
        (Ball("2", Red), new(112, 88), 68, 12));

    public static Sprite RacingCar { get; } = Group(
        (Illustrations.Get("noto:chequered-flag"), new(68, 42), 76, -8),
        (Illustrations.Get("noto:racing-car"), new(80, 54), 146, 0));

    /// <summary>
    /// Three and four, to make the seven.
    /// </summary>
    public static Sprite SevenDice { get; } = Group((DieArt.Face(3), new(50, 50), 68, -14), (DieArt.Face(4), new(110, 84), 68, 12));

    public static Sprite SymbolDice { get; } = Group(
        (Die(SuitMarks.Get("rs")), new(84, 36), 54, 8),
        (Die(Illustrations.Get("noto:crown")), new(48, 86), 64, -14),
        (Die(Illustrations.Get("noto:triangular-flag")), new(114, 92), 60, 14));

    public static Sprite RedAndBlack { get; } = Group(
        (Medal(SuitMarks.Get("rs", SKColors.White), Red), new(48, 54), 78, -10),
        (Medal(SuitMarks.Get("bp", SKColors.White), SuitMarks.Black), new(112, 80), 78, 10));

    public static Sprite Ludo { get; } = Group(
        (Ulvanta.Ludo.Table.LudoArt.Token(0), new(52, 40), 44, 0),
        (Ulvanta.Ludo.Table.LudoArt.Token(3), new(108, 40), 44, 0),
        (DieArt.Face(6), new(80, 86), 62, -10));

    /// <summary>
    /// Pieces are painted in the order given, so a later one covers an earlier one where they
    /// overlap: the racing car lies over its flag. Centres are in the tile's own units, so the
    /// canvas size passed in is not needed.
    /// </summary>
    static Sprite Group(params (Sprite Sprite, Vector2 Centre, float Size, float Angle)[] pieces) =>
        Sprite.Vector(TileArt.Width, TileArt.Height, (canvas, _) =>
        {
            foreach (var (sprite, centre, size, angle) in pieces) canvas.Draw(sprite.WithShadow(2.5f, 3), centre, size, angle);
        });

    static Sprite Ball(string number, SKColor color) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.FillCircle(size / 2, 49, Brush.Radial(new(0.35f, 0.25f), 0.85f, color.Lighten(0.55f), color, color.Darken(0.5f)));
        canvas.FillCircle(size / 2, 26, SKColors.White);
        canvas.Text(number, size / 2, 38, color.Darken(0.3f));
    });

    /// <summary>
    /// The symbol is painted over the face at 62 of 100, which leaves 19 on each side.
    /// </summary>
    static Sprite Die(Sprite symbol) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        canvas.Draw(DieArt.Face(0), size / 2, 100);
        canvas.Draw(symbol, size / 2, 62);
    });

    static Sprite Medal(Sprite mark, SKColor color) => Sprite.Vector(100, 100, (canvas, size) =>
    {
        // The gold disc is 5 wider in radius than the coloured one painted over it, and shows as a
        // rim.
        canvas.FillCircle(size / 2, 49, Brush.Gold);
        canvas.FillCircle(size / 2, 44, Brush.Vertical(color.Lighten(0.15f), color.Darken(0.3f)));
        canvas.Draw(mark, size / 2, 52);
    });
}
