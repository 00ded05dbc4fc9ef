using System.Buffers.Binary;

namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>Windows bitmaps as FlashCap hands them over: a 54-byte header, then BGR(A) rows padded to four bytes.</summary>
internal static class BitmapBuilder
{
    /// <summary>A bitmap whose pixel (x, y), counted from the top, has the colour <paramref name="colour"/> gives.</summary>
    public static byte[] Build(int width, int height, int bitsPerPixel, bool topDown, Func<int, int, (byte R, byte G, byte B)> colour)
    {
        var bytesPerPixel = bitsPerPixel / 8;
        var stride = ((width * bytesPerPixel) + 3) / 4 * 4;
        var bmp = new byte[54 + (stride * height)];
        bmp[0] = (byte)'B';
        bmp[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(2), bmp.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(bmp.AsSpan(22), topDown ? -height : height);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bmp.AsSpan(28), (short)bitsPerPixel);
        for (var y = 0; y < height; y++)
        {
            var row = topDown ? y : height - 1 - y;
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = colour(x, y);
                var i = 54 + (row * stride) + (x * bytesPerPixel);
                bmp[i] = b;
                bmp[i + 1] = g;
                bmp[i + 2] = r;
                if (bytesPerPixel == 4)
                {
                    bmp[i + 3] = 255;
                }
            }
        }

        return bmp;
    }
}
