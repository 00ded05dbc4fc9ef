/*
 * Exercises FontFace on the system's real fonts and on files derived from them in a temporary
 * folder. Most tests read one font by two routes, such as alone and inside a collection, or
 * through Load and through Open, and require the same glyphs and metrics for a shared set of
 * characters. The remaining ones check that damaged files, missing faces and a font deleted after
 * opening are reported in the expected way.
 */
using System.Buffers.Binary;
using Wraithwatch.Desktop.Text;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>Reading real font files: character maps, collections, files that are not fonts.</summary>
public sealed class FontFaceTests : IDisposable
{
    /// <summary>
    /// Mixes Latin, Cyrillic, Japanese and punctuation with the replacement character and one code
    /// point above 0xFFFF. Characters a font lacks are useful too, as both routes must then agree
    /// on glyph 0.
    /// </summary>
    private static readonly int[] Sample =
    [
        'A', 'z', '0', '?', 'Ж', 'я', 'Ё', '—', '…', 'あ', 'ン', 'ー', '接', '続', '確', '認', '。', 'Ａ', 0xFFFD, 0x1F47B,
    ];

    private readonly string folder = Directory.CreateTempSubdirectory("wraithwatch-fonts-").FullName;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each has its own folder and file names
    /// such as "pair.ttc" do not clash.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachFontCoversItsOwnScripts()
    {
        var latin = FontFace.Load(SystemFonts.Latin.Path, SystemFonts.Latin.FaceIndex);
        var japanese = FontFace.Load(SystemFonts.Japanese.Path, SystemFonts.Japanese.FaceIndex);

        Assert.True(latin.Covers('Ж') && latin.Covers('A'));
        Assert.False(latin.Covers('あ'));
        Assert.True(japanese.Covers('あ') && japanese.Covers('接'));
        // A proportional font has a wider W than i, so this fails if one advance is returned for
        // both glyphs.
        Assert.True(latin.AdvanceUnits(latin.GlyphIndex('W')) > latin.AdvanceUnits(latin.GlyphIndex('i')));
    }

    [Fact]
    public void TheBasicPlaneMapAndTheFullMapAgree()
    {
        // JapaneseFile is used because WithoutFullMap looks for tables from offset 0, which suits
        // a single font and not a collection.
        foreach (var font in new[] { SystemFonts.Latin, new FontSource(SystemFonts.JapaneseFile) })
        {
            var full = FontFace.Load(font.Path, font.FaceIndex);
            var basic = FontFace.Load(WithoutFullMap(font.Path), 0);

            // A format-4 map holds 16-bit codes, so the sample's 0x1F47B is left out of the
            // comparison.
            Assert.Equal(Sample.Where(c => c <= 0xFFFF).Select(full.GlyphIndex), Sample.Where(c => c <= 0xFFFF).Select(basic.GlyphIndex));
            // Two maps that found nothing would also agree, so at least five characters must have
            // a glyph.
            Assert.True(Sample.Count(c => full.GlyphIndex(c) != 0) >= 5, $"{font.Path} maps almost nothing");
        }
    }

    [Fact]
    public void FacesOfACollectionReadAsTheFontsTheyCameFrom()
    {
        string collection = FontCollectionFile.Write(Path.Combine(folder, "pair.ttc"), SystemFonts.Latin.Path, SystemFonts.JapaneseFile);
        var latin = FontFace.Load(SystemFonts.Latin.Path);
        var japanese = FontFace.Load(SystemFonts.JapaneseFile);

        var first = FontFace.Load(collection, 0);
        var second = FontFace.Load(collection, 1);

        Assert.Equal(Sample.Select(latin.GlyphIndex), Sample.Select(first.GlyphIndex));
        Assert.Equal(Sample.Select(japanese.GlyphIndex), Sample.Select(second.GlyphIndex));
        Assert.Equal(Sample.Select(c => japanese.AdvanceUnits(japanese.GlyphIndex(c))), Sample.Select(c => second.AdvanceUnits(second.GlyphIndex(c))));
        Assert.Equal((japanese.UnitsPerEm, japanese.Ascender, japanese.Descender), (second.UnitsPerEm, second.Ascender, second.Descender));

        // The rasteriser gets a single font: a plain TrueType/OpenType header, not "ttcf".
        Assert.NotEqual("ttcf"u8.ToArray(), second.Data.Span[..4].ToArray());
        // The collection holds faces 0 and 1, so index 2 is the first one out of range.
        Assert.Throws<InvalidDataException>(() => FontFace.Load(collection, 2));
    }

