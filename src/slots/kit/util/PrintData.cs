using System.Globalization;
using System.Text;

namespace Ulvanta.Slots.Kit.Util;

/// <summary>Debug text of numbers, vectors and characters: rows and columns headed by their index, figures in fixed widths.</summary>
public static class PrintData
{
    /// <summary>A row of figures with three decimals.</summary>
    public static string Array(IEnumerable<float> values) => Row(values, "{0:0.000 }");

    public static string Array(IEnumerable<int> values) => string.Join(" ", values.Select(value => value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>A buffer of bytes, sixteen to a row, each row headed by its first index, in hex.</summary>
    public static string Buffer(ReadOnlySpan<byte> bytes)
    {
        var text = new StringBuilder();
        for (var start = 0; start < bytes.Length; start += 16)
        {
            var row = bytes[start..Math.Min(bytes.Length, start + 16)];
            text.Append(CultureInfo.InvariantCulture, $"{start:X4}: ").AppendJoin(' ', row.ToArray().Select(value => value.ToString("X2", CultureInfo.InvariantCulture))).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>A table: a header of column numbers, then each row headed by its number, figures with two decimals.</summary>
    public static string Table(float[,] values)
    {
        var text = new StringBuilder("   |");
        for (var column = 0; column < values.GetLength(1); column++) text.Append(CultureInfo.InvariantCulture, $"{column,5} ");
        text.Append('\n');
        for (var row = 0; row < values.GetLength(0); row++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{row,3}|");
            for (var column = 0; column < values.GetLength(1); column++) text.Append(Figure(values[row, column], "{0:0.00 }").PadLeft(6));
            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>One vector a line, each headed by its index.</summary>
    public static string Vectors(IEnumerable<Vector2> vectors) =>
        string.Concat(vectors.Select((vector, i) => $"{i}: ({Figure(vector.X, "{0:0.000}")}, {Figure(vector.Y, "{0:0.000}")})\n"));

    /// <summary>Each character with its code, so that blanks and controls can be told apart.</summary>
    public static string Chars(IEnumerable<char> chars) =>
        string.Join(" ", chars.Select(c => char.IsControl(c) || char.IsWhiteSpace(c) ? $"[{(int)c:X2}]" : $"{c}({(int)c:X2})"));

    static string Row(IEnumerable<float> values, string format) => string.Concat(values.Select(value => Figure(value, format))).TrimEnd();

    static string Figure(float value, string format) => string.Format(CultureInfo.InvariantCulture, format, value);
}
