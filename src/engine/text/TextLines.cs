/*
 * Keeps a field's text wrapped into lines, and turns text indexes into points and points into
 * indexes for the caret, clicks and selection. Set must run first, since it fills the line ranges
 * and one glyph blob per line that the other methods read. Clear disposes the blobs and leaves no
 * lines, so Set must run again after it.
 */
using System.Globalization;

namespace Ulvanta.Engine;

/// <summary>The text of a field set in lines, with the way from a place in the text to a point and back.</summary>
internal sealed class TextLines
{
    readonly List<Range> lines = [];
    readonly List<SKTextBlob?> glyphs = [];
    string text = "";
    TextStyle style = null!;
    float width;

    public float Height => lines.Count * style.LineHeight;

    public void Set(string text, TextStyle style, float width)
    {
        // Wrap gives even an empty text one line, so a count of zero means never set or cleared.
        if (lines.Count == 0 || (this.text, this.style, this.width) != (text, style, width))
        {
            Clear();
            (this.text, this.style, this.width) = (text, style, width);
            TextShaper.Wrap(text, style, width, lines);
            foreach (var line in lines)
            {
                glyphs.Add(TextShaper.Glyphs(text.AsSpan(line), style));
            }
        }
    }

    public void Clear()
    {
        glyphs.ForEach(line => line?.Dispose());
        glyphs.Clear();
        lines.Clear();
    }

    /// <summary>The top of the caret at a place in the text.</summary>
    public Vector2 PointOf(int index)
    {
        // Searching upwards from the last line puts an index shared by two lines, where a long
        // word is cut, at the start of the later one.
        var line = lines.Count - 1;
        while (lines[line].Start.Value > index)
        {
            line--;
        }

        return new Vector2(XOf(index, lines[line]), line * style.LineHeight);
    }

    public int IndexAt(Vector2 point)
    {
        var line = lines[Math.Clamp((int)MathF.Floor(point.Y / style.LineHeight), 0, lines.Count - 1)];
        var (index, x) = (line.Start.Value, 0f);
        while (index < line.End.Value)
        {
            var next = Math.Min(line.End.Value, index + StringInfo.GetNextTextElementLength(text, index));
            var nextX = XOf(next, line);
            // With a letter's edges at 10 and 20, x = 14 gives the index before it and 15 the one
            // after.
            if (point.X < (x + nextX) / 2)
            {
                break;
            }

            (index, x) = (next, nextX);
        }

        return index;
    }

    public void Highlight(DrawContext draw, int start, int end, SKColor color)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var top = i * style.LineHeight;
            draw.Canvas.DrawRect(new SKRect(XOf(start, lines[i]), top, XOf(end, lines[i]), top + style.LineHeight), draw.Fill(color));
        }
    }

    public void Draw(DrawContext draw, SKColor color)
    {
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i] is { } line)
            {
                draw.Canvas.DrawText(line, 0, i * style.LineHeight + style.Baseline, draw.Fill(color));
            }
        }
    }

    /// <summary>
    /// Clamping to the line gives both ends of a selection the same x on lines it misses, so
    /// Highlight draws no width there.
    /// </summary>
    float XOf(int index, Range line) =>
        TextShaper.Measure(text.AsSpan(line.Start..Math.Clamp(index, line.Start.Value, line.End.Value)), style);
}
