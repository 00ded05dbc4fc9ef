namespace Wraithwatch.Engine.Ui;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    None,
    Escape,
    Return,
    Backspace,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    W,
    A,
    S,
    D,
    Q,
    E,
    F1,
    F11,
    F12,
}
