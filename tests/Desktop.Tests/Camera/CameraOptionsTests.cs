/*
 * Pins down the text form of the camera setting: what CameraOptions.Parse accepts, the message for
 * each kind of mistake, and how ToString writes the options back. The last two tests go on to
 * Create and check that the camera made from the text behaves as the text says.
 */
using Wraithwatch.Desktop.Camera;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Tests.Camera;

public sealed class CameraOptionsTests
{
    /// <summary>
    /// A setting left out keeps its default of 640x480, unrotated and not mirrored. Case and
    /// surrounding spaces do not matter, and settings may come in any order.
    /// </summary>
    [Theory]
    [InlineData("auto", CameraKind.Auto, 640, 480, 0, false)]
    [InlineData("none", CameraKind.None, 640, 480, 0, false)]
    [InlineData(" Synthetic ", CameraKind.Synthetic, 640, 480, 0, false)]
    [InlineData("synthetic:rotation=90,mirrored", CameraKind.Synthetic, 640, 480, 90, true)]
    [InlineData("synthetic:width=99", CameraKind.Synthetic, 99, 480, 0, false)]
    [InlineData("synthetic:width=320,height=240", CameraKind.Synthetic, 320, 240, 0, false)]
    [InlineData("synthetic: mirrored , rotation=270 ,height=100", CameraKind.Synthetic, 640, 100, 270, true)]
    public void Reads_the_camera_and_its_settings(string text, CameraKind kind, int width, int height, int rotation, bool mirrored)
    {
        var options = CameraOptions.Parse(text);

        // Compares whole objects, so a setting that changes when it should not also fails the
        // case; this relies on CameraOptions comparing by value.
        Assert.Equal(new CameraOptions { Kind = kind, Width = width, Height = height, RotationAngle = rotation, VerticallyMirrored = mirrored }, options);
    }

    /// <summary>
    /// The expected text is only a fragment of the message. The size cases sit just outside the
    /// allowed range, 7 below 8 and 4097 above 4096.
    /// </summary>
    [Theory]
    [InlineData("", "Unknown camera")]
    [InlineData("webcam", "Unknown camera 'webcam'")]
    [InlineData("none:width=3", "takes no settings")]
    [InlineData("synthetic:", "empty setting")]
    [InlineData("synthetic:rotation=45", "rotation must be 0, 90, 180 or 270")]
    [InlineData("synthetic:rotation=360", "rotation must be")]
    [InlineData("synthetic:rotation=-90", "rotation must be")]
    [InlineData("synthetic:rotation", "'rotation' needs a value")]
    [InlineData("synthetic:width=7", "width must be a whole number of pixels from 8 to 4096")]
    [InlineData("synthetic:height=4097", "height must be")]
    [InlineData("synthetic:width=wide", "not 'wide'")]
    [InlineData("synthetic:width=1e3", "not '1e3'")]
    [InlineData("synthetic:mirrored=yes", "'mirrored' takes no value")]
    [InlineData("synthetic:width=320,width=200", "'width' is given twice")]
    [InlineData("synthetic:zoom=2", "unknown setting 'zoom'")]
    public void Wrong_text_gives_a_message_that_says_what_is_wrong(string text, string expected)
    {
        Assert.False(CameraOptions.TryParse(text, out var options, out var error));
        Assert.Null(options);
        Assert.Contains(expected, error, StringComparison.Ordinal);

        // Parse must throw with the very message TryParse hands back, so the two cannot drift
        // apart.
        var thrown = Assert.Throws<FormatException>(() => CameraOptions.Parse(text));
        Assert.Equal(error, thrown.Message);
    }

    /// <summary>
    /// These texts are already in the form ToString writes: lower case, no spaces, settings in a
    /// fixed order and defaults left out, so "synthetic:width=99" comes back without a height.
    /// </summary>
    [Theory]
    [InlineData("auto")]
    [InlineData("none")]
    [InlineData("synthetic")]
    [InlineData("synthetic:width=99")]
    [InlineData("synthetic:width=320,height=240,rotation=180,mirrored")]
    public void Its_text_reads_back_to_the_same_options(string text)
    {
        var options = CameraOptions.Parse(text);

        Assert.Equal(text, options.ToString());
        Assert.Equal(options, CameraOptions.Parse(options.ToString()));
    }

    [Fact]
    public void Synthetic_options_make_a_synthetic_camera_that_reports_them()
    {
        var camera = CameraOptions.Parse("synthetic:width=320,height=240,rotation=90,mirrored").Create();
        // The size asked for here differs from the one in the text on purpose: the camera must
        // still report 320x240.
        camera.Start(1080, 1920);

        Assert.IsType<SyntheticCamera>(camera);
        Assert.Equal((320, 240, 90, true), (camera.Width, camera.Height, camera.RotationAngle, camera.VerticallyMirrored));
    }

    [Fact]
    public void None_makes_a_camera_that_says_there_is_none_and_never_delivers()
    {
        var camera = CameraOptions.Parse("none").Create();
        camera.Start(640, 480);
        var rgb = new byte[3];

        Assert.Equal(ICameraDevice.NoCameraName, camera.DeviceName);
        Assert.False(camera.IsPlaying);
        // Version 0 means no frame has come, and the caller's 3-byte buffer keeps its length.
        Assert.Equal(0, camera.ReadFrame(ref rgb, 0));
        Assert.Equal(3, rgb.Length);
    }
}
