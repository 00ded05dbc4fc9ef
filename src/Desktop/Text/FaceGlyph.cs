namespace Wraithwatch.Desktop.Text;

/// <summary>Which font of the stack draws a code point, and its glyph there; font -1 when none does.</summary>
internal readonly record struct FaceGlyph(int Font, int GlyphIndex);
