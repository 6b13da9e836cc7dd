namespace Ulvanta.Engine;

/// <summary>The keys that mean something to a widget. Typed text arrives apart from these.</summary>
public enum Key
{
    Tab,
    Enter,
    Space,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    A,
    C,
    P,
    V,
    X,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or Command on a Mac.</summary>
    Control = 2,
}
