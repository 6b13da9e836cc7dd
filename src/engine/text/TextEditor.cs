using System.Globalization;
using System.Text;

namespace Ulvanta.Engine;

/// <summary>What a text field lets the player type or paste.</summary>
public enum TextFilter
{
    Any,
    Digits,

    /// <summary>Digits and one decimal point.</summary>
    Decimal,
}

/// <summary>A text with a caret and a selection, and the rules for changing it. It knows nothing of how the text is shown.</summary>
internal sealed class TextEditor
{
    int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int Start => Math.Min(anchor, Caret);

    public int End => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public void Reset(string text) => (Text, anchor, Caret) = (text, text.Length, text.Length);

    public void Select(int from, int to) => (anchor, Caret) = (from, to);

    public void MoveTo(int index, bool selecting) => Select(selecting ? anchor : index, index);

    /// <summary>Puts what passes the rules in place of the selection. When nothing passes, the selection stays.</summary>
    public void Insert(string typed, TextFilter filter, int maxLength, bool multiline)
    {
        var rest = Text.Remove(Start, End - Start);
        var hasPoint = rest.Contains('.');
        var kept = new StringBuilder();
        foreach (var letter in multiline ? typed.ReplaceLineEndings("\n") : typed.Trim('\r', '\n').ReplaceLineEndings(" "))
        {
            var passes = filter == TextFilter.Any
                ? letter == '\n' || !char.IsControl(letter)
                : char.IsAsciiDigit(letter) || (letter == '.' && filter == TextFilter.Decimal && !hasPoint);
            if (passes && rest.Length + kept.Length < maxLength)
            {
                kept.Append(letter);
                hasPoint |= letter == '.';
            }
        }

        if (kept.Length > 0 && char.IsHighSurrogate(kept[^1]))
        {
            kept.Length--;
        }

        if (kept.Length > 0)
        {
            Replace(kept.ToString());
        }
    }

    public void Replace(string text)
    {
        Text = string.Concat(Text.AsSpan(0, Start), text, Text.AsSpan(End));
        MoveTo(Start + text.Length, selecting: false);
    }

    /// <summary>The place one letter on. A letter with its accents, or an emoji, is never split.</summary>
    public int LetterAfter(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    public int LetterBefore(int index)
    {
        var start = 0;
        while (LetterAfter(start) is var next && next < index)
        {
            start = next;
        }

        return start;
    }

    public int WordAfter(int index) => Skip(Skip(index, 1, blanks: true), 1, blanks: false);

    public int WordBefore(int index) => Skip(Skip(index, -1, blanks: true), -1, blanks: false);

    public void SelectWord() => Select(Skip(Caret, -1, blanks: false), Skip(Caret, 1, blanks: false));

    int Skip(int index, int step, bool blanks)
    {
        while (index + step >= 0 && index + step <= Text.Length && char.IsWhiteSpace(Text[Math.Min(index, index + step)]) == blanks)
        {
            index += step;
        }

        return index;
    }
}
