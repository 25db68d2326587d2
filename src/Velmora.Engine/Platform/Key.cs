namespace Velmora.Engine.Platform;

/// <summary>The keys that the game and its text fields react to.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Delete,
    Home,
    End,
    Left,
    Right,
    Up,
    Down,
    Shift,
    Control,
    A,
    C,
    D,
    E,
    S,
    V,
    W,
    X,
}
