using Raylib_cs;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Where a glyph's picture is and how it sits on the pen: its upper-left corner is
/// (<see cref="Left"/>, <see cref="Top"/>) from the pen position on the baseline, and it is drawn
/// <see cref="Scale"/> times its texture size.
/// </summary>
internal readonly record struct DrawableGlyph(Texture2D Texture, Rectangle Source, float Left, float Top, float Scale);
