namespace Ulvanta.Engine;

/// <summary>Drawn around the control that has the keyboard's focus: light on dark, so that it shows on any background.</summary>
internal sealed class FocusRing : Node
{
    const float Gap = 3;

    (Vector2 Size, float Radius) around;

    protected internal override SKRect PaintBounds => SKRect.Inflate(SKRect.Create(around.Size.X, around.Size.Y), 2 * Gap, 2 * Gap);

    public FocusRing Around(Vector2 size, float radius)
    {
        Drawn.Stale |= around != (size, radius);
        around = (size, radius);
        return this;
    }

    protected internal override void Draw(DrawContext draw)
    {
        var box = SKRect.Inflate(PaintBounds, -Gap, -Gap);
        var corner = Math.Min(around.Radius + Gap, Math.Min(box.Width, box.Height) / 2);
        draw.Canvas.DrawRoundRect(box, corner, corner, draw.Stroke(SKColors.Black.WithAlpha(150), 5));
        draw.Canvas.DrawRoundRect(box, corner, corner, draw.Stroke(SKColors.White, 2.5f));
    }
}
