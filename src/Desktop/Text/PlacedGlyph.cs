namespace Wraithwatch.Desktop.Text;

/// <summary>
/// A visible character of a laid-out text: its code point and pen position (the left end of its
/// baseline) relative to the box's upper-left corner, in pixels, y down.
/// </summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, float BaselineY);
