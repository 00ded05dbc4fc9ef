namespace Wraithwatch.Engine.Ui;

/// <summary>A drawn user-interface element.</summary>
public abstract class Graphic : Component
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps stop at this element (it blocks what lies behind it).</summary>
    public bool RaycastTarget { get; set; } = true;
}
