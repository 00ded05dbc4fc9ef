/*
 * Turns a font file into a single-face font and locates tables inside one. ExtractFace validates
 * the header through CheckHeader, then either hands back the input or copies one collection face
 * table by table into a new array with corrected offsets. Find then looks up a table by tag in a
 * single font. Numbers are read big-endian, as the format stores them, and malformed data ends in
 * an exception rather than a partial result.
 */
using System.Buffers.Binary;

namespace Wraithwatch.Desktop.Text;

/// <summary>The table directory of an sfnt font and collection (<c>ttcf</c>) face extraction.</summary>
internal static class SfntTables
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const uint OpenTypeCffTag = 0x4F54544F; // "OTTO"

    /// <summary>Whether the bytes are a font collection.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> file)
        => file.Length >= 12 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>
    /// Returns face <paramref name="faceIndex"/> as a standalone font: the file itself when it is
    /// a single font, a rebuilt copy of the face's tables when it is a collection.
    /// </summary>
    public static byte[] ExtractFace(byte[] file, int faceIndex, string name)
    {
        var span = file.AsSpan();
        if (!IsCollection(span))
        {
            if (faceIndex != 0)
            {
                throw new InvalidDataException($"{name}: not a collection, no face {faceIndex}");
            }

            // Only the validation matters here, not the returned count. The caller gets the same
            // array back, not a copy, so later writes to either show in both.
            CheckHeader(span, 0, name);
            return file;
        }

        uint faces = BinaryPrimitives.ReadUInt32BigEndian(span[8..]);
        // The collection header is 12 bytes followed by one 4-byte offset per face, so reading
        // face 2 needs 12 + 4 * 3 = 24 bytes.
        if (faceIndex < 0 || faceIndex >= faces || 12 + (4 * (faceIndex + 1)) > span.Length)
        {
            throw new InvalidDataException($"{name}: collection has no face {faceIndex}");
        }

        // Offsets above int.MaxValue raise OverflowException instead of InvalidDataException, so
        // callers must expect both.
        int faceOffset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(12 + (4 * faceIndex))..]));
        int tableCount = CheckHeader(span, faceOffset, name);
        int headerLength = 12 + (16 * tableCount);
        long total = headerLength;
        for (int i = 0; i < tableCount; i++)
        {
            var record = span[(faceOffset + 12 + (16 * i))..];
            // Each table is rounded up to a multiple of four: a length of 10 takes 12 bytes. This
            // sum must match how the copy loop advances, or the tables won't fit the array.
            total += (BinaryPrimitives.ReadUInt32BigEndian(record[12..]) + 3) & ~3u;
        }

        var face = new byte[checked((int)total)];
        span.Slice(faceOffset, headerLength).CopyTo(face);
        int write = headerLength;
        for (int i = 0; i < tableCount; i++)
        {
            int recordAt = 12 + (16 * i);
            var record = span[(faceOffset + recordAt)..];
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]));
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
            // The sum is taken as long so that two large ints cannot wrap around and pass the
            // check.
            if (offset < 0 || length < 0 || offset + (long)length > span.Length)
            {
                throw new InvalidDataException($"{name}: table outside the file");
            }

            span.Slice(offset, length).CopyTo(face.AsSpan(write));
            // The copied record still holds an offset into the collection, so it is replaced with
            // the table's place in the new array; tag, checksum and length stay as they were.
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(recordAt + 8), (uint)write);
            // The skipped padding bytes remain zero from the array's allocation.
            write += (length + 3) & ~3;
        }

        return face;
    }

    /// <summary>
    /// The offset of a table in a single font, checked to hold at least
    /// <paramref name="minLength"/> bytes.
    /// </summary>
    public static int Find(ReadOnlySpan<byte> font, int fontOffset, string tag, int minLength)
    {
        // Packs four characters into the form the directory stores, so "head" becomes 0x68656164;
        // a shorter tag would fail on the index.
        uint wanted = ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];
        // The directory is not validated here, so the font should have passed ExtractFace first.
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[(fontOffset + 4)..]);
        for (int i = 0; i < tableCount; i++)
        {
            var record = font[(fontOffset + 12 + (16 * i))..];
            if (BinaryPrimitives.ReadUInt32BigEndian(record) != wanted)
            {
                continue;
            }

            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            // Table offsets count from the start of the span, not from fontOffset. Passing this
            // check also keeps the offset within int range for the cast below.
            if (length < minLength || offset + length > font.Length)
            {
                throw new InvalidDataException($"'{tag}' table is truncated");
            }

            return (int)offset;
        }

        throw new InvalidDataException($"no '{tag}' table");
    }

    /// <summary>
    /// Returns the table count once the 12-byte header and all 16-byte records are known to lie
    /// inside the file, which lets ExtractFace slice the directory without further checks.
    /// </summary>
    private static int CheckHeader(ReadOnlySpan<byte> file, int offset, string name)
    {
        if (offset < 0 || offset + 12 > file.Length)
        {
            throw new InvalidDataException($"{name}: truncated font header");
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(file[offset..]);
        if (version is not (TrueTypeVersion or AppleTrueTypeTag or OpenTypeCffTag))
        {
            throw new InvalidDataException($"{name}: not a TrueType/OpenType font");
        }

        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(file[(offset + 4)..]);
        if (offset + 12 + (16 * tableCount) > file.Length)
        {
            throw new InvalidDataException($"{name}: truncated table directory");
        }

        return tableCount;
    }
}
