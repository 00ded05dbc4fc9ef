/*
 * Checks which of a camera's offered modes CharacteristicsChooser picks for a requested size.
 * Offers are written as short text, which Modes parses into FlashCap characteristics; Describe
 * turns the chosen one back into the same form, so a failure reads like the case itself.
 */
using System.Globalization;
using FlashCap;
using FlashCap.Utilities;
using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

public sealed class CharacteristicsChooserTests
{
    /// <summary>
    /// A portrait request of 540x960 is met by a landscape 960x540. At 1280x720, JPEG at 30 frames
    /// beats YUYV at 10, but with nothing faster than 7 on offer the right size wins even at 5. A
    /// request of 0x0 gets 640x480.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "YUYV 640x480@30; YUYV 960x540@30; JPEG 1920x1080@30", "YUYV 960x540@30")]
    [InlineData(1280, 720, "JPEG 1280x720@30; YUYV 1280x720@30; YUYV 640x480@30", "YUYV 1280x720@30")]
    [InlineData(1280, 720, "YUYV 1280x720@10; JPEG 1280x720@30; YUYV 640x480@30", "JPEG 1280x720@30")]
    [InlineData(1280, 720, "YUYV 1280x720@5; YUYV 640x480@7", "YUYV 1280x720@5")]
    [InlineData(640, 480, "YUYV 640x480@15; YUYV 640x480@30; YUYV 640x480@60", "YUYV 640x480@30")]
    [InlineData(1080, 1920, "YUYV 640x480@30; RGB16 1920x1080@30; Unknown 1920x1080@30; NV12 1920x1080@30", "NV12 1920x1080@30")]
    [InlineData(0, 0, "YUYV 320x240@30; YUYV 640x480@30; YUYV 1280x720@30", "YUYV 640x480@30")]
    public void Picks_a_smooth_mode_near_the_requested_size_that_needs_no_jpeg_decoding(int width, int height, string offered, string expected)
    {
        var chosen = CharacteristicsChooser.Choose(Modes(offered), width, height);

        Assert.NotNull(chosen);
        Assert.Equal(expected, Describe(chosen));
    }

    [Fact]
    public void A_camera_with_only_formats_we_cannot_read_gives_no_mode()
    {
        Assert.Null(CharacteristicsChooser.Choose(Modes("RGB16 640x480@30; RGB8 640x480@30; Unknown 640x480@30"), 640, 480));
    }

    private static VideoCharacteristics[] Modes(string text) => text.Split(';', StringSplitOptions.TrimEntries).Select(Mode).ToArray();

    /// <summary>
    /// "YUYV 640x480@30" splits into YUYV, 640, 480 and 30; a format name holding a small x would
    /// shift the numbers.
    /// </summary>
    private static VideoCharacteristics Mode(string text)
    {
        // "FORMAT WxH@FPS"
        var parts = text.Split(' ', 'x', '@');
        var number = (int i) => int.Parse(parts[i], CultureInfo.InvariantCulture);
        return new VideoCharacteristics(Enum.Parse<PixelFormats>(parts[0]), number(1), number(2), Fraction.Create(number(3)));
    }

    private static string Describe(VideoCharacteristics c) =>
        string.Create(CultureInfo.InvariantCulture, $"{c.PixelFormat} {c.Width}x{c.Height}@{(double)c.FramesPerSecond:0}");
}
