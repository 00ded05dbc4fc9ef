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
    /// <param name="outlined">
    /// With the dark outline that keeps a label readable over the camera's picture; a label on a
    /// screen that covers the picture, on its dark panel, is drawn without it (in software GL the
    /// outline cost a category screen a fifth of its frame, and showed nowhere).
    /// </param>
    void Draw(Engine.Ui.Text text, Vector2 center, Vector2 size, float rotation, float pixelsPerUnit, bool outlined = true);
}
