using System.Buffers.Binary;
using Raylib_cs;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Turns one captured frame into RGB24, top row first. FlashCap delivers uncompressed and
/// transcoded YUV frames as a Windows bitmap (BGR or BGRA, usually bottom-up) and MJPEG frames
/// as JPEG. JPEG and PNG go through raylib's image loader, which is plain memory work and
/// needs no window or GL context, so it is safe on the capture thread.
/// </summary>
internal static class FrameDecoder
{
    private const int FileHeaderSize = 14;
    private const int MinInfoHeaderSize = 40;
    private const int BiRgb = 0;
    private const int BiBitFields = 3;

    /// <summary>Decodes <paramref name="encoded"/> into the exchange's back buffer; false when the data is not a frame we can read.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> encoded, FrameExchange into, out string? error)
    {
        if (encoded.Length >= 2 && encoded[0] == (byte)'B' && encoded[1] == (byte)'M')
        {
            return TryDecodeBitmap(encoded, into, out error);
        }

        if (encoded.Length >= 3 && encoded[0] == 0xFF && encoded[1] == 0xD8 && encoded[2] == 0xFF)
        {
            return TryDecodeWithRaylib(encoded, ".jpg"u8, into, out error);
        }

        if (encoded.Length >= 8 && encoded[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]))
        {
            return TryDecodeWithRaylib(encoded, ".png"u8, into, out error);
        }

        error = encoded.Length == 0 ? "an empty frame" : $"a frame of unknown format (first byte 0x{encoded[0]:X2})";
        return false;
    }

    private static bool TryDecodeBitmap(ReadOnlySpan<byte> bmp, FrameExchange into, out string? error)
    {
        if (bmp.Length < FileHeaderSize + MinInfoHeaderSize)
        {
            error = "a bitmap frame shorter than its header";
            return false;
        }

        var pixelOffset = BinaryPrimitives.ReadInt32LittleEndian(bmp[10..]);
        var width = BinaryPrimitives.ReadInt32LittleEndian(bmp[18..]);
        var rawHeight = BinaryPrimitives.ReadInt32LittleEndian(bmp[22..]);
        int bitsPerPixel = BinaryPrimitives.ReadUInt16LittleEndian(bmp[28..]);
        var compression = BinaryPrimitives.ReadInt32LittleEndian(bmp[30..]);

        // A negative height marks rows stored top row first; the usual bitmap is bottom-up.
        var topDown = rawHeight < 0;
        var height = topDown ? -rawHeight : rawHeight;
        if (width <= 0 || height <= 0 || width > 16384 || height > 16384)
        {
            error = $"a bitmap frame of impossible size {width}x{rawHeight}";
            return false;
        }

        if ((bitsPerPixel != 24 && bitsPerPixel != 32) || (compression != BiRgb && !(compression == BiBitFields && bitsPerPixel == 32)))
        {
            error = $"a bitmap frame with {bitsPerPixel} bits per pixel, compression {compression}";
            return false;
        }

        var bytesPerPixel = bitsPerPixel / 8;
        var stride = ((width * bitsPerPixel) + 31) / 32 * 4;
        if (pixelOffset < FileHeaderSize + MinInfoHeaderSize || (long)pixelOffset + ((long)stride * (height - 1)) + ((long)width * bytesPerPixel) > bmp.Length)
        {
            error = $"a bitmap frame cut short ({bmp.Length} bytes for {width}x{height})";
            return false;
        }

        var rgb = into.BeginFrame(width, height);
        var pixels = bmp[pixelOffset..];
        for (var y = 0; y < height; y++)
        {
            var sourceRow = topDown ? y : height - 1 - y;
            var src = pixels.Slice(sourceRow * stride, width * bytesPerPixel);
            var dst = rgb.AsSpan(y * width * 3, width * 3);
            for (int s = 0, d = 0; d < dst.Length; s += bytesPerPixel, d += 3)
            {
                dst[d] = src[s + 2];
                dst[d + 1] = src[s + 1];
                dst[d + 2] = src[s];
            }
        }

        into.Publish();
        error = null;
        return true;
    }

    private static unsafe bool TryDecodeWithRaylib(ReadOnlySpan<byte> encoded, ReadOnlySpan<byte> fileType, FrameExchange into, out string? error)
    {
        Image image;
        fixed (byte* data = encoded)
        fixed (byte* type = fileType)
        {
            // UTF-8 literals are stored with a terminating zero, which raylib's C string needs.
            image = Raylib.LoadImageFromMemory((sbyte*)type, data, encoded.Length);
        }

        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                error = $"a {System.Text.Encoding.ASCII.GetString(fileType)} frame that does not decode";
                return false;
            }

            var channels = image.Format switch
            {
                PixelFormat.UncompressedGrayscale => 1,
                PixelFormat.UncompressedGrayAlpha => 2,
                PixelFormat.UncompressedR8G8B8 => 3,
                PixelFormat.UncompressedR8G8B8A8 => 4,
                _ => 0,
            };
            if (channels == 0)
            {
                error = $"a decoded frame in pixel format {image.Format}";
                return false;
            }

            var rgb = into.BeginFrame(image.Width, image.Height);
            var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * channels);
            if (channels == 3)
            {
                src.CopyTo(rgb);
            }
            else
            {
                // Grey frames carry one sample for all three channels; a second or fourth byte is alpha.
                var greenAt = channels <= 2 ? 0 : 1;
                var blueAt = channels <= 2 ? 0 : 2;
                for (int s = 0, d = 0; d < rgb.Length; s += channels, d += 3)
                {
                    rgb[d] = src[s];
                    rgb[d + 1] = src[s + greenAt];
                    rgb[d + 2] = src[s + blueAt];
                }
            }

            into.Publish();
            error = null;
            return true;
        }
        finally
        {
            if (image.Data != null)
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
