/*
 * Draws a faint full ring with a brighter arc over it, which circles while it grows and shrinks,
 * all from one phase that a repeating animation drives.
 */
namespace Ulvanta.Art;

/// <summary>Says that something is on its way. It turns only while it is shown.</summary>
public class Spinner : Node
{
    readonly SKColor color;
    float phase;

    public Spinner(float size = 44, SKColor? color = null)
    {
        (Width, Height, this.color) = (size, size, color ?? Theme.Gold);
        this.Animate(1.3f, turned => Repaint(ref phase, turned)).Eased(Ease.Linear).Repeat().InRealTime();
    }

    protected override bool HasContent => true;

    protected override void Draw(DrawContext draw)
    {
        var thickness = Math.Max(2, Size.X / 11);
        var circle = Box.Inset(thickness / 2);
        // As phase goes from 0 to 1 the arc grows from 60 degrees to 240 and back while its middle
        // makes two whole turns, so the repeat shows no jump.
        var sweep = 150 - 90 * MathF.Cos(phase * MathF.Tau);
        draw.Canvas.DrawOval(circle, draw.Stroke(color.WithOpacity(0.18f), thickness));
        draw.Canvas.DrawArc(circle, 720 * phase - sweep / 2, sweep, useCenter: false, draw.Stroke(color, thickness));
    }
}
