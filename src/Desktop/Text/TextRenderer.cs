using System.Numerics;
using Raylib_cs;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Draws text into the raylib window: glyphs come from a stack of font files with per-glyph
/// fallback (see <see cref="FontLocator"/>), are rasterised the first time a frame needs them
/// into a glyph atlas, and are placed on whole pixels so that unrotated text is crisp. Layouts
/// are cached by text, size and box, so a frame that draws the same labels as the previous one
/// allocates nothing. Use from the render thread only.
/// <para>Sizes are em sizes in pixels, rounded to whole pixels. Positions are screen pixels,
/// y down. Text is laid out as <see cref="TextLayout"/> describes: wrapped text stays inside
/// the box width; text taller than its box overflows vertically from its anchor and is not
/// clipped (a caller that wants clipping sets a scissor rectangle).</para>
/// </summary>
public sealed class TextRenderer : IDisposable
{
    /// <summary>More distinct layouts than this and the cache starts over.</summary>
    public const int LayoutCacheLimit = 512;

    private readonly IReadOnlyList<FontSource> fonts;
    private readonly IReadOnlyDictionary<FontSource, FontFace>? loaded;
    private readonly Action<string> log;
    private readonly Dictionary<LayoutKey, LaidOutText> layouts = [];
    private IGlyphSource? source;
    private TextLayout? layout;

    /// <param name="fonts">Font files in fallback order; none means raylib's built-in font.</param>
    /// <param name="log">Receives a line per problem: an unreadable font, a character no font has.</param>
    public TextRenderer(IReadOnlyList<FontSource> fonts, Action<string>? log = null)
        : this(fonts, log, null)
    {
    }

    /// <param name="loaded">Faces already read (by the locator that chose them), used instead of reading their files again.</param>
    internal TextRenderer(IReadOnlyList<FontSource> fonts, Action<string>? log, IReadOnlyDictionary<FontSource, FontFace>? loaded)
    {
        this.fonts = fonts;
        this.log = log ?? (_ => { });
        this.loaded = loaded;
    }

    /// <summary>Whether the text is drawn from font files (false: raylib's built-in ASCII font).</summary>
    public bool HasFonts => Source is FontStack;

    internal GlyphAtlas? Atlas => (source as FontStack)?.Atlas;

    internal int CachedLayouts => layouts.Count;

    private IGlyphSource Source => source ??= LoadFonts();

    /// <summary>The size of <paramref name="text"/> on one line per '\n', unwrapped.</summary>
    public Vector2 Measure(string text, float sizePx)
    {
        var laid = Layout(text, Vector2.Zero, sizePx, TextAnchor.UpperLeft);
        return new Vector2(laid.Width, laid.Height);
    }

    /// <summary>
    /// Lays text out in a box of <paramref name="boxSize"/> as <see cref="Draw"/> would; glyph
    /// and line positions are relative to the box's upper-left corner.
    /// </summary>
    public LaidOutText Layout(
        string text, Vector2 boxSize, float sizePx, TextAnchor align,
        bool wrap = false, bool bestFit = false, float minSizePx = 1)
    {
        var key = new LayoutKey(text, sizePx, boxSize.X, boxSize.Y, align, wrap, bestFit, minSizePx);
        if (layouts.TryGetValue(key, out var laid))
        {
            return laid;
        }

        if (layouts.Count >= LayoutCacheLimit)
        {
            layouts.Clear();
        }

        layout ??= new TextLayout(Source);
        laid = layout.Lay(text, sizePx, boxSize.X, boxSize.Y, align, wrap, bestFit, minSizePx);
        layouts.Add(key, laid);
        return laid;
    }

    /// <summary>Draws text in <paramref name="box"/> (screen pixels, y down).</summary>
    /// <param name="sizePx">The em size; with <paramref name="bestFit"/> the largest size tried.</param>
    /// <param name="wrap">Break lines to fit the box width.</param>
    /// <param name="bestFit">Shrink, down to <paramref name="minSizePx"/>, until the text fits the box.</param>
    /// <param name="rotationDeg">Clockwise on screen, about <paramref name="pivot"/>.</param>
    /// <param name="pivot">Screen point to rotate about; the box's centre when null.</param>
    public void Draw(
        string text, Rectangle box, float sizePx, Color color, TextAnchor align = TextAnchor.UpperLeft,
        bool wrap = false, bool bestFit = false, float minSizePx = 1, float rotationDeg = 0, Vector2? pivot = null)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }

        var laid = Layout(text, new Vector2(box.Width, box.Height), sizePx, align, wrap, bestFit, minSizePx);
        var glyphSource = Source;
        var center = pivot ?? new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2));
        int size = laid.SizePx;

        // The box and each pen position land on whole pixels, and glyph offsets are whole
        // pixels, so each texel covers exactly one screen pixel; rounding the box on its own
        // keeps a moving label's letters from shifting against each other.
        float left = Snap(box.X);
        float top = Snap(box.Y);
        foreach (var placed in laid.GlyphArray)
        {
            if (!glyphSource.TryGetGlyph(placed.Codepoint, size, out var glyph))
            {
                continue;
            }

            float x = left + Snap(placed.X) + glyph.Left;
            float y = top + Snap(placed.BaselineY) + glyph.Top;
            float width = glyph.Source.Width * glyph.Scale;
            float height = glyph.Source.Height * glyph.Scale;
            if (rotationDeg == 0)
            {
                Raylib.DrawTexturePro(glyph.Texture, glyph.Source, new Rectangle(x, y, width, height), Vector2.Zero, 0, color);
            }
            else
            {
                Raylib.DrawTexturePro(
                    glyph.Texture, glyph.Source, new Rectangle(center.X, center.Y, width, height),
                    new Vector2(center.X - x, center.Y - y), rotationDeg, color);
            }
        }
    }

    /// <summary>Releases the glyph atlas; call before the window closes.</summary>
    public void Dispose()
    {
        source?.Dispose();
        source = null;
        layout = null;
        layouts.Clear();
    }

    private static float Snap(float value) => MathF.Floor(value + 0.5f);

    private IGlyphSource LoadFonts()
    {
        var faces = new List<FontFace>();
        foreach (var font in fonts)
        {
            try
            {
                faces.Add(loaded != null && loaded.TryGetValue(font, out var face) ? face : FontFace.Load(font.Path, font.FaceIndex));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                or OverflowException or ArgumentException)
            {
                log($"text: cannot read the font {font}: {e.Message}");
            }
        }

        if (faces.Count == 0)
        {
            log("text: no usable font file; drawing with raylib's built-in font (ASCII only)");
            return new DefaultFontGlyphs();
        }

        return new FontStack(faces, log);
    }
}
