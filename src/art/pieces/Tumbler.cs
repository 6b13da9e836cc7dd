namespace Ulvanta.Art;

/// <summary>
/// A round picture that spins about an axis tilted in the plane, as a tossed coin does. Each width that the spin shows
/// it at is painted once, already squeezed and tilted, so that showing it is a plain copy: a picture turned and scaled
/// in every frame costs many times more without a graphics card. Its box is the width and height of what shows, so
/// that a coin in flight repaints no more than it covers.
/// </summary>
/// <param name="face">Art that lies within the circle of its box, such as a coin or a glint.</param>
/// <param name="tilt">Degrees clockwise from upright of the axis about which it spins.</param>
public sealed class Tumbler(Sprite face, float tilt) : Node
{
    /// <summary>Widths, from edge-on to face-on, at which it is painted: a step is a pixel on a large coin.</summary>
    const int Widths = 24;

    static readonly SpriteFamily<(Sprite Face, float Tilt, int Width)> Sights = new(key =>
    {
        var seen = Seen(key.Width, key.Tilt, 100);
        return Sprite.Vector(seen.X, seen.Y, (canvas, size) =>
        {
            canvas.Translate(size.X / 2, size.Y / 2);
            canvas.RotateDegrees(key.Tilt);
            canvas.Scale((float)key.Width / Widths, 1);
            key.Face.PaintIn(canvas, SKRect.Create(-50, -50, 100, 100));
        });
    });

    int width = Widths;

    /// <summary>Degrees about its axis: face-on at 0, edge-on at 90.</summary>
    public float Spin
    {
        set
        {
            var nearest = (int)MathF.Round(MathF.Abs(MathF.Cos(float.DegreesToRadians(value))) * Widths);
            if (nearest != width)
            {
                width = nearest;
                Redraw();
            }
        }
    }

    protected override bool HasContent => width > 0;

    protected override SKRect PaintBounds => Sight();

    /// <summary>Has the widths that a spin of up to <paramref name="most"/> degrees either way shows painted ahead, at this size.</summary>
    public Tumbler Prepare(float most)
    {
        var narrowest = (int)MathF.Round(MathF.Cos(float.DegreesToRadians(Math.Min(most, 90))) * Widths);
        for (var shown = Math.Max(1, narrowest); shown <= Widths; shown++)
        {
            Stage.Prepare([Sights[(face, tilt, shown)]], SightSize(shown));
        }

        return this;
    }

    protected override void Draw(DrawContext draw) => draw.Sprite(Sights[(face, tilt, width)], Sight());

    SKRect Sight()
    {
        var size = SightSize(width);
        return SKRect.Create((Size.X - size.X) / 2, (Size.Y - size.Y) / 2, size.X, size.Y);
    }

    Vector2 SightSize(int shown) => Seen(shown, tilt, Math.Min(Size.X, Size.Y));

    /// <summary>The box around a circle of this diameter, squeezed across to this width and tilted.</summary>
    static Vector2 Seen(int shown, float tilt, float diameter)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tilt));
        var across = diameter * shown / Widths;
        return new Vector2(float.Hypot(across * cos, diameter * sin), float.Hypot(across * sin, diameter * cos));
    }
}
