namespace Ulvanta.Engine;

/// <summary>Routes the host's pointer and key events to controls. Places are in window pixels; a finger is a pointer like the mouse.</summary>
public sealed class Input
{
    const float DragThreshold = 7;

    readonly Stage stage;
    readonly List<Control> stops = [];
    FocusRing? ring;
    Vector2? pixel;
    Vector2 pressedAt;
    Control? hovered, pressed, dragged;
    Cursor cursor;
    bool byKeyboard;

    internal Input(Stage stage) => this.stage = stage;

    public Control? Focused { get; private set; }

    /// <summary>Any control was clicked; the app plays its click sound from here.</summary>
    public event Action<Control>? Clicked;

    /// <summary>The back key, when no node answered it.</summary>
    public event Action? Back;

    /// <summary>The control under a pixel, or the node that keeps the pointer from any.</summary>
    public Node? NodeAt(Vector2 at)
    {
        stage.Layout();
        return HitTest.At(stage.Persistent, at) ?? HitTest.At(stage.Scene, at);
    }

    /// <summary>Every control that the keyboard can reach now, in Tab order.</summary>
    public IReadOnlyList<Control> TabStops()
    {
        stops.Clear();
        HitTest.TabStops(stage.Scene, stops);
        HitTest.TabStops(stage.Persistent, stops);
        return stops;
    }

    public void PointerMove(Vector2 at) => Dispatch(() =>
    {
        pixel = at;
        var pointer = new Pointer(at, pressedAt);
        if (dragged is null && pressed?.Scene is { } scene && pointer.TravelIn(scene) is var travel && travel.Length() > DragThreshold
            && Bubble(pressed, control => control.TakesDrag(travel)) is { } taker)
        {
            (dragged, pressed.IsPressed, pressed) = (taker, false, null);
            taker.OnDragStart(pointer);
        }

        dragged?.OnDrag(pointer);
        Hover();
    });

    public void PointerDown(Vector2 at, Modifiers modifiers = Modifiers.None) => Dispatch(() =>
    {
        Release();
        (pixel, pressedAt) = (at, at);
        Hover();
        Focus(hovered is { Focusable: true, IsUsable: true } ? hovered : null, keyboard: false);

        // A disabled control is still pressed, so that a drag that starts on it can scroll the list it is in.
        pressed = hovered;
        if (pressed is { IsUsable: true } control)
        {
            control.IsPressed = true;
            control.OnPress(new Pointer(at, at, modifiers));
        }
    });

    public void PointerUp(Vector2 at) => Dispatch(() =>
    {
        pixel = at;
        var tapped = pressed is { IsPressed: true } && NodeAt(at) == pressed ? pressed : null;
        Release();
        tapped?.Click();
        Hover();
    });

    /// <summary>The mouse left the window, or the finger was lifted: nothing is hovered any more.</summary>
    public void PointerLeave() => Dispatch(() =>
    {
        pixel = dragged is null ? null : pixel;
        Hover();
    });

    public void Wheel(Vector2 at, Vector2 notches) => Dispatch(() => Bubble(NodeAt(at), control => control.OnWheel(notches)));

    public void KeyDown(Key key, Modifiers modifiers = Modifiers.None) => Dispatch(() =>
    {
        DropUnreachableFocus();
        if (Bubble(Focused, control => control.OnKey(key, modifiers)) is not null)
        {
            return;
        }

        switch (key)
        {
            case Key.Tab:
                MoveFocus(modifiers.HasFlag(Modifiers.Shift) ? -1 : 1);
                break;
            case Key.Enter or Key.Space:
                Focused?.Click();
                break;
            case Key.Escape:
                var taker = HitTest.BackTaker(stage.Persistent) ?? HitTest.BackTaker(stage.Scene);
                (taker is null ? Back : taker.Back)?.Invoke();
                break;
            default:
                stage.Scene?.OnUnansweredKey(key);
                break;
        }
    });

    public void Text(string text) => Dispatch(() =>
    {
        DropUnreachableFocus();
        Focused?.OnText(text);
    });

    public void Focus(Control? control) => Focus(control, byKeyboard);

    public void MoveFocus(int step)
    {
        if (TabStops().Count == 0)
        {
            return;
        }

        var index = Focused is null ? -1 : stops.IndexOf(Focused);
        var next = stops[index < 0 ? (step > 0 ? 0 : stops.Count - 1) : (index + step + stops.Count) % stops.Count];
        Focus(next, keyboard: true);
        for (var above = next.Parent; above is not null; above = above.Parent)
        {
            (above as Control)?.OnFocusWithin(next);
        }
    }

    internal void NotifyClicked(Control control) => Clicked?.Invoke(control);

    internal Node? RingAround(Node node) =>
        byKeyboard && node == Focused && Focused.FocusRadius is { } radius ? (ring ??= new FocusRing()).Around(node.Size, radius) : null;

    /// <summary>After each update: the scene may have moved, or gone, under a pointer that stood still.</summary>
    internal void Refresh()
    {
        if (Focused is { IsShown: false })
        {
            Focus(null);
        }

        if (dragged is { IsShown: false } || pressed is { IsShown: false })
        {
            stage.Persistent.Invoke(Release);
        }

        if (stage.NeedsDraw)
        {
            Hover();
        }
    }

    static Control? Bubble(Node? from, Func<Control, bool> takes)
    {
        for (var node = from; node is not null; node = node.IsModal ? null : node.Parent)
        {
            if (node is Control { IsUsable: true } control && takes(control))
            {
                return control;
            }
        }

        return null;
    }

    void Dispatch(Action handle)
    {
        stage.MakeCurrent();
        (stage.Scene ?? stage.Persistent).Invoke(handle);
    }

    void Focus(Control? control, bool keyboard)
    {
        stage.NeedsDraw |= byKeyboard || keyboard;
        byKeyboard = keyboard;
        if (control != Focused)
        {
            (var before, Focused) = (Focused, control);
            before?.IsFocused = false;
            control?.IsFocused = true;
        }
    }

    /// <summary>A popup that opened over the focused control takes the keys from it.</summary>
    void DropUnreachableFocus()
    {
        if (Focused is { Focusable: true } focused && !TabStops().Contains(focused))
        {
            Focus(null);
        }
    }

    void Release()
    {
        var dropped = dragged;
        pressed?.IsPressed = false;
        (pressed, dragged) = (null, null);
        if (dropped is { IsDestroyed: false })
        {
            dropped.OnDragEnd(new Pointer(pixel ?? pressedAt, pressedAt));
        }
    }

    void Hover()
    {
        var over = dragged ?? (pixel is { } at ? NodeAt(at) as Control : null);
        if (over != hovered)
        {
            (var before, hovered) = (hovered, over);
            before?.IsHovered = false;
            over?.IsHovered = true;
        }

        var wanted = over is { Enabled: true } ? over.Cursor : Cursor.Arrow;
        if (wanted != cursor)
        {
            stage.Platform.SetCursor(cursor = wanted);
        }
    }
}
