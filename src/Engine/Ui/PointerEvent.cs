using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>A pointer in canvas space.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Gets the press of a pointer that went down on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>A pointer went down on the element.</summary>
    void OnPointerDown(PointerEvent e);
}

/// <summary>Gets the release of a pointer that went down on the element.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down on the element came up.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Gets a press and release on the same element without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>A pointer went down and came up on the element.</summary>
    void OnPointerClick(PointerEvent e);
}

/// <summary>Gets the movement of a pointer held after it went down on the element.</summary>
public interface IDragHandler
{
    /// <summary>The pointer that went down on the element moved.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>Gets the mouse wheel while the pointer is over the element.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the element by <paramref name="amount"/> notches.</summary>
    void OnScroll(float amount);
}
