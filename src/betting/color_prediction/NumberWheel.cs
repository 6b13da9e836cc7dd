using Ulvanta.Betting.Common;

namespace Ulvanta.Betting.ColorPrediction;

/// <summary>The wheel, with 0 to 9 clockwise and the pointer at the top.</summary>
public sealed class NumberWheel : Node
{
    const int Numbers = 10;
    const int Turns = 3;
    const float NumeralOrbit = 158;
    const float FlickDegrees = 24;

    readonly Node face = new Drawing(DrawSectors).Sized(2 * WheelArt.FaceRadius).Centered();
    readonly Node spotlight = new Picture(WheelArt.Spotlight) { Opacity = 0 }.Fill();
    readonly List<Node> numerals = [];
    Tween? spinning;

    public NumberWheel()
    {
        for (var number = 0; number < Numbers; number++)
        {
            var angle = number * WheelArt.Sector;
            var place = Figures.Polar(new Vector2(WheelArt.FaceRadius), NumeralOrbit, angle);
            numerals.Add(face.Add(new Picture(WheelArt.Numerals[number]) { Rotation = angle }.Sized(64).CenteredAt(place)));
        }

        this.Sized(2 * WheelArt.Radius).Add(face, spotlight, new Picture(WheelArt.Frame).Fill(), Pointer);
    }

    public Node Pointer { get; } =
        new Picture(WheelArt.Pointer) { Pivot = new Vector2(0.5f, 0.32f) }.Sized(44, 62).Pin(Anchors.Top, 0, -12);

    public IReadOnlyList<Node> Numerals => numerals;

    /// <summary>Comes to rest with the number under the pointer. For anything that is not on the wheel, it stays still.</summary>
    public void SpinTo(int number, float seconds)
    {
        if (NumberColours.IsNumber(number))
        {
            spinning?.Stop();
            var rest = 360 * (Turns + 1) - number * WheelArt.Sector;
            spinning = this.Animate(face.Rotation % 360, rest, seconds, Turn).Eased(Ease.OutCubic);
        }
    }

    public void ShowSpotlight(bool shown) => spotlight.FadeTo(shown ? 1 : 0, 0.25f);

    /// <summary>Flat shapes, because turning a picture this large is slow without a graphics card.</summary>
    static void DrawSectors(DrawContext draw, Vector2 size)
    {
        const float Half = WheelArt.Sector / 2;
        var (box, centre) = (Figures.Box(size), size / 2);
        for (var number = 0; number < Numbers; number++)
        {
            var middle = number * WheelArt.Sector - 90;
            draw.Canvas.DrawArc(box, middle - Half, 2 * Half, useCenter: true, draw.Fill(NumberColours.Of(number)));
            if (NumberColours.IsViolet(number))
            {
                draw.Canvas.DrawArc(box, middle, Half, useCenter: true, draw.Fill(NumberColours.Violet));
            }
        }

        for (var number = 0; number < Numbers; number++)
        {
            var edge = number * WheelArt.Sector + Half;
            draw.Canvas.DrawLine(centre, Figures.Polar(centre, WheelArt.FaceRadius, edge), draw.Stroke(Theme.Gold, 2.5f));
            draw.Canvas.DrawCircle(Figures.Polar(centre, WheelArt.FaceRadius - 13, edge), 5.5f, draw.Fill(Theme.Gold.Lighten(0.5f)));
        }
    }

    /// <summary>The peg between two sectors flicks the pointer aside as it passes.</summary>
    void Turn(float degrees)
    {
        var fromPeg = Math.Abs(degrees % WheelArt.Sector / WheelArt.Sector - 0.5f);
        (face.Rotation, Pointer.Rotation) = (degrees, -FlickDegrees * Math.Max(0, 1 - 4 * fromPeg));
    }
}
