namespace Wraithwatch.Engine.Ui;

/// <summary>Runs its listeners on a tap (press and release on it without dragging).</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>True while a pointer that went down on the button is held.</summary>
    public bool Pressed { get; private set; }

    public void OnPointerDown(PointerEvent e) => Pressed = Interactable;

    public void OnPointerUp(PointerEvent e) => Pressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable && IsActiveAndEnabled)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnDisable() => Pressed = false;
}
