namespace Ulvanta.Engine;

/// <summary>A margin or padding. Written as one number, as (horizontal, vertical), or as (left, top, right, bottom).</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float X, float Y) both) => new(both.X, both.Y, both.X, both.Y);

    public static implicit operator Edges((float Left, float Top, float Right, float Bottom) each) =>
        new(each.Left, each.Top, each.Right, each.Bottom);
}

/// <summary>The named points of a box, as fractions of its size.</summary>
public static class Anchors
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);
}

public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a stack: as wide as the stack. Along it: the spare room goes between the children.</summary>
    Stretch,
}
