namespace Ostrana.Engine.Input;

/// <summary>Keys the game reads. <see cref="Escape"/> is also the back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
    Space,
    Shift,
    Control,
    F1,

    /// <summary>The key that types "/" and, with Shift, "?".</summary>
    Slash,
    D,
    M,
    P,
    S,
    U,
    X,
    H,
    L,
}
