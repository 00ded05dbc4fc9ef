namespace Wraithwatch.Engine.Ui;

/// <summary>Runs its listeners on a tap (press and release on it without dragging).</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Fires when the button is tapped (pressed and released on it) while interactable.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Whether taps reach the button.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while a pointer that went down on the button is held.</summary>
    public bool Pressed { get; private set; }

    /// <summary>True while the pointer rests over the button without a press (a desktop's hover).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>True while the keyboard's focus is on the button: Enter presses it.</summary>
    public bool Focused { get; set; }

    /// <summary>Presses the button from the keyboard: its listeners run as for a tap, while it is interactable and shown.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => Pressed = Interactable;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => Pressed = false;

    /// <inheritdoc/>
    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Pressed = Hovered = Focused = false;
}
