using Microsoft.Extensions.Logging;

namespace Ulvanta.Engine;

/// <summary>A field's text, and its backgrounds for each state. Those left out fall back to <see cref="Normal"/>.</summary>
public sealed record TextFieldStyle(TextStyle Text, SKColor PlaceholderColor, SKColor CaretColor, Sprite? Normal)
{
    public Sprite? Hover { get; init; }

    public Sprite? Focused { get; init; }

    public Sprite? Invalid { get; init; }

    /// <summary>How the reason for a mark is written under the field. Without it, <see cref="Text"/>.</summary>
    public TextStyle? Reason { get; init; }

    /// <summary>Stands before the reason, so that the mark is plain without its colour.</summary>
    public Sprite? ReasonIcon { get; init; }
}

/// <summary>Text that the player types. It stands inside the padding, which leaves room for floating children such as an icon.</summary>
public class TextField : Control
{
    const float DoubleClickSeconds = 0.35f;

    readonly TextFieldStyle style;
    readonly TextEditor editor = new();
    readonly TextFieldView view;
    Row? reason;
    Edges marginWithoutReason;
    Activity? recentPress;
    int presses;
    bool typing;

    public TextField(TextFieldStyle style, string placeholder = "")
    {
        this.style = style;
        view = Add(new TextFieldView(this, editor, style).Fill());
        (Placeholder, Cursor, FocusRadius, Background) = (placeholder, Cursor.Text, null, style.Normal);
    }

