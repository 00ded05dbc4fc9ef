namespace Wraithwatch.Engine.Ui;

/// <summary>Fires when a pointer is held on the element for <see cref="Seconds"/> of real time.</summary>
public sealed class LongPress : Component, IPointerDownHandler, IPointerUpHandler
{
    private double pressedAt = -1;

    public float Seconds { get; set; } = 1.5f;

    public UiEvent OnLongPress { get; } = new();

    public void OnPointerDown(PointerEvent e) => pressedAt = Time.UnscaledTime;

    public void OnPointerUp(PointerEvent e) => pressedAt = -1;

    protected internal override void Update()
    {
        if (pressedAt >= 0 && Time.UnscaledTime - pressedAt >= Seconds)
        {
            pressedAt = -1;
            OnLongPress.Invoke();
        }
    }
}
