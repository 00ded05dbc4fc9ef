using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// One face of a TrueType/OpenType font file, read far enough to lay text out without
/// rasterising: the character map, horizontal advances and the vertical metrics. The bytes
/// handed to the rasteriser (<see cref="Data"/>) are a standalone font: a face taken out of a
/// <c>.ttc</c> collection is rebuilt as a single-face file, because raylib's loader only reads
/// the face at offset 0 and silently falls back to its own font for a collection. A face opened
/// with <see cref="Open"/> reads only its metric tables; its outlines are read the first time a
/// glyph of it is drawn, so a fallback font that draws nothing costs no memory for them.
/// </summary>
internal sealed class FontFace
{
    /// <summary>The tables laying text out needs: the scale, the line metrics, the advances and the character map.</summary>
    private static readonly string[] MetricTables = ["head", "hhea", "hmtx", "cmap"];

    private readonly CharacterMap characterMap;
    private readonly byte[] metrics;
    private readonly int horizontalMetricsOffset;
    private readonly int horizontalMetricsCount;
    private FontBytes? data;
    private string? unreadable;

    private FontFace(string path, int faceIndex, byte[] metrics)
    {
        Path = path;
        FaceIndex = faceIndex;
        this.metrics = metrics;
        var span = metrics.AsSpan();
        int head = SfntTables.Find(span, 0, "head", 54);
        int hhea = SfntTables.Find(span, 0, "hhea", 36);
        int cmap = SfntTables.Find(span, 0, "cmap", 4);
        horizontalMetricsOffset = SfntTables.Find(span, 0, "hmtx", 4);
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(span[(head + 18)..]);
        Ascender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
        Descender = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
        LineGap = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 8)..]);
        horizontalMetricsCount = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
        if (UnitsPerEm == 0 || Ascender - Descender <= 0 || horizontalMetricsCount == 0
            || horizontalMetricsOffset + (horizontalMetricsCount * 4) > metrics.Length)
        {
            throw new InvalidDataException($"{path}: inconsistent font metrics");
        }

        characterMap = CharacterMap.Read(metrics, cmap)
            ?? throw new InvalidDataException($"{path}: no Unicode character map");
    }

    /// <summary>The file the face was read from.</summary>
    public string Path { get; }

    /// <summary>The face's index inside a collection; 0 for a single-face file.</summary>
    public int FaceIndex { get; }

    /// <summary>
    /// A standalone single-face font, as the rasteriser wants it: a single-font file mapped, a face
    /// of a collection rebuilt (read now when the face was opened with <see cref="Open"/>).
    /// </summary>
    /// <exception cref="IOException">The file can no longer be read.</exception>
    /// <exception cref="InvalidDataException">The file is no longer a usable font.</exception>
    public FontBytes Data => data ??= ReadOutlines();

    public int UnitsPerEm { get; }

    /// <summary>hhea ascender, in font units (the rasteriser's baseline reference).</summary>
    public int Ascender { get; }

    /// <summary>hhea descender, in font units (negative below the baseline).</summary>
    public int Descender { get; }

    public int LineGap { get; }

    /// <summary>Reads face <paramref name="faceIndex"/> of a font file.</summary>
    /// <exception cref="InvalidDataException">The file is not a usable TrueType/OpenType font.</exception>
    public static FontFace Load(string path, int faceIndex = 0)
    {
        var face = Open(path, faceIndex);
        _ = face.Data;
        return face;
    }

    /// <summary>
    /// Reads the metric tables of face <paramref name="faceIndex"/> of a font file, not its
    /// outlines: <see cref="Data"/> reads them when first asked for.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a usable TrueType/OpenType font.</exception>
    public static FontFace Open(string path, int faceIndex = 0)
        => new(path, faceIndex, SfntTables.ReadTables(path, faceIndex, MetricTables));

    /// <summary>
    /// <see cref="Data"/>, or false when it cannot be read (the file went or changed since the face
    /// was opened); <paramref name="problem"/> says why the first time, and is null after that.
    /// </summary>
    public bool TryGetData([NotNullWhen(true)] out FontBytes? bytes, out string? problem)
    {
        problem = null;
        bytes = data;
        if (bytes != null || unreadable != null)
        {
            return bytes != null;
        }

        try
        {
            bytes = Data;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or OverflowException or ArgumentException)
        {
            unreadable = e.Message;
            problem = $"text: cannot read the font {Path}: {e.Message}";
            return false;
        }
    }

    private FontBytes ReadOutlines()
    {
        using (var file = File.OpenHandle(Path))
        {
            Span<byte> header = stackalloc byte[12];
            if (SfntTables.IsCollection(header[..RandomAccess.Read(file, header, 0)]))
            {
                return FontBytes.Pinned(SfntTables.ExtractFace(File.ReadAllBytes(Path), FaceIndex, Path));
            }
        }

        return FontBytes.Map(Path);
    }

    /// <summary>The glyph for a code point, 0 (the "missing" glyph) when the face has none.</summary>
    public int GlyphIndex(int codepoint) => characterMap.Lookup(codepoint);

    /// <summary>Whether the face draws the code point itself.</summary>
    public bool Covers(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>The advance of a glyph in font units.</summary>
    public int AdvanceUnits(int glyphIndex)
    {
        int entry = Math.Min(glyphIndex, horizontalMetricsCount - 1);
        return BinaryPrimitives.ReadUInt16BigEndian(metrics.AsSpan(horizontalMetricsOffset + (entry * 4)));
    }

    /// <summary>
    /// The whole-pixel height (ascender to descender) that the rasteriser is asked for to draw
    /// this face at an em size of <paramref name="emPx"/> pixels: raylib sizes fonts by that
    /// height, and only in whole pixels.
    /// </summary>
    public int PixelHeight(int emPx)
        => Math.Max(1, (int)MathF.Round(emPx * (Ascender - Descender) / (float)UnitsPerEm));

    /// <summary>Pixels per font unit when drawn at <paramref name="emPx"/>, as the rasteriser scales.</summary>
    public float Scale(int emPx) => PixelHeight(emPx) / (float)(Ascender - Descender);
}
