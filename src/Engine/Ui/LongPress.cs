namespace Wraithwatch.Engine.Ui;

/// <summary>
/// Fires when a pointer is held on the element for <see cref="Seconds"/> of real time without
/// moving further than a drag's threshold: a drag is not a long press.
/// </summary>
public sealed class LongPress : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IUpdatable
{
    private double pressedAt = -1;

    /// <summary>How long a press must be held, in real seconds.</summary>
    public float Seconds { get; set; } = 1.5f;

    /// <summary>Fires once per press held long enough.</summary>
    public UiEvent OnLongPress { get; } = new();

    /// <inheritdoc/>
    public void OnPointerDown(PointerEvent e) => pressedAt = Time.UnscaledTime;

    /// <inheritdoc/>
    public void OnPointerUp(PointerEvent e) => pressedAt = -1;

    /// <summary>A pointer that moves past the drag threshold is a drag, and the press no longer counts.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (System.Numerics.Vector2.Distance(e.Position, e.PressPosition) > UiInput.DragThreshold)
        {
            pressedAt = -1;
        }
    }

    /// <inheritdoc/>
    public void Update()
    {
        if (pressedAt >= 0 && Time.UnscaledTime - pressedAt >= Seconds)
        {
            pressedAt = -1;
            OnLongPress.Invoke();
        }
    }
}
