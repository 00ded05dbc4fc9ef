using System.Buffers.Binary;
using System.Text;

namespace Wraithwatch.Tools.ArtGen.Png;

/// <summary>
/// The icon files of the desktop systems, both plain containers of PNG pictures: a Windows
/// <c>.ico</c> (one directory entry per size, PNG data, which Windows reads from Vista on) and
/// a macOS <c>.icns</c> (typed entries, each a PNG).
/// </summary>
public static class IconContainers
{
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var output = new MemoryStream();
        var header = new byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Count);
        output.Write(header);
        var offset = 6 + (16 * pictures.Count);
        foreach (var (size, png) in pictures)
        {
            var entry = new byte[16];
            entry[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(8), (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry.AsSpan(12), (uint)offset);
            output.Write(entry);
            offset += png.Length;
        }

        foreach (var (_, png) in pictures)
        {
            output.Write(png);
        }

        return output.ToArray();
    }

    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        using var output = new MemoryStream();
        var total = 8 + entries.Sum(e => 8 + e.Png.Length);
        WriteHeader(output, "icns", total);
        foreach (var (type, png) in entries)
        {
            WriteHeader(output, type, 8 + png.Length);
            output.Write(png);
        }

        return output.ToArray();
    }

    private static void WriteHeader(Stream output, string type, int length)
    {
        var header = new byte[8];
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), length);
        output.Write(header);
    }
}
