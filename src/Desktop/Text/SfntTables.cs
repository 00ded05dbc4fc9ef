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
    /// Reads only the tables named in <paramref name="tags"/> of face <paramref name="faceIndex"/>
    /// of the font file at <paramref name="path"/> (a single font or a collection) into a small
    /// single font of those tables, leaving the rest of the file (the glyph outlines) unread.
    /// Tables the face lacks are left out.
    /// </summary>
    public static byte[] ReadTables(string path, int faceIndex, IReadOnlyList<string> tags)
    {
        using var file = File.OpenHandle(path);
        long length = RandomAccess.GetLength(file);
        Span<byte> start = stackalloc byte[16];
        start = start[..ReadAt(file, start, 0)];
        long faceOffset = 0;
        if (IsCollection(start))
        {
            uint faces = BinaryPrimitives.ReadUInt32BigEndian(start[8..]);
            Span<byte> entry = stackalloc byte[4];
            if (faceIndex < 0 || faceIndex >= faces || ReadAt(file, entry, 12 + (4L * faceIndex)) < 4)
            {
                throw new InvalidDataException($"{path}: collection has no face {faceIndex}");
            }

            faceOffset = BinaryPrimitives.ReadUInt32BigEndian(entry);
        }
        else if (faceIndex != 0)
        {
            throw new InvalidDataException($"{path}: not a collection, no face {faceIndex}");
        }

        var header = new byte[12];
        int tableCount = CheckHeader(header.AsSpan(0, ReadAt(file, header, faceOffset)), 0, path, length - faceOffset);
        var directory = new byte[16 * tableCount];
        if (ReadAt(file, directory, faceOffset + 12) < directory.Length)
        {
            throw new InvalidDataException($"{path}: truncated table directory");
        }

        var kept = new List<(uint Tag, long Offset, int Length)>();
        foreach (var tag in tags)
        {
            uint wanted = Tag(tag);
            for (int i = 0; i < tableCount; i++)
            {
                var record = directory.AsSpan(16 * i);
                if (BinaryPrimitives.ReadUInt32BigEndian(record) == wanted)
                {
                    long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
                    long tableLength = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
                    if (offset + tableLength > length)
                    {
                        throw new InvalidDataException($"{path}: table outside the file");
                    }

                    kept.Add((wanted, offset, (int)tableLength));
                    break;
                }
            }
        }

        int headerLength = 12 + (16 * kept.Count);
        long total = headerLength + kept.Sum(t => (t.Length + 3L) & ~3L);
        var font = new byte[checked((int)total)];
        header.AsSpan(0, 4).CopyTo(font);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), (ushort)kept.Count);
        int write = headerLength;
        for (int i = 0; i < kept.Count; i++)
        {
            var record = font.AsSpan(12 + (16 * i));
            BinaryPrimitives.WriteUInt32BigEndian(record, kept[i].Tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)write);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)kept[i].Length);
            if (ReadAt(file, font.AsSpan(write, kept[i].Length), kept[i].Offset) < kept[i].Length)
            {
                throw new InvalidDataException($"{path}: truncated table");
            }

            write += (kept[i].Length + 3) & ~3;
        }

        return font;
    }

    /// <summary>
    /// The offset of a table in a single font, checked to hold at least
    /// <paramref name="minLength"/> bytes.
    /// </summary>
    public static int Find(ReadOnlySpan<byte> font, int fontOffset, string tag, int minLength)
    {
        uint wanted = Tag(tag);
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
            if (length < minLength || offset + length > font.Length)
            {
                throw new InvalidDataException($"'{tag}' table is truncated");
            }

            return (int)offset;
        }

        throw new InvalidDataException($"no '{tag}' table");
    }

    private static uint Tag(string tag) => ((uint)tag[0] << 24) | ((uint)tag[1] << 16) | ((uint)tag[2] << 8) | tag[3];

    /// <summary>Reads up to the span's length at <paramref name="offset"/>; fewer bytes only at the end of the file.</summary>
    private static int ReadAt(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        int read = 0;
        while (read < into.Length)
        {
            int n = RandomAccess.Read(file, into[read..], offset + read);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return read;
    }

    /// <summary>Checks the font header at <paramref name="offset"/> and returns its table count; the directory must fit in <paramref name="available"/> bytes from <paramref name="offset"/> (the span's rest by default).</summary>
    private static int CheckHeader(ReadOnlySpan<byte> file, int offset, string name, long available = -1)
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
        if (12 + (16 * tableCount) > (available < 0 ? file.Length - offset : available))
        {
            throw new InvalidDataException($"{name}: truncated table directory");
        }

        return tableCount;
    }
}
