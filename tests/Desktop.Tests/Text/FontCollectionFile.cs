using System.Buffers.Binary;

namespace Wraithwatch.Desktop.Tests.Text;

/// <summary>
/// Writes a <c>.ttc</c> collection from single-face fonts, so that collection handling is tested
/// on real faces even where the system has no collection installed.
/// </summary>
public static class FontCollectionFile
{
    public static string Write(string path, params string[] fontFiles)
    {
        var fonts = fontFiles.Select(File.ReadAllBytes).ToArray();
        int header = 12 + (4 * fonts.Length);
        var output = new List<byte>(new byte[header]);
        var headerBytes = new byte[header];
        BinaryPrimitives.WriteUInt32BigEndian(headerBytes, 0x74746366); // "ttcf"
        BinaryPrimitives.WriteUInt32BigEndian(headerBytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(headerBytes.AsSpan(8), (uint)fonts.Length);
        for (int f = 0; f < fonts.Length; f++)
        {
            var font = (byte[])fonts[f].Clone();
            int start = output.Count;
            BinaryPrimitives.WriteUInt32BigEndian(headerBytes.AsSpan(12 + (4 * f)), (uint)start);

            // Table offsets in a collection count from the start of the file.
            int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
            for (int t = 0; t < tables; t++)
            {
                var offset = font.AsSpan(12 + (16 * t) + 8);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)start);
            }

            output.AddRange(font);
            while (output.Count % 4 != 0)
            {
                output.Add(0);
            }
        }

        var bytes = output.ToArray();
        headerBytes.CopyTo(bytes, 0);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
