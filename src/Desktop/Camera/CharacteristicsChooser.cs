using FlashCap;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Picks the capture mode of a webcam: a smooth picture first (15 frames a second or more when
/// any mode offers it), then the size closest to the one asked for, then a format that needs
/// no JPEG decoding, then the higher frame rate up to 30.
/// </summary>
internal static class CharacteristicsChooser
{
    private const double SmoothFps = 15;
    private const double EnoughFps = 30;

    /// <summary>Whether <see cref="FrameDecoder"/> can read what FlashCap delivers for this format.</summary>
    public static bool CanDecode(PixelFormats format) => format switch
    {
        // FlashCap transcodes the YUV formats to a 24-bit bitmap and wraps RGB ones in a bitmap.
        PixelFormats.YUYV or PixelFormats.UYVY or PixelFormats.NV12 => true,
        PixelFormats.RGB24 or PixelFormats.RGB32 or PixelFormats.ARGB32 => true,
        PixelFormats.JPEG or PixelFormats.PNG => true,
        _ => false,
    };

    /// <summary>The best mode for a picture of about the requested size, or null when none can be decoded.</summary>
    public static VideoCharacteristics? Choose(IEnumerable<VideoCharacteristics> offered, int requestedWidth, int requestedHeight)
    {
        if (requestedWidth <= 0 || requestedHeight <= 0)
        {
            (requestedWidth, requestedHeight) = (640, 480);
        }

        var usable = offered.Where(c => CanDecode(c.PixelFormat) && c.Width > 0 && c.Height > 0).ToList();
        if (usable.Count == 0)
        {
            return null;
        }

        var anySmooth = usable.Any(c => Fps(c) >= SmoothFps);
        return usable
            .OrderBy(c => anySmooth && Fps(c) < SmoothFps)
            .ThenBy(c => Math.Round(SizeDistance(c.Width, c.Height, requestedWidth, requestedHeight), 3))
            .ThenBy(c => c.IsCompression)
            .ThenByDescending(c => Math.Min(Fps(c), EnoughFps))
            .First();
    }

    /// <summary>
    /// How far a mode's size is from the requested one, on a log scale and regardless of
    /// orientation: the game asks for its window's size, which is portrait, while webcams offer
    /// landscape modes, and a mode's orientation cannot be chosen, only its size.
    /// </summary>
    internal static double SizeDistance(int width, int height, int requestedWidth, int requestedHeight)
    {
        double longSide = Math.Max(width, height);
        double shortSide = Math.Min(width, height);
        double wantedLong = Math.Max(requestedWidth, requestedHeight);
        double wantedShort = Math.Min(requestedWidth, requestedHeight);
        return Math.Abs(Math.Log(longSide / wantedLong)) + Math.Abs(Math.Log(shortSide / wantedShort));
    }

    private static double Fps(VideoCharacteristics c)
    {
        var fps = c.FramesPerSecond;
        return fps.Denominator == 0 ? 0 : (double)fps;
    }
}
