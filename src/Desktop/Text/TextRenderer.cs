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
    /// <summary>
    /// More distinct layouts than this since the cache last turned over and it turns over again:
    /// the layouts made before then are dropped, except those drawn again since. At most twice
    /// this many are kept.
    /// </summary>
    public const int LayoutCacheLimit = 512;

    private readonly IReadOnlyList<FontSource> fonts;
    private readonly IReadOnlyDictionary<FontSource, FontFace>? loaded;
    private readonly Action<string> log;
    private Dictionary<LayoutKey, LaidOutText> layouts = [];
    private Dictionary<LayoutKey, LaidOutText> older = [];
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

    internal int CachedLayouts => layouts.Count + older.Count;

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

        if (!older.Remove(key, out laid))
        {
            layout ??= new TextLayout(Source);
            laid = layout.Lay(text, sizePx, boxSize.X, boxSize.Y, align, wrap, bestFit, minSizePx);
        }

        if (layouts.Count >= LayoutCacheLimit)
        {
            // Two generations: the labels on screen are drawn again soon and come back from the
            // older one, so turning over never lays them all out again in one frame.
            (older, layouts) = (layouts, older);
            layouts.Clear();
        }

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

        var center = pivot ?? new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2));

        // The box and each pen position land on whole pixels, and glyph offsets are whole
        // pixels, so each texel covers exactly one screen pixel; rounding the box on its own
        // keeps a moving label's letters from shifting against each other.
        var origin = new Vector2(Snap(box.X), Snap(box.Y));
        if (DrawLine(text, box, sizePx, color, align, wrap, bestFit, minSizePx, rotationDeg, center, origin))
        {
            return;
        }

        DrawGlyphs(Layout(text, new Vector2(box.Width, box.Height), sizePx, align, wrap, bestFit, minSizePx), origin, center, rotationDeg, color);
    }

    /// <summary>Draws a layout's glyphs in an unturned box, as <see cref="Draw"/> draws text it lays out.</summary>
    internal void DrawLaidOut(LaidOutText laid, Rectangle box, Color color) =>
        DrawGlyphs(laid, new Vector2(Snap(box.X), Snap(box.Y)), new Vector2(box.X + (box.Width / 2), box.Y + (box.Height / 2)), 0, color);

    private void DrawGlyphs(LaidOutText laid, Vector2 origin, Vector2 center, float rotationDeg, Color color)
    {
        foreach (var placed in laid.GlyphArray)
        {
            DrawGlyph(placed.Codepoint, laid.SizePx, placed.X, placed.BaselineY, origin, center, rotationDeg, color);
        }
    }

    /// <summary>
    /// Draws a plain line (no break, tab or control character, no surrogate) straight from its
    /// characters, placed as <see cref="TextLayout"/> places one line, without a layout: a label
    /// whose text changes every frame (a frequency, a count) then makes nothing and leaves the
    /// cache to the labels that stay. False when the text needs the layout (see
    /// <see cref="PlainLine.Size"/>).
    /// </summary>
    private bool DrawLine(string text, Rectangle box, float sizePx, Color color, TextAnchor align, bool wrap, bool bestFit, float minSizePx, float rotationDeg, Vector2 center, Vector2 origin)
    {
        var metrics = Source;
        var size = PlainLine.IsPlain(text) ? PlainLine.Size(text, sizePx, box.Width, box.Height, wrap, bestFit, minSizePx, metrics) : 0;
        if (size == 0)
        {
            return false;
        }

        float baseline = (TextLayout.VerticalFraction(align) * (box.Height - metrics.LineHeight(size))) + metrics.Ascent(size);
        float pen = TextLayout.HorizontalFraction(align) * (box.Width - PlainLine.Width(text, size, metrics));
        foreach (var c in text)
        {
            if (!char.IsWhiteSpace(c) && c != LineBreakRules.PhraseMark)
            {
                DrawGlyph(c, size, pen, baseline, origin, center, rotationDeg, color);
            }

            pen += metrics.Advance(c, size);
        }

        return true;
    }

    private void DrawGlyph(int codepoint, int size, float x, float baselineY, Vector2 origin, Vector2 center, float rotationDeg, Color color)
    {
        if (!Source.TryGetGlyph(codepoint, size, out var glyph))
        {
            return;
        }

        float left = origin.X + Snap(x) + glyph.Left;
        float top = origin.Y + Snap(baselineY) + glyph.Top;
        float width = glyph.Source.Width * glyph.Scale;
        float height = glyph.Source.Height * glyph.Scale;
        if (rotationDeg == 0)
        {
            Raylib.DrawTexturePro(glyph.Texture, glyph.Source, new Rectangle(left, top, width, height), Vector2.Zero, 0, color);
        }
        else
        {
            Raylib.DrawTexturePro(
                glyph.Texture, glyph.Source, new Rectangle(center.X, center.Y, width, height),
                new Vector2(center.X - left, center.Y - top), rotationDeg, color);
        }
    }

    /// <summary>Releases the glyph atlas; call before the window closes.</summary>
    public void Dispose()
    {
        source?.Dispose();
        source = null;
        layout = null;
        layouts.Clear();
        older.Clear();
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
