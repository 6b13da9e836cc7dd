namespace Ulvanta.Engine;

/// <summary>What a label does with text that is wider than its box.</summary>
public enum TextFit
{
    /// <summary>Nothing: for our own texts, which are known to fit.</summary>
    None,

    /// <summary>Breaks into lines. What is too tall for the box then ends in an ellipsis.</summary>
    Wrap,

    /// <summary>Gets smaller, down to half its size, and then ends in an ellipsis: for amounts.</summary>
    Shrink,

    /// <summary>Is cut short: for names and other text from outside.</summary>
    Ellipsis,
}

/// <summary>Shaped text, centred vertically in its box.</summary>
public class Label : Node
{
    const string Dots = "…";
    const float Slack = 0.5f;

    static readonly SKColor ShadowColor = SKColors.Black.WithAlpha(140);

    readonly List<Range> ranges = [];
    readonly List<Line> lines = [];
    Vector2? setIn;
    Vector2 extent;
    float shrink = 1;

    public Label(string text, TextStyle style, TextFit fit = TextFit.None)
    {
        (Text, Style, Fit) = (text, style, fit);
        Destroyed += Forget;
    }

    public string Text { get; set => Reset(Relayout(ref field!, value ?? "")); }

    public TextStyle Style { get; set => Reset(Relayout(ref field!, value)); }

    public TextFit Fit { get; set => Reset(Relayout(ref field, value)); }

    /// <summary>Overrides the style's colour.</summary>
    public SKColor? Color { get; set => Repaint(ref field, value); }

    public Align Align { get; set => Repaint(ref field, value); }

    /// <summary>The text's size as it is drawn, after shrinking to fit, in the label's own units.</summary>
    internal float DrawnSize
    {
        get
        {
            Set();
            return Style.Size * shrink;
        }
    }

    public override bool Overflows
    {
        get
        {
            Set();

            // A line's own air above and below may be squeezed.
            return Text.Length > 0 && (extent.X > Inner.X + Slack || extent.Y - Style.Size * 0.3f - Slack > Inner.Y + Slack);
        }
    }

    protected internal override bool HasContent => Text.Length > 0;

    protected internal override SKRect PaintBounds
    {
        get
        {
            Set();
            var corner = Corner(extent.X);
            return SKRect.Inflate(SKRect.Create(corner.X, corner.Y, extent.X, extent.Y), Style.Size * 0.25f, Style.Size * 0.25f);
        }
    }

    Vector2 Inner => Vector2.Max(default, Size - Padding.Total);

    public Label Aligned(Align align)
    {
        Align = align;
        return this;
    }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        Break(room.X);
        return new Vector2(MathF.Ceiling(Widest()), ranges.Count * Style.LineHeight);
    }

    protected internal override void Draw(DrawContext draw)
    {
        Set();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            lines[i] = line = line with { Glyphs = line.Glyphs ?? TextShaper.Glyphs(line.Text.Span, Style, Style.Size * shrink) };
            if (line.Glyphs is { } glyphs)
            {
                var at = Corner(line.Width) + new Vector2(0, (i * Style.LineHeight + Style.Baseline) * shrink);
                if (Style.Shadow)
                {
                    draw.Canvas.DrawText(glyphs, at.X, at.Y + Math.Max(1, Style.Size / 16), draw.Fill(ShadowColor));
                }

                draw.Canvas.DrawText(glyphs, at.X, at.Y, draw.Fill(Color ?? Style.Color));
            }
        }
    }

    Vector2 Corner(float width)
    {
        var along = Align switch { Align.Center => 0.5f, Align.End => 1, _ => 0 };
        return Padding.TopLeft + new Vector2((Inner.X - width) * along, (Inner.Y - extent.Y) / 2);
    }

    void Break(float width) => TextShaper.Wrap(Text, Style, Fit == TextFit.Wrap ? width + Slack : float.PositiveInfinity, ranges);

    float Widest()
    {
        var widest = 0f;
        foreach (var range in ranges)
        {
            widest = Math.Max(widest, TextShaper.Measure(Text.AsSpan(range), Style));
        }

        return widest;
    }

    /// <summary>Sets the text in the box as it now is.</summary>
    void Set()
    {
        var room = Inner;
        if (setIn == room)
        {
            return;
        }

        Forget();
        setIn = room;
        Break(room.X);
        shrink = Fit == TextFit.Shrink ? Math.Clamp(room.X / Math.Max(1, Widest()), 0.5f, 1) : 1;
        var height = Style.LineHeight * shrink;
        var count = Fit == TextFit.None ? ranges.Count : Math.Clamp((int)(room.Y / height + 0.3f), 1, ranges.Count);
        extent = new Vector2(0, count * height);

        for (var i = 0; i < count; i++)
        {
            var text = Text.AsMemory(ranges[i]);
            var width = TextShaper.Measure(text.Span, Style) * shrink;
            if (Fit != TextFit.None && (width > room.X + Slack || (i == count - 1 && count < ranges.Count)))
            {
                var kept = TextShaper.Fitting(text.Span, Style, room.X / shrink - TextShaper.Measure(Dots, Style));
                text = string.Concat(text.Span[..kept].TrimEnd(), Dots).AsMemory();
                width = TextShaper.Measure(text.Span, Style) * shrink;
            }

            lines.Add(new Line(text, width, null));
            extent.X = Math.Max(extent.X, width);
        }
    }

    void Reset(bool changed)
    {
        if (changed)
        {
            Forget();
            Redraw();
        }
    }

    void Forget()
    {
        foreach (var line in lines)
        {
            line.Glyphs?.Dispose();
        }

        lines.Clear();
        setIn = null;
    }

    readonly record struct Line(ReadOnlyMemory<char> Text, float Width, SKTextBlob? Glyphs);
}
