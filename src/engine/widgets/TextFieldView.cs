/*
 * Lays out the editor's text, or the dots or placeholder standing in for it, and turns points into
 * caret indices for the field. Refresh and arranging only mark the layout stale; Set rebuilds it
 * and the scroll once a draw, a hit test or a scroll needs them. The field must therefore call
 * Refresh after it changes the editor's text or caret.
 */
namespace Ulvanta.Engine;

/// <summary>Draws a field's text, selection and caret, scrolled so that the caret is in sight.</summary>
internal sealed class TextFieldView : Node
{
    const float CaretWidth = 2;
    const float BlinkSeconds = 0.53f;

    // The caret then stays lit, so that a screen left alone draws nothing.
    const int Blinks = 5;

    readonly TextField input;
    readonly TextEditor editor;
    readonly TextFieldStyle style;
    readonly TextLines lines = new();
    Activity? blinking;
    string shown = "";
    Vector2 scroll;
    bool caretLit, stale = true;

    public TextFieldView(TextField input, TextEditor editor, TextFieldStyle style)
    {
        (this.input, this.editor, this.style) = (input, editor, style);
        Destroyed += lines.Clear;
    }

    protected internal override bool HasContent => true;

    float LineHeight => style.Text.LineHeight;

    /// <summary>Where the first line starts. A single line stands in the middle of the box.</summary>
    Vector2 Corner => new Vector2(0, input.Multiline ? 0 : (Size.Y - LineHeight) / 2) - scroll;

    /// <summary>The text, the caret or the focus changed.</summary>
    public void Refresh()
    {
        // One dot for each char keeps indices into the shown text valid in the editor.
        shown = editor.Text.Length == 0 ? input.Placeholder : input.Masked ? new string('•', editor.Text.Length) : editor.Text;
        (stale, caretLit) = (true, input.IsFocused);
        Redraw();

        blinking?.Stop();
        // An even count of flips from lit ends lit.
        var changes = 2 * Blinks;
        blinking = caretLit ? this.Every(BlinkSeconds, Blink, realTime: true) : null;

        void Blink()
        {
            Repaint(ref caretLit, !caretLit);
            if (--changes == 0)
            {
                blinking?.Stop();
            }
        }
    }

    public int IndexAt(Pointer pointer)
    {
        var point = pointer.In(this);
        Set();
        return IndexAt(point - Corner);
    }

    public int IndexFromCaret(float across, int linesDown)
    {
        Set();
        // Aims at the middle of a line, half a height down, so that rounding cannot pick a
        // neighbour.
        return IndexAt(lines.PointOf(editor.Caret) + new Vector2(across, (linesDown + 0.5f) * LineHeight));
    }

    /// <summary>False when there is no further to go.</summary>
    public bool ScrollLines(float count)
    {
        // Must come first: a stale layout would later pull the scroll back to the caret.
        Set();
        return Repaint(ref scroll.Y, Math.Clamp(scroll.Y + count * LineHeight, 0, Math.Max(0, lines.Height - Size.Y)));
    }

    protected internal override void Draw(DrawContext draw)
    {
        Set();
        draw.Canvas.ClipRect(SKRect.Inflate(Box, 1, 1));
        draw.Canvas.Translate(Corner.X, Corner.Y);
        if (editor.HasSelection && input.IsFocused)
        {
            lines.Highlight(draw, editor.Start, editor.End, style.CaretColor.WithAlpha(85));
        }

        lines.Draw(draw, editor.Text.Length == 0 ? style.PlaceholderColor : style.Text.Color);
        if (caretLit && !editor.HasSelection)
        {
            var caret = lines.PointOf(editor.Caret);
            draw.Canvas.DrawRect(MathF.Round(caret.X), caret.Y, CaretWidth, LineHeight, draw.Fill(style.CaretColor));
        }
    }

    protected override Vector2 MeasureContent(Vector2 room) => new(0, LineHeight);

    protected override void ArrangeContent(Vector2 topLeft, Vector2 room) => stale = true;

    /// <summary>
    /// A placeholder can be longer than the empty text, so its indices are cut to 0.
    /// </summary>
    int IndexAt(Vector2 point) => Math.Min(lines.IndexAt(point), editor.Text.Length);

    void Set()
    {
        if (!stale)
        {
            return;
        }

        stale = false;
        lines.Set(shown, style.Text, input.Multiline ? Size.X - CaretWidth : float.PositiveInfinity);
        // Without focus the view returns to the start of the text.
        var caret = lines.PointOf(input.IsFocused ? editor.Caret : 0);
        var slack = new Vector2(CaretWidth, LineHeight) - Size;
        // Moves just enough to show the caret, and leaves no gap past the end of the text. At
        // width 100 the slack is -98, so a caret at 150 lifts a scroll of 0 to 52.
        scroll = Vector2.Min(Vector2.Max(scroll, caret + slack), Vector2.Min(caret, lines.PointOf(editor.Text.Length) + slack));
        scroll = Vector2.Max(default, scroll) * (input.Multiline ? Vector2.UnitY : Vector2.UnitX);
    }
}
