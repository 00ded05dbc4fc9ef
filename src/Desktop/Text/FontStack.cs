/*
 * Turns a code point and a pixel size into an advance for layout and a picture for drawing. Both
 * paths share one cached lookup, so measuring and drawing agree on the font. Pictures come from an
 * atlas created and disposed here, which keys them by font position, so the order of the faces
 * must not change.
 */
namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Fonts in fallback order: each code point is drawn by the first font that has it. Line
/// metrics come from the first font, so every line has the same height and baseline whichever
/// fonts its glyphs come from.
/// </summary>
internal sealed class FontStack : IGlyphSource
{
    private const int MissingLogLimit = 32;

    private readonly IReadOnlyList<FontFace> faces;
    private readonly GlyphAtlas atlas;
    private readonly Dictionary<int, FaceGlyph> resolved = [];
    private readonly Action<string> log;
    private int missingLogged;

    public FontStack(IReadOnlyList<FontFace> faces, Action<string> log)
    {
        if (faces.Count == 0)
        {
            throw new ArgumentException("a font stack needs a font", nameof(faces));
        }

        this.faces = faces;
        this.log = log;
        atlas = new GlyphAtlas(log);
    }

    public GlyphAtlas Atlas => atlas;

    public float Advance(int codepoint, int sizePx)
    {
        var found = Resolve(codepoint);
        if (found.Font < 0)
        {
            return 0;
        }

        var face = faces[found.Font];
        // Scale uses the same rounded pixel height that TryGetGlyph rasterises at, so advances
        // match the pictures.
        return face.AdvanceUnits(found.GlyphIndex) * face.Scale(sizePx);
    }

    public float LineHeight(int sizePx)
    {
        var face = faces[0];
        // With ascender 1900, descender -500, no gap and 2048 units per em, size 16 rounds 18.75
        // up to a 19-pixel line.
        return (face.Ascender - face.Descender + face.LineGap) * face.Scale(sizePx);
    }

    public float Ascent(int sizePx) => faces[0].Ascender * faces[0].Scale(sizePx);

    public bool TryGetGlyph(int codepoint, int sizePx, out DrawableGlyph glyph)
    {
        var found = Resolve(codepoint);
        if (found.Font < 0)
        {
            glyph = default;
            return false;
        }

        var face = faces[found.Font];
        // Can still be false for a resolved glyph: one with no picture has only its advance.
        return atlas.TryGet(face, found.Font, codepoint, face.PixelHeight(sizePx), out glyph);
    }

    public void Dispose() => atlas.Dispose();

    private FaceGlyph Resolve(int codepoint)
    {
        if (resolved.TryGetValue(codepoint, out var found))
        {
            return found;
        }

        found = new FaceGlyph(-1, 0);
        for (int i = 0; i < faces.Count; i++)
        {
            int glyph = faces[i].GlyphIndex(codepoint);
            if (glyph != 0)
            {
                found = new FaceGlyph(i, glyph);
                break;
            }
        }

        // Code points below U+0020 miss silently and do not use up the log limit.
        if (found.Font < 0 && codepoint >= 0x20 && missingLogged < MissingLogLimit)
        {
            missingLogged++;
            log($"text: no font has U+{codepoint:X4}; it is left out");
        }

        // Misses are stored too, so a code point is searched for and logged at most once.
        resolved.Add(codepoint, found);
        return found;
    }
}
