namespace Ulvanta.Engine;

/// <summary>Art that changes too often to cache, such as a timer's arc or a graph. Call <see cref="Node.Redraw"/> when it does.</summary>
public class Drawing(Action<DrawContext, Vector2> paint) : Node
{
    /// <summary>How far the painting reaches beyond the box. Anything further out is cut off.</summary>
    public float Overhang { get; init; }

    protected internal override bool HasContent => true;

    protected internal override SKRect PaintBounds => SKRect.Inflate(Box, Overhang, Overhang);

    protected internal override void Draw(DrawContext draw) => paint(draw, Size);
}
