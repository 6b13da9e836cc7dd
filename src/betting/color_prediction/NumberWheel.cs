using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorPrediction;

/// <summary>The wheel, with 0 to 9 clockwise and the pointer at the top.</summary>
public sealed class NumberWheel : Node
{
    const int Numbers = 10;
    const int Turns = 3;
    const float FlickDegrees = 24;

    readonly Drawing face;
    readonly Node spotlight = new Picture(WheelArt.Spotlight) { Opacity = 0 }.Fill();
    Tween? spinning;
    float turn;

    public NumberWheel()
    {
        face = new Drawing(DrawFace).Sized(2 * WheelArt.FaceRadius).Centered();
        this.Sized(2 * WheelArt.Radius).Add(face, spotlight, new Picture(WheelArt.Frame).Fill(), Pointer);
    }

    public Node Pointer { get; } =
        new Picture(WheelArt.Pointer) { Pivot = new Vector2(0.5f, 0.32f) }.Sized(44, 62).Pin(Anchors.Top, 0, -12);

    /// <summary>Where the middle of a numeral is now, in the wheel's own space.</summary>
    public Vector2 NumeralCentre(int number) => Figures.Polar(Size / 2, WheelArt.NumeralOrbit, number * WheelArt.Sector + turn);

    /// <summary>Comes to rest with the number under the pointer. For anything that is not on the wheel, it stays still.</summary>
    public void SpinTo(int number, float seconds)
    {
        if (NumberColours.IsNumber(number))
        {
            spinning?.Stop();
            var rest = 360 * (Turns + 1) - number * WheelArt.Sector;
            spinning = this.Animate(turn % 360, rest, seconds, Turn).Eased(Ease.OutCubic).Then(face.Redraw);
        }
    }

    public void ShowSpotlight(bool shown) => spotlight.FadeTo(shown ? 1 : 0, 0.25f);

    /// <summary>
    /// Flat shapes, turned as they are drawn: turning a picture this large is slow without a graphics card, and the box
    /// stays upright, so that no more than the face is repainted. The sectors need no smoothing, because the gold spokes
    /// and the frame's rim cover every edge of theirs.
    /// </summary>
    void DrawFace(DrawContext draw, Vector2 size)
    {
        const float Half = WheelArt.Sector / 2;
        var (canvas, box, centre) = (draw.Canvas, Figures.Box(size), size / 2);
        canvas.RotateDegrees(turn, centre.X, centre.Y);
        for (var number = 0; number < Numbers; number++)
        {
            var middle = number * WheelArt.Sector - 90;
            canvas.DrawArc(box, middle - Half, 2 * Half, useCenter: true, Unsmoothed(draw.Fill(NumberColours.Of(number))));
            if (NumberColours.IsViolet(number))
            {
                canvas.DrawArc(box, middle, Half, useCenter: true, Unsmoothed(draw.Fill(NumberColours.Violet)));
            }
        }

        // The paint is shared, and smooth for whoever uses it next. The numerals' faint drop needs no smoothing while the
        // face turns, where nobody could see it; at rest it is smooth.
        draw.Fill(Theme.Gold).IsAntialias = true;
        canvas.DrawPath(WheelArt.Spokes, draw.Fill(Theme.Gold));
        canvas.DrawPath(WheelArt.Pegs, draw.Fill(Theme.Gold.Lighten(0.5f)));
        var drop = draw.Fill(SKColors.Black.WithAlpha(90));
        drop.IsAntialias = spinning?.IsRunning != true;
        canvas.DrawPath(WheelArt.FaceNumeralDrops, drop);
        draw.Fill(SKColors.White).IsAntialias = true;
        canvas.DrawPath(WheelArt.FaceNumerals, draw.Fill(SKColors.White));
    }

    static SKPaint Unsmoothed(SKPaint paint)
    {
        paint.IsAntialias = false;
        return paint;
    }

    /// <summary>The peg between two sectors flicks the pointer aside as it passes.</summary>
    void Turn(float degrees)
    {
        var fromPeg = Math.Abs(degrees % WheelArt.Sector / WheelArt.Sector - 0.5f);
        (turn, Pointer.Rotation) = (degrees, -FlickDegrees * Math.Max(0, 1 - 4 * fromPeg));
        face.Redraw();
    }
}
