using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>The folder where photos and screenshots are written, as PNG files named by the date and time.</summary>
public sealed class PhotoFolder(string folder, TimeProvider? clock = null)
{
    /// <summary>The start of a photo's file name.</summary>
    public const string PhotoPrefix = "Wraithwatch";

    /// <summary>The start of a screenshot's file name.</summary>
    public const string ScreenshotPrefix = "Wraithwatch screenshot";

    private readonly TimeProvider time = clock ?? TimeProvider.System;

    /// <summary>The folder.</summary>
    public string Folder => folder;

    /// <summary>Writes <paramref name="picture"/> as a new PNG file and gives its path, or gives the reason it could not be written.</summary>
    public PhotoWrite Save(ViewPicture picture, string prefix = PhotoPrefix)
    {
        try
        {
            var bytes = PngEncoder.Encode(picture);
            return new PhotoWrite(TimestampedFiles.Write(folder, prefix, ".png", bytes, time.GetLocalNow().DateTime), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new PhotoWrite(null, e.Message);
        }
    }
}
