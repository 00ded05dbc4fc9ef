namespace Wraithwatch.Desktop.Text;

/// <summary>A rasterised glyph: which font of the stack, which code point, at which pixel height.</summary>
internal readonly record struct GlyphKey(int Font, int Codepoint, int PixelHeight);