    [Fact]
    public void AFaceOpenedForItsMetricsLaysTextOutAsTheWholeFontAndReadsItsOutlinesWhenAsked()
    {
        string collection = FontCollectionFile.Write(Path.Combine(folder, "pair.ttc"), SystemFonts.Latin.Path, SystemFonts.JapaneseFile);
        // Covers a plain font and the second face of a collection, whose tables do not start at
        // the beginning of the file.
        foreach (var (path, index) in new[] { (SystemFonts.Latin.Path, 0), (collection, 1) })
        {
            var whole = FontFace.Load(path, index);
            var metrics = FontFace.Open(path, index);

            Assert.Equal(Sample.Select(whole.GlyphIndex), Sample.Select(metrics.GlyphIndex));
            Assert.Equal(Sample.Select(c => whole.AdvanceUnits(whole.GlyphIndex(c))), Sample.Select(c => metrics.AdvanceUnits(metrics.GlyphIndex(c))));
            Assert.Equal((whole.UnitsPerEm, whole.Ascender, whole.Descender, whole.LineGap), (metrics.UnitsPerEm, metrics.Ascender, metrics.Descender, metrics.LineGap));
            // Open gives metrics first and leaves the outline data to TryGetData, which must
            // deliver the same bytes as Load.
            Assert.True(metrics.TryGetData(out var outlines, out var problem), problem);
            Assert.Equal(whole.Data.Span.ToArray(), outlines.Span.ToArray());
        }
    }

    [Fact]
    public void OutlinesThatCanNoLongerBeReadAreSaidOnceAndNeverThrow()
    {
        string path = Path.Combine(folder, "gone.ttf");
        File.Copy(SystemFonts.Latin.Path, path);
        // The order matters: the face is opened while the file exists, and the file is gone before
        // the outlines are requested. Coverage still works from what Open has read.
        var face = FontFace.Open(path);
        File.Delete(path);

        Assert.True(face.Covers('Ж'));
        Assert.False(face.TryGetData(out _, out var first));
        Assert.False(face.TryGetData(out _, out var second));
        // The first failure names the path and the second returns a null problem, so a caller that
        // tries repeatedly can log each message it gets without repeating itself.
        Assert.Contains(path, first);
        Assert.Null(second);
    }

    [Theory]
    [InlineData("text")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("second face of a single font")]
    public void AFileThatIsNotAUsableFontIsRejected(string kind)
    {
        string path = Path.Combine(folder, "broken.ttf");
        var real = File.ReadAllBytes(SystemFonts.Latin.Path);
        // The truncated case keeps the start of a real font, so it gets past a look at the header
        // alone. The last case writes the font intact, and there the fault is the request for face
        // 1.
        File.WriteAllBytes(path, kind switch
        {
            "text" => "not a font at all, just some words"u8.ToArray(),
            "empty" => [],
            "truncated" => real[..2000],
            _ => real,
        });

        Assert.Throws<InvalidDataException>(() => FontFace.Load(path, kind == "second face of a single font" ? 1 : 0));
        Assert.Throws<InvalidDataException>(() => FontFace.Open(path, kind == "second face of a single font" ? 1 : 0));
    }

    /// <summary>A copy of the font whose format-12 map is unrecognisable, so that the format-4 map is read.</summary>
    private string WithoutFullMap(string fontPath)
    {
        var bytes = File.ReadAllBytes(fontPath);
        // Tables are searched from offset 0, so the path must be that of a single font.
        int cmap = SfntTables.Find(bytes, 0, "cmap", 4);
        int records = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(cmap + 2));
        for (int i = 0; i < records; i++)
        {
            // The cmap header takes 4 bytes and each record 8, with the subtable's offset in the
            // record's last 4. For i = 1 it is read at cmap + 16, and it counts from the start of
            // the cmap table.
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(cmap + 4 + (8 * i) + 4));
            if (BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(subtable)) == 12)
            {
                // Records may share a subtable. Once it is marked 99, a later record pointing to
                // it no longer matches 12 and is passed over.
                BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(subtable), 99);
            }
        }

        string path = Path.Combine(folder, Path.GetFileName(fontPath));
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
