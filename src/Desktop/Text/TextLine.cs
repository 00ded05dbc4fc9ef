namespace Wraithwatch.Desktop.Text;

/// <summary>
/// One line of a laid-out text: the UTF-16 range of the source text it shows (without the line
/// break and the spaces consumed by wrapping), its width without trailing spaces, and where it
/// starts relative to the box's upper-left corner.
/// </summary>
public readonly record struct TextLine(int Start, int Length, float Width, float X, float BaselineY);