    /// <summary>Setting it raises nothing, and passes by the filter and the length limit.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            if (value != editor.Text)
            {
                editor.Reset(Multiline ? value?.ReplaceLineEndings("\n") ?? "" : value?.ReplaceLineEndings(" ") ?? "");
                IsInvalid = false;
                view.Refresh();
            }
        }
    }

    public string Placeholder { get; set => Restyle(ref field!, value); }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool Masked { get; set => Restyle(ref field, value); }

    public TextFilter Filter { get; set; }

    public int MaxLength { get; set; } = 2000;

    /// <summary>Wraps the text. Enter then starts a line, and Ctrl+Enter submits.</summary>
    public bool Multiline { get; init; }

    /// <summary>Marks the field as the one at fault, until its text changes.</summary>
    public bool IsInvalid
    {
        get;
        set
        {
            field = value;
            if (!value) ShowReason("");
            OnStateChanged();
        }
    }

    /// <summary>Why the field is at fault, as it stands under it; empty while it is not.</summary>
    public string Reason => reason is { Visible: true } ? ((Label)reason.Children[^1]).Text : "";

    /// <summary>Marks the field, and says why under it, until its text changes.</summary>
    public void MarkInvalid(string why)
    {
        IsInvalid = true;
        ShowReason(why);
    }

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Enter was pressed. With no listener, Enter moves on to the next control past the field's own buttons.</summary>
    public event Action? Submitted;

    /// <summary>Selects a stretch of the text, and leaves the caret at <paramref name="to"/>.</summary>
    public void Select(int from, int to) => Edit(() => editor.Select(Math.Clamp(from, 0, Text.Length), Math.Clamp(to, 0, Text.Length)));

    protected internal override bool TakesDrag(Vector2 travel) => Multiline || Math.Abs(travel.X) > Math.Abs(travel.Y);

    protected internal override void OnPress(Pointer pointer) => Edit(() =>
    {
        Stage.Input.NotifyClicked(this);
        var index = view.IndexAt(pointer);
        presses = recentPress is { IsRunning: true } && index >= editor.Start && index <= editor.End ? presses + 1 : 1;
        recentPress = this.After(DoubleClickSeconds, () => { }, realTime: true);
        editor.MoveTo(index, pointer.Modifiers.HasFlag(Modifiers.Shift));
        if (presses == 2 && !Masked)
        {
            editor.SelectWord();
        }
        else if (presses > 1)
        {
            editor.Select(0, Text.Length);
        }
    });

    protected internal override void OnDrag(Pointer pointer) => Edit(() => editor.MoveTo(view.IndexAt(pointer), selecting: true));

    protected internal override bool OnWheel(Vector2 notches) => Multiline && view.ScrollLines(-2 * notches.Y);

    protected internal override void OnText(string text) => Edit(() => editor.Insert(text, Filter, MaxLength, Multiline));

    protected internal override bool OnKey(Key key, Modifiers modifiers)
    {
        var (shift, control) = (modifiers.HasFlag(Modifiers.Shift), modifiers.HasFlag(Modifiers.Control));
        if (!IsFocused)
        {
            return false;
        }

        switch (key)
        {
            case Key.Enter when Multiline && !control:
                OnText("\n");
                break;
            case Key.Enter:
                (Submitted ?? MoveOn)();
                break;
            case Key.A when control:
                Select(0, Text.Length);
                break;
            case Key.C or Key.X when control && editor.HasSelection && !Masked:
                Stage.Platform.Clipboard = Text[editor.Start..editor.End];
                if (key == Key.X)
                {
                    Edit(() => editor.Replace(""));
                }

                break;
            case Key.V when control:
                OnText(Stage.Platform.Clipboard);
                break;
            case Key.Backspace or Key.Delete:
                Edit(() => Erase(key == Key.Backspace ? Key.Left : Key.Right, control));
                break;
            case Key.Left or Key.Right when editor.HasSelection && !shift && !control:
                Edit(() => editor.MoveTo(key == Key.Left ? editor.Start : editor.End, selecting: false));
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
            case Key.Up or Key.Down when Multiline:
                Edit(() => editor.MoveTo(Destination(key, control), shift));
                break;
            default:
                // The blank itself arrives as text.
                return key == Key.Space;
        }

        return true;
    }

    protected override void OnStateChanged()
    {
        Background = (IsInvalid ? style.Invalid : IsFocused ? style.Focused : Enabled && IsHovered ? style.Hover : null) ?? style.Normal;
        Dim = Enabled ? 1 : ButtonStyle.Bare.DisabledOpacity;
        if (typing != IsFocused)
        {
            typing = IsFocused;
            Stage.Log.LogDebug("{Change}", typing ? "OnInputFieldFocus" : "OnInputFieldFocus OnInputFieldUnfocus");
            Stage.Platform.SetTextInput(typing ? this.WindowBounds() : null);
            editor.Select(typing && !Multiline ? 0 : Text.Length, Text.Length);
            view.Refresh();
        }
    }

    /// <summary>Where a key takes the caret. Moving by words would give away the blanks of a masked text.</summary>
    int Destination(Key key, bool far) => key switch
    {
        Key.Left => !far ? editor.LetterBefore(editor.Caret) : Masked ? 0 : editor.WordBefore(editor.Caret),
        Key.Right => !far ? editor.LetterAfter(editor.Caret) : Masked ? Text.Length : editor.WordAfter(editor.Caret),
        Key.Home => far ? 0 : view.IndexFromCaret(float.NegativeInfinity, 0),
        Key.End => far ? Text.Length : view.IndexFromCaret(float.PositiveInfinity, 0),
        _ => view.IndexFromCaret(0, key == Key.Up ? -1 : 1),
    };

    /// <summary>A button inside the field, such as a password's eye, is there for Tab and the pointer, not for the next entry.</summary>
    void MoveOn()
    {
        Stage.Input.MoveFocus(1);
        if (Stage.Input.Focused?.Parent == this)
        {
            Stage.Input.MoveFocus(1);
        }
    }

    void Erase(Key towards, bool word)
    {
        if (!editor.HasSelection)
        {
            editor.MoveTo(Destination(towards, word), selecting: true);
        }

        editor.Replace("");
    }

    void Edit(Action change)
    {
        var before = Text;
        change();
        view.Refresh();
        if (Text != before)
        {
            IsInvalid = false;
            Changed?.Invoke(Text);
        }
    }

    /// <summary>The reason takes room of its own below the field, so that it covers nothing that follows.</summary>
    void ShowReason(string why)
    {
        if (why == "" && reason is not { Visible: true })
        {
            return;
        }

        const float Gap = 4;
        const float NarrowestReason = 320;
        var text = style.Reason ?? style.Text;
        if (reason is null)
        {
            Node[] parts = style.ReasonIcon is { } icon ? [new Picture(icon).Sized(text.Size)] : [];
            reason = Add(new Row([.. parts, new Label("", text, TextFit.Ellipsis)]) { Gap = 6, Interactive = false });
            reason.Floating().Place(Anchors.BottomLeft, Anchors.TopLeft, new Vector2(2, Gap)).Hide();
        }

        // A narrow field, such as a dialling code, lends its reason the room under its neighbours.
        reason.MaxSize = new Vector2(Math.Max(Size.X, NarrowestReason), float.PositiveInfinity);

        if (!reason.Visible) marginWithoutReason = Margin;
        ((Label)reason.Children[^1]).Text = why;
        reason.Visible = why != "";
        Margin = why == "" ? marginWithoutReason : marginWithoutReason with { Bottom = marginWithoutReason.Bottom + Gap + text.LineHeight };
    }

    void Restyle<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            view.Refresh();
        }
    }
}
