using System.Globalization;
using System.Text;

namespace Ulvanta.Engine;

/// <summary>Turns one line of text into positioned glyphs, in runs of one font and one script.</summary>
public static class TextShaper
{
    [ThreadStatic]
    static Tools? tools;

    public static float Measure(ReadOnlySpan<char> line, TextStyle style) => Shape(line, style, style.Size, null);

    /// <summary>The glyphs with their baseline at y = 0, or null for an empty line. The caller disposes them.</summary>
    public static SKTextBlob? Glyphs(ReadOnlySpan<char> line, TextStyle style, float? size = null)
    {
        var builder = (tools ??= new Tools()).Builder;
        Shape(line, style, size ?? style.Size, builder);
        return builder.Build();
    }

    /// <summary>Splits text at its line breaks, and at blanks so that no line is wider than <paramref name="width"/>.</summary>
    public static void Wrap(string text, TextStyle style, float width, List<Range> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.AsSpan().Split('\n'))
        {
            var (start, end) = (paragraph.Start.Value, paragraph.End.Value);
            do
            {
                var rest = text.AsSpan(start, end - start);
                var length = float.IsInfinity(width) ? rest.Length : Math.Min(rest.Length, Math.Max(1, Fitting(rest, style, width)));
                if (length < rest.Length && rest[..(length + 1)].LastIndexOf(' ') is var blank and > 0)
                {
                    lines.Add(start..(start + blank));
                    start += blank + 1;
                }
                else
                {
                    lines.Add(start..(start += length));
                }
            }
            while (start < end);
        }
    }

    /// <summary>How many characters from the start of a line fit into <paramref name="width"/>.</summary>
    public static int Fitting(ReadOnlySpan<char> line, TextStyle style, float width)
    {
        // No letter is narrower than a tenth of its size, which keeps the search short however long the text.
        var (fits, most) = (0, (int)Math.Clamp(width * 10 / style.Size, 0, line.Length));
        for (var length = most; fits < most; length = (fits + most + 1) / 2)
        {
            (fits, most) = Measure(line[..length], style) <= width + 0.01f ? (length, most) : (fits, length - 1);
        }

        return fits > 0 && fits < line.Length && char.IsLowSurrogate(line[fits]) ? fits - 1 : fits;
    }

    static float Shape(ReadOnlySpan<char> line, TextStyle style, float size, SKTextBlobBuilder? builder)
    {
        var x = 0f;
        while (!line.IsEmpty)
        {
            var (face, length) = NextRun(line, style);
            x = (tools ??= new Tools()).ShapeRun(line[..length], face, size, style.Tracking * size, x, builder);
            line = line[length..];
        }

        return x;
    }

    static (Face Face, int Length) NextRun(ReadOnlySpan<char> line, TextStyle style)
    {
        (Face Face, bool Latin)? run = null;
        var length = 0;
        foreach (var letter in line.EnumerateRunes())
        {
            var joins = Rune.GetUnicodeCategory(letter) is UnicodeCategory.SpaceSeparator or UnicodeCategory.Format or UnicodeCategory.Control;
            if (!joins)
            {
                var kind = (Face.For(letter.Value, style), letter.Value < 0x370);
                if ((run ??= kind) != kind)
                {
                    break;
                }
            }

            length += letter.Utf16SequenceLength;
        }

        return (run?.Face ?? Face.Of(style.Font), length);
    }

    /// <summary>Native objects that are costly to make, kept for each thread.</summary>
    sealed class Tools
    {
        readonly HarfBuzzSharp.Buffer buffer = new();
        readonly SKFont font = new() { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

        public SKTextBlobBuilder Builder { get; } = new();

        public float ShapeRun(ReadOnlySpan<char> text, Face face, float size, float tracking, float x, SKTextBlobBuilder? builder)
        {
            buffer.ClearContents();
            buffer.AddUtf16(text);
            buffer.GuessSegmentProperties();
            face.Shaper.Shape(buffer);

            var glyphs = buffer.GetGlyphInfoSpan();
            var places = buffer.GetGlyphPositionSpan();
            var unit = size / Face.Em;
            SKRawRunBuffer<SKPoint> run = default;
            if (builder is not null)
            {
                (font.Typeface, font.Size) = (face.Typeface, size);
                run = builder.AllocateRawPositionedRun(font, glyphs.Length);
            }

            for (var i = 0; i < glyphs.Length; i++)
            {
                if (builder is not null)
                {
                    run.Glyphs[i] = (ushort)glyphs[i].Codepoint;
                    run.Positions[i] = new SKPoint(x + places[i].XOffset * unit, -places[i].YOffset * unit);
                }

                x += places[i].XAdvance * unit + tracking;
            }

            return x;
        }
    }
}
