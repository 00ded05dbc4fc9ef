/*
 * Feeds FrameDecoder bitmaps, compressed pictures and damaged data, and reads the outcome through
 * a FrameExchange. A decoded frame must arrive there as tightly packed RGB with the top row first;
 * a refused one must give a reason and publish nothing. Bitmaps come from BitmapBuilder, coloured
 * by Pattern, so the expected bytes can be worked out pixel by pixel.
 */
using Raylib_cs;
using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

public sealed class FrameDecoderTests
{
    /// <summary>
    /// The channels start far apart and change with position, so swapped channels or flipped rows
    /// show up: pixel (2, 1) is 12, 101, 203.
    /// </summary>
    private static (byte R, byte G, byte B) Pattern(int x, int y) => ((byte)(10 + x), (byte)(100 + y), (byte)(200 + x + y));

    /// <summary>
    /// The widths vary the row padding: at 24 bits, 3 pixels take 9 bytes padded to 12, 5 take 15
    /// padded to 16, and 4 fill 12 exactly.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 24, false)]
    [InlineData(3, 2, 24, true)]
    [InlineData(5, 3, 24, false)]
    [InlineData(4, 4, 24, false)]
    [InlineData(3, 2, 32, false)]
    [InlineData(2, 5, 32, true)]
    public void A_bitmap_frame_becomes_rgb_with_the_top_row_first(int width, int height, int bits, bool topDown)
    {
        var frames = new FrameExchange();

        Assert.True(FrameDecoder.TryDecode(BitmapBuilder.Build(width, height, bits, topDown, Pattern), frames, out var error), error);

        var rgb = Array.Empty<byte>();
        Assert.Equal(1, frames.Read(ref rgb, 0));
        Assert.Equal((width, height), (frames.Width, frames.Height));
        var expected = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = Pattern(x, y);
                (expected[((y * width) + x) * 3], expected[(((y * width) + x) * 3) + 1], expected[(((y * width) + x) * 3) + 2]) = (r, g, b);
            }
        }

        Assert.Equal(expected, rgb);
    }

    [Theory]
    [InlineData(".jpg")]
    [InlineData(".png")]
    public void A_compressed_frame_is_decoded_off_the_main_thread(string extension)
    {
        // Left half red, right half blue, encoded by raylib's own writer.
        var path = Path.Combine(Path.GetTempPath(), $"wraithwatch-frame-{Guid.NewGuid():N}{extension}");
        var image = Raylib.GenImageColor(64, 32, Color.Red);
        Raylib.ImageDrawRectangle(ref image, 32, 0, 32, 32, Color.Blue);
        Assert.True(Raylib.ExportImage(image, path));
        Raylib.UnloadImage(image);
        var encoded = File.ReadAllBytes(path);
        File.Delete(path);

        // FlashCap calls back on its own thread; decode there too.
        var frames = new FrameExchange();
        string? error = "not run";
        var decoded = false;
        var capture = new Thread(() => decoded = FrameDecoder.TryDecode(encoded, frames, out error));
        capture.Start();
        capture.Join();
        Assert.True(decoded, error);

        var rgb = Array.Empty<byte>();
        frames.Read(ref rgb, 0);
        Assert.Equal((64, 32), (frames.Width, frames.Height));
        // Both samples are in row 16, at x = 8 and x = 56, in the middle of each half and far from
        // the edge at 32. The limits of 200 and 60 leave room for JPEG's losses.
        var left = ((16 * 64) + 8) * 3;
        var right = ((16 * 64) + 56) * 3;
        Assert.True(rgb[left] > 200 && rgb[left + 2] < 60, $"left pixel {rgb[left]},{rgb[left + 1]},{rgb[left + 2]}");
        Assert.True(rgb[right + 2] > 200 && rgb[right] < 60, $"right pixel {rgb[right]},{rgb[right + 1]},{rgb[right + 2]}");
    }

    /// <summary>
    /// Offsets 18, 28 and 30 are the bitmap header's width, bits per pixel and compression. A whole
    /// 4x4 bitmap here is 54 + 4 * 12 = 102 bytes, so 40 ends inside the header and 80 inside the
    /// pixels.
    /// </summary>
    public static TheoryData<string, byte[], string> Unreadable => new()
    {
        { "empty", [], "empty frame" },
        { "unknown", [0x47, 0x49, 0x46, 0x38], "unknown format" },
        { "bitmap header only", BitmapBuilder.Build(4, 4, 24, false, Pattern)[..40], "shorter than its header" },
        { "bitmap cut short", BitmapBuilder.Build(4, 4, 24, false, Pattern)[..80], "cut short" },
        { "16-bit bitmap", With(BitmapBuilder.Build(4, 4, 24, false, Pattern), 28, 16), "16 bits per pixel" },
        { "run-length bitmap", With(BitmapBuilder.Build(4, 4, 24, false, Pattern), 30, 1), "compression 1" },
        { "zero-width bitmap", With(BitmapBuilder.Build(4, 4, 24, false, Pattern), 18, 0), "impossible size" },
        { "damaged jpeg", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 0x01, 0x01, 0x00], "does not decode" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_frame_that_cannot_be_read_is_refused_and_publishes_nothing(string what, byte[] data, string expected)
    {
        var frames = new FrameExchange();

        Assert.False(FrameDecoder.TryDecode(data, frames, out var error), what);
        Assert.Contains(expected, error, StringComparison.Ordinal);
        var rgb = Array.Empty<byte>();
        // A fresh exchange answers 0 until something is published, so this shows that the refused
        // frame never got through.
        Assert.Equal(0, frames.Read(ref rgb, 0));
    }

    /// <summary>
    /// Overwrites a little-endian 16-bit field in place and returns the same array. The width is
    /// four bytes long, but its upper two are already zero for a 4-pixel bitmap.
    /// </summary>
    private static byte[] With(byte[] bmp, int offset, byte value)
    {
        bmp[offset] = value;
        bmp[offset + 1] = 0;
        return bmp;
    }
}
