using System.Numerics;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// Measures text as <see cref="TextPainter"/> draws it: the same renderer and fonts, the size
/// and width turned into window pixels at the canvas's present scale (whole-pixel font sizes
/// make that scale matter), the height turned back into canvas units. The renderer's layout
/// cache keeps a text measured once; use from the render thread, like the renderer.
/// </summary>
public sealed class WindowTextMeasure(TextRenderer renderer, IScreen screen) : ITextMeasure
{
    /// <inheritdoc/>
    public float Height(string text, float fontSize, float width, bool wrap)
    {
        var scale = new ScreenLayout(screen.Width, screen.Height).Scale;
        if (scale <= 0)
        {
            return 0;
        }

        var px = MathF.Max(1f, fontSize * scale);
        var laid = renderer.Layout(text, new Vector2(width * scale, 0), px, TextAnchor.UpperLeft, wrap);
        return laid.Height / scale;
    }
}
