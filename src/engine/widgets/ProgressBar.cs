namespace Ulvanta.Engine;

/// <summary>A pill that fills from the left. The fill is one raster, cut off at the value, so a moving bar paints nothing anew.</summary>
public class ProgressBar : Node
{
    readonly Sprite fill;
    readonly SKRoundRect filled = new();

    public ProgressBar(Sprite track, Sprite fill) => (Background, this.fill) = (track, fill);

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    protected internal override bool HasContent => Value > 0;

    protected internal override void Draw(DrawContext draw)
    {
        if (Value > 0)
        {
            filled.SetRect(SKRect.Create(Size.X * Value, Size.Y), Size.Y / 2, Size.Y / 2);
            draw.Canvas.ClipRoundRect(filled, antialias: true);
            draw.Sprite(fill, Box);
        }
    }
}
