using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

[Collection(AllocationCollection.Name)]
public sealed class RoomCameraTests
{
    private const double FrameTime = 1.0 / SyntheticCamera.FramesPerSecond;

    [Fact]
    public void A_starved_drawing_thread_leaves_the_last_picture_and_the_reader_never_draws_one()
    {
        var clock = new ManualClock();
        var camera = new RoomCamera(new ViewSource(), clock);
        var rgb = Array.Empty<byte>();
        Assert.Equal(0, camera.ReadFrame(ref rgb, 0));

        camera.Start(0, 0);
        Assert.Equal((RoomCamera.PictureWidth, RoomCamera.PictureHeight), (camera.Width, camera.Height));
        CameraReads.Until(camera, ref rgb, 0, 1);
        var first = rgb.ToArray();
        CameraReads.AssertKeptWhileStarved(camera, clock, FrameTime * 2.01, ref rgb, 1);

        // Released, the thread draws the picture asked for last: the film's next moment.
        CameraReads.Until(camera, ref rgb, 1, 2);
        Assert.NotEqual(first, rgb);

        // Nothing changes while the view holds still within one film frame.
        Assert.Equal(2, camera.ReadFrame(ref rgb, 2));
    }
}
