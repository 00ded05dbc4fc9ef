using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>The bridge from the engine's text anchors to the text renderer's alignments.</summary>
public static class TextAnchors
{
    /// <summary>The alignment that places a block as <paramref name="anchor"/> asks.</summary>
    public static TextAlign ToAlign(this TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => TextAlign.UpperLeft,
        TextAnchor.UpperCenter => TextAlign.UpperCenter,
        TextAnchor.UpperRight => TextAlign.UpperRight,
        TextAnchor.MiddleLeft => TextAlign.MiddleLeft,
        TextAnchor.MiddleCenter => TextAlign.MiddleCenter,
        TextAnchor.MiddleRight => TextAlign.MiddleRight,
        TextAnchor.LowerLeft => TextAlign.LowerLeft,
        TextAnchor.LowerCenter => TextAlign.LowerCenter,
        TextAnchor.LowerRight => TextAlign.LowerRight,
        _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, "Not a text anchor."),
    };
}
