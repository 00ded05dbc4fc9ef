using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// The fonts this machine offers, located once. The drawing tests need a Latin/Cyrillic and a
/// Japanese font (Debian: fonts-dejavu-core, fonts-ipafont-gothic).
/// </summary>
public static class SystemFonts
{
    private static readonly Lazy<IReadOnlyList<FontSource>> LocatedFonts = new(() => new FontLocator().Locate());

    private static readonly Lazy<string> JapaneseAlone = new(() => Standalone(Japanese));

    private static readonly Lazy<string> FullWidth = new(FindFullWidthCyrillic);

    public static IReadOnlyList<FontSource> Located => LocatedFonts.Value;

    public static FontSource Latin => Pick(0, "a Latin/Cyrillic font (apt-get install fonts-dejavu-core)");

    public static FontSource Japanese => Pick(1, "a Japanese font (apt-get install fonts-ipafont-gothic)");

    /// <summary>The Japanese font as a single-face file: a face of a collection (Noto Sans CJK's <c>.ttc</c>) copied out on its own.</summary>
    public static string JapaneseFile => JapaneseAlone.Value;

    /// <summary>A Japanese font whose Cyrillic letters are full-width (IPA Gothic's are; Noto Sans CJK's are not).</summary>
    public static string FullWidthCyrillicJapanese => FullWidth.Value;

    private static FontSource Pick(int index, string what)
    {
        Assert.True(Located.Count > index, $"this test needs {what}; found: [{string.Join(", ", Located)}]");
        return Located[index];
    }

    private static string Standalone(FontSource font)
    {
        if (font.FaceIndex == 0 && !font.Path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            return font.Path;
        }

        var copy = Path.Combine(Path.GetTempPath(), $"wraithwatch-japanese-{Environment.ProcessId}.otf");
        File.WriteAllBytes(copy, FontFace.Load(font.Path, font.FaceIndex).Data.Span.ToArray());
        return copy;
    }

    private static string FindFullWidthCyrillic()
    {
        var names = KnownFontFiles.Japanese().Where(n => n.StartsWith("ipa", StringComparison.Ordinal)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var found = KnownFontFiles.Folders().Where(Directory.Exists)
            .SelectMany(f => Directory.EnumerateFiles(f, "*.ttf", SearchOption.AllDirectories))
            .Where(p => names.Contains(Path.GetFileName(p)))
            .Select(p => (Path: p, Face: FontFace.Load(p)))
            .FirstOrDefault(f => f.Face.Covers('Ж') && f.Face.AdvanceUnits(f.Face.GlyphIndex('Ж')) >= f.Face.UnitsPerEm * 0.9);
        Assert.True(found.Path != null, "this test needs a Japanese font with full-width Cyrillic (apt-get install fonts-ipafont-gothic)");
        return found.Path;
    }
}
