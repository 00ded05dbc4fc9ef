namespace Wraithwatch.Engine.Ui;

/// <summary>
/// Passes drags that start on its element to the 3D view, so that an element lying over the
/// view (a radar disc, say) still lets the player look around by dragging it.
/// </summary>
public sealed class ViewDrag : Component, IDragHandler
{
    /// <inheritdoc/>
    public void OnDrag(PointerEvent e) => World.Input.TurnView(e.Delta);
}
