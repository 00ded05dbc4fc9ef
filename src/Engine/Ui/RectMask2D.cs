namespace Wraithwatch.Engine.Ui;

/// <summary>Clips the drawing and the taps of its object's children to its rectangle.</summary>
public sealed class RectMask2D : Component
{
}
