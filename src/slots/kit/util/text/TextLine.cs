namespace Ulvanta.Slots.Kit.Util;

/// <summary>The quad of one character: its corners clockwise from the top left, moved and turned as the line bends.</summary>
public sealed class VChar
{
    readonly Vector2[] corners;

    public VChar(char character, Vector2 topLeft, Vector2 size)
    {
        Character = character;
        corners = [topLeft, topLeft + size with { Y = 0 }, topLeft + size, topLeft + size with { X = 0 }];
        Size = size;
    }

    public char Character { get; }

    public Vector2 Size { get; }

    public IReadOnlyList<Vector2> Corners => corners;

    public Vector2 Centre => (corners[0] + corners[2]) / 2;

    /// <summary>How far the quad has been turned, in radians, clockwise on the screen.</summary>
    public float Angle { get; private set; }

    /// <summary>A blank draws nothing, though it still takes its room on the line.</summary>
    public bool IsEmpty => char.IsWhiteSpace(Character);

    public void Move(Vector2 by)
    {
        for (var i = 0; i < corners.Length; i++) corners[i] += by;
    }

    /// <summary>Turns the quad about its centre.</summary>
    public void Rotate(float radians)
    {
        var (centre, turn) = (Centre, System.Numerics.Matrix3x2.CreateRotation(radians));
        for (var i = 0; i < corners.Length; i++) corners[i] = centre + Vector2.Transform(corners[i] - centre, turn);
        Angle += radians;
    }
}

/// <summary>One line of characters, laid side by side and then bent along a curve.</summary>
public sealed class TextLine
{
    readonly List<VChar> chars = [];

    /// <param name="advance">How much room a character takes along the line.</param>
    /// <param name="height">The height of every quad.</param>
    public TextLine(string text, Func<char, float> advance, float height, float spacing = 0)
    {
        m_Spacing = spacing;
        var x = 0f;
        foreach (var c in text)
        {
            var width = advance(c);
            chars.Add(new VChar(c, new Vector2(x, -height / 2), new Vector2(width, height)));
            x += width + spacing;
        }
    }

    public IReadOnlyList<VChar> Chars => chars;

    /// <summary>Room added between two characters.</summary>
    public float m_Spacing { get; }

    /// <summary>From the first character's left edge to the last one's right edge, with the spacing between.</summary>
    public float Width => chars.Sum(c => c.Size.X) + m_Spacing * Math.Max(0, chars.Count - 1);

    public Vector2 Centre => chars.Count == 0 ? Vector2.Zero : chars.Aggregate(Vector2.Zero, (sum, c) => sum + c.Centre) / chars.Count;

    /// <summary>The corners of the box that holds every quad, top left and bottom right.</summary>
    public (Vector2 TopLeft, Vector2 BottomRight) Corners => chars.Count == 0
        ? default
        : (new(chars.Min(c => c.Corners.Min(p => p.X)), chars.Min(c => c.Corners.Min(p => p.Y))),
           new(chars.Max(c => c.Corners.Max(p => p.X)), chars.Max(c => c.Corners.Max(p => p.Y))));

    /// <summary>
    /// Puts each character's centre on the curve, the line centred along it, or spread from end to end when
    /// <paramref name="adjustSpacing"/>; with <paramref name="rotateSymbols"/> each turns to the way the curve runs there.
    /// </summary>
    public void Bend(MCurve curve, bool rotateSymbols = true, bool adjustSpacing = false)
    {
        if (chars.Count == 0) return;
        var letters = chars.Sum(c => c.Size.X);
        var gap = adjustSpacing && chars.Count > 1 ? (curve.Length - letters) / (chars.Count - 1) : m_Spacing;
        var along = adjustSpacing ? 0 : (curve.Length - Width) / 2;
        foreach (var c in chars)
        {
            var middle = along + c.Size.X / 2;
            c.Move(curve.GetPosition(middle) - c.Centre);
            if (rotateSymbols && curve.GetDirection(middle) is var way && way != Vector2.Zero) c.Rotate(MathF.Atan2(way.Y, way.X) - c.Angle);
            along += c.Size.X + gap;
        }
    }
}
