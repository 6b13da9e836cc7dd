using System.Globalization;

namespace Ulvanta.Art;

/// <summary>
/// One column of a <see cref="DataTable{T}"/>; its weight is its share of the width. Whatever follows a line break in a
/// cell's text is set as a quiet second line.
/// </summary>
public sealed record TableColumn<T>(string Heading, float Weight, Func<T, string?> Text, Align Align = Align.Start)
{
    /// <summary>A column of widgets, such as tags or buttons.</summary>
    public TableColumn(string heading, float weight, Func<T, Node> cell, Align align = Align.Start)
        : this(heading, weight, _ => "", align) => Cell = (item, _) => cell(item);

    public Func<T, SKColor>? Color { get; init; }

    /// <summary>Sets the time of day under the date.</summary>
    public bool IsDate { get; init; }

    Func<T, int, Node>? Cell { get; init; }

    /// <summary>Numbers the rows from 1.</summary>
    public static TableColumn<T> Serial(string heading, float weight = 0.6f) => new(heading, weight, _ => "")
    {
        Cell = (_, index) => new Label((index + 1).ToString(CultureInfo.InvariantCulture), Texts.Quiet, TextFit.Shrink),
    };

    internal Label Title() => new Label(Heading, Texts.Small.In(Theme.Quiet), TextFit.Wrap).Aligned(Align).Grow(Weight);

    internal Node Build(T item, int index)
    {
        if (Cell is not null)
        {
            return new Row(Cell(item, index)) { Justify = Align, Weight = Weight };
        }

        var text = Text(item) ?? "";
        var lines = (IsDate ? BreakBeforeTime(text) : text).Split('\n', 2);

        // Figures stand at the end of their column, and shrink rather than lose a digit.
        var fit = Align == Align.End || IsDate ? TextFit.Shrink : TextFit.Wrap;
        var style = Align == Align.End ? Texts.Body : Texts.Body.Sized(15);
        var first = new Label(lines[0], style, fit) { Align = Align, Color = Color?.Invoke(item) };
        if (lines.Length == 1)
        {
            return first.Grow(Weight);
        }

        first.Fit = fit == TextFit.Wrap ? TextFit.Ellipsis : fit;
        var second = new Label(lines[1].ReplaceLineEndings(" "), Texts.Quiet.Sized(14), first.Fit).Aligned(Align);
        return new Column(first, second).Grow(Weight);
    }

    static string BreakBeforeTime(string text) =>
        text.IndexOf(':') is var colon and > 0 && text.LastIndexOfAny([' ', 'T'], colon) is var gap and > 0
            ? $"{text[..gap].TrimEnd(',', ' ')}\n{text[(gap + 1)..]}"
            : text;
}
