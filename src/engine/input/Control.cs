namespace Ulvanta.Engine;

/// <summary>Where the mouse or finger is and where it went down, in window pixels.</summary>
public readonly record struct Pointer(Vector2 Pixel, Vector2 StartPixel, Modifiers Modifiers = Modifiers.None)
{
    public Vector2 In(Node node) => node.FromWindow(Pixel);

    /// <summary>The way travelled since the press, in a node's space.</summary>
    public Vector2 TravelIn(Node node) => In(node) - node.FromWindow(StartPixel);

    /// <summary>The test for a drop target.</summary>
    public bool IsOver(Node node) => node.IsShown && node.Covers(In(node));
}

/// <summary>A node that takes input. It has no look of its own; <see cref="Button"/> and the other widgets give it one.</summary>
public class Control(params IEnumerable<Node> children) : Node(children)
{
    public bool Enabled { get; set => SetState(ref field, value); } = true;

    public bool IsHovered { get; internal set => SetState(ref field, value); }

    public bool IsPressed { get; internal set => SetState(ref field, value); }

    public bool IsFocused { get; internal set => SetState(ref field, value); }

    /// <summary>Whether Tab stops here.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The corner radius of the ring shown when the keyboard brought the focus here; null for no ring.</summary>
    public float? FocusRadius { get; set; } = 12;

    /// <summary>Makes no click sound, because it has a sound of its own.</summary>
    public bool Silent { get; set; }

    public Cursor Cursor { get; set; } = Cursor.Hand;

    /// <summary>Enabled, shown, and with no ancestor that has switched input off.</summary>
    public bool IsUsable
    {
        get
        {
            Node? node = this;
            while (node is { Interactive: true })
            {
                node = node.Parent;
            }

            return node is null && Enabled && IsShown;
        }
    }

    /// <summary>A tap, or Enter or Space while focused.</summary>
    public event Action? Clicked;

    public event Action<Pointer>? DragStarted;

    /// <summary>Listening to this makes the control draggable. A drag is never also a click.</summary>
    public event Action<Pointer>? Dragged;

    public event Action<Pointer>? DragEnded;

    /// <summary>Hover, press, focus or <see cref="Enabled"/> changed.</summary>
    public event Action? StateChanged;

    public void Focus() => Stage.Input.Focus(this);

    /// <summary>Does what a tap does, as when Enter in a form's last field presses its button.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            OnClick();
            if (Clicked is { } clicked)
            {
                Stage.Input.NotifyClicked(this);
                clicked();
            }
        }
    }

    /// <summary>Asked of the pressed control, then of each control above it, once the pointer has moved this far in scene units.</summary>
    protected internal virtual bool TakesDrag(Vector2 travel) => Dragged is not null;

    protected internal virtual void OnPress(Pointer pointer)
    {
    }

    protected internal virtual void OnDragStart(Pointer pointer) => DragStarted?.Invoke(pointer);

    protected internal virtual void OnDrag(Pointer pointer) => Dragged?.Invoke(pointer);

    protected internal virtual void OnDragEnd(Pointer pointer) => DragEnded?.Invoke(pointer);

    /// <summary>Notches of the wheel, positive up and right. Answer false to pass them to the control above.</summary>
    protected internal virtual bool OnWheel(Vector2 notches) => false;

    /// <summary>Asked of the focused control, then of each control above it. Answer true to keep the key.</summary>
    protected internal virtual bool OnKey(Key key, Modifiers modifiers) => false;

    protected internal virtual void OnText(string text)
    {
    }

    /// <summary>The keyboard moved the focus to a control below this one, which a scroll view then brings into sight.</summary>
    protected internal virtual void OnFocusWithin(Control focused)
    {
    }

    protected virtual void OnClick()
    {
    }

    protected virtual void OnStateChanged()
    {
    }

    void SetState(ref bool field, bool value)
    {
        if (field != value)
        {
            Stage.AssertFrameThread();
            field = value;
            OnStateChanged();
            StateChanged?.Invoke();
        }
    }
}

public static class ControlHandlers
{
    extension<T>(T control)
        where T : Control
    {
        public T OnTap(Action handler)
        {
            control.Clicked += handler;
            return control;
        }

        /// <summary>Runs a routine of the control's scene. Taps are ignored until it ends, so a double tap sends one request.</summary>
        public T OnTap(Func<Task> handler)
        {
            Routine? running = null;
            return control.OnTap(() =>
            {
                if (running is not { IsRunning: true })
                {
                    running = control.Scene?.Run(handler);
                }
            });
        }
    }
}
