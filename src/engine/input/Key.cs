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

    // The digits, from the top row or the keypad alike: a game that answers them does not care which.
    D0,
    D1,
    D2,
    D3,
    D4,
    D5,
    D6,
    D7,
    D8,
    D9,
}

[Flags]
public enum Modifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or Command on a Mac.</summary>
    Control = 2,
}
