namespace Wraithwatch.Engine.Ui;

/// <summary>The keys the game reacts to.</summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,
    /// <summary>The Escape key (Android's back).</summary>
    Escape,
    /// <summary>The Return key.</summary>
    Return,
    /// <summary>The Backspace key.</summary>
    Backspace,
    /// <summary>The Tab key.</summary>
    Tab,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>The left arrow.</summary>
    Left,
    /// <summary>The right arrow.</summary>
    Right,
    /// <summary>The up arrow.</summary>
    Up,
    /// <summary>The down arrow.</summary>
    Down,
    /// <summary>The W key.</summary>
    W,
    /// <summary>The A key.</summary>
    A,
    /// <summary>The S key.</summary>
    S,
    /// <summary>The D key.</summary>
    D,
    /// <summary>The Q key.</summary>
    Q,
    /// <summary>The E key.</summary>
    E,
    /// <summary>The P key.</summary>
    P,
    /// <summary>The J key.</summary>
    J,
    /// <summary>The F1 key.</summary>
    F1,
    /// <summary>The F9 key.</summary>
    F9,
    /// <summary>The F11 key.</summary>
    F11,
    /// <summary>The F12 key.</summary>
    F12,
}
