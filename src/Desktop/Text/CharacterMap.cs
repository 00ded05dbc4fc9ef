/*
 * Turns code points into glyph indices by reading a font's big-endian cmap bytes directly, without
 * building a table of its own. Read ranks the subtables and constructs the map on the best one,
 * and the constructor checks that the subtable's fixed arrays lie inside the font. Lookup then
 * runs a binary search over groups (format 12) or segments (format 4), and both searches rely on
 * the entries being sorted by code. The byte array is kept by reference, so it must not change
 * while the map is in use.
 */
using System.Buffers.Binary;

namespace Wraithwatch.Desktop.Text;

/// <summary>
/// A font's Unicode character map (cmap format 12 or 4), looked up in place in the font's bytes.
/// </summary>
internal sealed class CharacterMap
{
    private readonly byte[] font;
    private readonly int table;
    private readonly int format;
    private readonly int count;

    private CharacterMap(byte[] font, int table, int format)
    {
        this.font = font;
        this.table = table;
        this.format = format;
        var span = font.AsSpan(table);
        // Format 12 stores its group count directly; format 4 stores twice the segment count,
        // hence the halving.
        count = format == 12
            ? checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]))
            : BinaryPrimitives.ReadUInt16BigEndian(span[6..]) / 2;
        // A group takes 12 bytes; a segment takes 8, two in each of four arrays. Three segments
        // need 16 + 24 = 40 bytes. The arithmetic is in long so that a huge count cannot wrap and
        // pass the test below.
        long end = format == 12 ? 16 + (12L * count) : 16 + (8L * count);
        if (table + end > font.Length)
        {
            throw new InvalidDataException("character map is truncated");
        }
    }

    /// <summary>
    /// Picks the fullest Unicode subtable: format 12 (all planes) before format 4 (the basic
    /// plane); null when the font has neither (symbol fonts).
    /// </summary>
    public static CharacterMap? Read(byte[] font, int cmapOffset)
    {
        var span = font.AsSpan();
        int records = BinaryPrimitives.ReadUInt16BigEndian(span[(cmapOffset + 2)..]);
        int best = -1;
        int bestRank = 0;
        for (int i = 0; i < records; i++)
        {
            int record = cmapOffset + 4 + (8 * i);
            if (record + 8 > span.Length)
            {
                break;
            }

            int platform = BinaryPrimitives.ReadUInt16BigEndian(span[record..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(span[(record + 2)..]);
            long subtable = cmapOffset + (long)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 4)..]);
            // Sixteen bytes cover the header fields the constructor reads, and passing this test
            // also makes the later casts to int lossless.
            if (subtable + 16 > span.Length)
            {
                continue;
            }

            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            int subFormat = BinaryPrimitives.ReadUInt16BigEndian(span[(int)subtable..]);
            int rank = !unicode ? 0 : subFormat switch { 12 => 2, 4 => 1, _ => 0 };
            // The strict comparison keeps the first of equally ranked subtables and never picks
            // rank 0.
            if (rank > bestRank)
            {
                best = (int)subtable;
                bestRank = rank;
            }
        }

        return best < 0 ? null : new CharacterMap(font, best, bestRank == 2 ? 12 : 4);
    }

    /// <summary>The glyph index for a code point; 0 when it is not mapped.</summary>
    public int Lookup(int codepoint)
    {
        if (codepoint < 0)
        {
            return 0;
        }

        return format == 12 ? LookupGroups(codepoint) : LookupSegments(codepoint);
    }

    private int LookupGroups(int codepoint)
    {
        var groups = font.AsSpan(table + 16, 12 * count);
        int lo = 0;
        int hi = count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            var group = groups[(12 * mid)..];
            uint start = BinaryPrimitives.ReadUInt32BigEndian(group);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            if ((uint)codepoint < start)
            {
                hi = mid - 1;
            }
            else if ((uint)codepoint > end)
            {
                lo = mid + 1;
            }
            else
            {
                // Glyphs run on consecutively within a group: with start 65 and first glyph 10,
                // code point 67 gives 12.
                return (int)(BinaryPrimitives.ReadUInt32BigEndian(group[8..]) + ((uint)codepoint - start));
            }
        }

        return 0;
    }

    private int LookupSegments(int codepoint)
    {
        // Format 4 holds 16-bit codes, so higher planes cannot be in it.
        if (codepoint > 0xFFFF)
        {
            return 0;
        }

        var span = font.AsSpan();
        int endCodes = table + 14;
        // The extra 2 skips the padding word after the end codes. With three segments and the
        // table at 0, the four arrays start at 14, 22, 28 and 34.
        int startCodes = endCodes + (2 * count) + 2;
        int deltas = startCodes + (2 * count);
        int rangeOffsets = deltas + (2 * count);

        // The first segment whose end code is at or past the code point.
        int lo = 0;
        int hi = count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (BinaryPrimitives.ReadUInt16BigEndian(span[(endCodes + (2 * mid))..]) < codepoint)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }

        int segment = lo;
        int start = BinaryPrimitives.ReadUInt16BigEndian(span[(startCodes + (2 * segment))..]);
        int segmentEnd = BinaryPrimitives.ReadUInt16BigEndian(span[(endCodes + (2 * segment))..]);
        // The search only compares end codes, so the code point may still fall in a gap before
        // this segment, or past the last one.
        if (codepoint < start || codepoint > segmentEnd)
        {
            return 0;
        }

        int delta = BinaryPrimitives.ReadInt16BigEndian(span[(deltas + (2 * segment))..]);
        int rangeOffsetAt = rangeOffsets + (2 * segment);
        int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(span[rangeOffsetAt..]);
        if (rangeOffset == 0)
        {
            // Glyph ids wrap at 65536: code point 65 with delta -36 gives 29, and a negative sum
            // comes round to a high id.
            return (codepoint + delta) & 0xFFFF;
        }

        // The offset is counted from the rangeOffset entry itself into the glyph id array.
        int glyphAt = rangeOffsetAt + rangeOffset + (2 * (codepoint - start));
        // The constructor's length check does not cover the glyph id array, so each access is
        // tested here.
        if (glyphAt + 2 > span.Length)
        {
            return 0;
        }

        int glyph = BinaryPrimitives.ReadUInt16BigEndian(span[glyphAt..]);
        // A stored 0 means unmapped and must stay 0; adding the delta would turn it into some
        // other glyph.
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }
}
