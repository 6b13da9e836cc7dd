namespace Ulvanta.Slots.Kit.Util;

/// <summary>
/// A title whose characters sit on a Catmull–Rom curve through its handles, each turned to the way the curve runs, so that
/// a word can arch over what it celebrates. Without <see cref="useCurve"/> it reads straight across its middle.
/// </summary>
public sealed class EasyTextDeformer : Node
{
    readonly TextStyle style;
    TextLine? laid;

    /// <param name="handles">The curve's handles in the node's space; none lays an arch across the node's width.</param>
    public EasyTextDeformer(string text, TextStyle style, IEnumerable<Vector2>? handles = null)
    {
        (this.style, Interactive) = (style, false);
        Curve = new CatmullRommCurve(handles);
        Curve.Changed += Relay;
        Text = text;
    }

    public string Text
    {
        get;
        set
        {
            field = value;
            Relay();
        }
    } = "";

    public CatmullRommCurve Curve { get; }

    public bool useCurve { get; init; } = true;

    public bool rotateSymbols { get; init; } = true;

    /// <summary>Spreads the characters from one end of the curve to the other, rather than keeping their own spacing.</summary>
    public bool adjustSpacing { get; init; }

    public float m_Spacing { get; init; } = 2;

    /// <summary>Control positions a segment of the curve: more follow its bend more closely.</summary>
    public int resolut
    {
        get => Curve.resolution;
        init => Curve.resolution = value;
    }

    /// <summary>How high the default arch rises, in units above its ends.</summary>
    public float rise { get; init; } = 24;

    /// <summary>The characters as laid on the curve.</summary>
    public TextLine Line => laid ??= Lay();

    protected override bool HasContent => true;

    public void AddPoint(Vector2 position) => Curve.AddPoint(position);

    public void RemovePoint(int index) => Curve.RemovePoint(index);

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room)
    {
        base.ArrangeContent(topLeft, room);
        laid = null;
    }

    protected override void Draw(DrawContext draw)
    {
        var canvas = draw.Canvas;
        foreach (var c in Line.Chars.Where(c => !c.IsEmpty))
        {
            using var glyphs = TextShaper.Glyphs(c.Character.ToString(), style);
            if (glyphs is null) continue;
            canvas.Save();
            canvas.Translate(c.Centre.X, c.Centre.Y);
            canvas.RotateRadians(c.Angle);
            var (x, y) = (-c.Size.X / 2, style.Size * 0.35f);
            canvas.DrawText(glyphs, x, y + 3, draw.Fill(SKColors.Black.WithAlpha(110)));
            canvas.DrawText(glyphs, x, y, draw.Fill(style.Color));
            canvas.Restore();
        }
    }

    void Relay()
    {
        laid = null;
        Redraw();
    }

    TextLine Lay()
    {
        var line = new TextLine(Text, c => TextShaper.Measure(c.ToString(), style), style.Size, m_Spacing);
        var (width, height) = (Size.X, Size.Y);
        MCurve path = !useCurve ? new MultiLine([new(0, height / 2), new(width, height / 2)])
            : Curve.HandlesCount >= 2 ? Curve
            : new CatmullRommCurve([new(0, height / 2 + rise / 2), new(width / 2, height / 2 - rise / 2), new(width, height / 2 + rise / 2)]) { resolution = Curve.resolution };
        line.Bend(path, rotateSymbols && useCurve, adjustSpacing);
        return line;
    }
}
