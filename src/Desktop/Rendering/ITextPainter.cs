using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>Draws a text label into a box given in window pixels.</summary>
public interface ITextPainter
{
    /// <param name="text">The label.</param>
    /// <param name="center">The box's centre in window pixels.</param>
    /// <param name="size">The box's size in window pixels.</param>
    /// <param name="rotation">Clockwise degrees on screen.</param>
    /// <param name="pixelsPerUnit">Window pixels per canvas unit (font sizes are in canvas units).</param>
    void Draw(Engine.Ui.Text text, Vector2 center, Vector2 size, float rotation, float pixelsPerUnit);
}
