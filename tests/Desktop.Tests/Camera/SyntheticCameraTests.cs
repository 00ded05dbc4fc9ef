/*
 * Checks the numbering, timing and pixels of SyntheticCamera's frames against a clock that only
 * the test moves. Pictures are drawn on another thread, so a test advances the clock and then
 * polls with CameraReads.Until for the version it expects, passing the version it already has. The
 * version is the number of whole frame times played, plus one. Expected pictures come from
 * TestFrames.Room or from a second, upright camera, and the helpers at the end turn, flip and
 * compare the raw RGB24 bytes.
 */
using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

[Collection(AllocationCollection.Name)]
public sealed class SyntheticCameraTests
{
    /// <summary>
    /// Seconds per frame. Steps are written as multiples of it with a little over, such as 1.01, so
    /// that rounding cannot leave the clock just short of the next frame.
    /// </summary>
    private const double FrameTime = 1.0 / SyntheticCamera.FramesPerSecond;

    [Fact]
    public void Frames_are_numbered_by_the_clock_and_copied_only_when_newer()
    {
        var clock = new ManualClock();
        var camera = new SyntheticCamera(64, 48, clock: clock);
        var rgb = new byte[] { 7 };

        Assert.Equal((16, 16), (camera.Width, camera.Height));
        // Before Start there is no frame: the read returns version 0 and leaves the caller's
        // one-byte buffer as it was.
        Assert.Equal(0, camera.ReadFrame(ref rgb, 0));
        Assert.Equal(new byte[] { 7 }, rgb);

        camera.Start(1080, 1920);
        Assert.True(camera.IsPlaying);
        // The size asked for in Start does not replace the one given to the constructor.
        Assert.Equal((64, 48), (camera.Width, camera.Height));
        CameraReads.Until(camera, ref rgb, 0, 1);
        Assert.Equal(64 * 48 * 3, rgb.Length);

        // The caller already has frame 1: nothing is copied.
        var buffer = rgb;
        // Sevens mark the buffer, so a copy made by the next read would show.
        Array.Fill(buffer, (byte)7);
        Assert.Equal(1, camera.ReadFrame(ref rgb, 1));
        Assert.All(rgb, b => Assert.Equal(7, b));

        clock.Advance(FrameTime * 1.01);
        CameraReads.Until(camera, ref rgb, 1, 2);
        // The buffer already has the right length, so the new frame is written into the same
        // array.
        Assert.Same(buffer, rgb);
        Assert.Contains(rgb, b => b != 7);

        // A late reader gets the latest frame, not the ones it missed.
        clock.Advance(1.0);
        // The clock stands at 1.01 frames plus one second of 30 frames, 31.01 in all, which makes
        // version 32.
        CameraReads.Until(camera, ref rgb, 2, 32);

        camera.Stop();
        clock.Advance(5.0);
        Assert.False(camera.IsPlaying);
        Assert.Equal(32, camera.ReadFrame(ref rgb, 32));
        var fresh = Array.Empty<byte>();
        // A reader that has nothing yet still gets the last frame from a stopped camera.
        CameraReads.Until(camera, ref fresh, 0, 32);
        Assert.Equal(rgb, fresh);

        // Started again, it goes on from where it stopped.
        camera.Start(1080, 1920);
        // The five seconds spent stopped add no frames: the restart gives 33 without the clock
        // moving.
        CameraReads.Until(camera, ref rgb, 32, 33);
    }

    [Fact]
    public void Reading_frames_into_a_buffer_of_the_right_size_allocates_nothing_on_the_reading_thread()
    {
        var clock = new ManualClock();
        var camera = new SyntheticCamera(160, 120, clock: clock);
        camera.Start(0, 0);
        var rgb = Array.Empty<byte>();
        // Two frames are read before counting, so that the buffer has its final size and first-use
        // costs are already paid.
        CameraReads.Until(camera, ref rgb, 0, 1);
        clock.Advance(FrameTime * 1.5);
        CameraReads.Until(camera, ref rgb, 1, 2);

        long allocated = 0;
        for (var version = 2; version < 7; version++)
        {
            clock.Advance(FrameTime * 1.01);
            // The counter covers the calling thread alone, so whatever the drawing thread
            // allocates is left out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            CameraReads.Until(camera, ref rgb, version, version + 1);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frame_drawn_ahead_is_the_picture_of_the_moment_it_is_read_at()
    {
        var clock = new ManualClock();
        var camera = new SyntheticCamera(160, 120, clock: clock);
        camera.Start(0, 0);
        var rgb = Array.Empty<byte>();
        CameraReads.Until(camera, ref rgb, 0, 1);
        var version = 1;

        // One frame later (drawn ahead by now), then a skipped frame (drawn once asked).
        foreach (var step in new[] { 1, 2 })
        {
            clock.Advance(FrameTime * (step + 0.01));
            CameraReads.Until(camera, ref rgb, version, version + step);
            version += step;
            // Half a frame is added so that Room, which rounds down to a whole frame, lands in the
            // middle of this version's frame and not on its edge. The steps lead to versions 2 and
            // 4.
            var expected = TestFrames.Room(SyntheticCamera.PictureTime(version) + (FrameTime / 2), 160, 120);
            Assert.Equal(expected, rgb);
        }
    }

    [Fact]
    public void A_starved_drawing_thread_leaves_the_last_frame_on_screen_and_a_frame_too_late_is_dropped()
    {
        var clock = new ManualClock();
        var camera = new SyntheticCamera(160, 120, clock: clock);
        camera.Start(0, 0);
        var rgb = Array.Empty<byte>();
        CameraReads.Until(camera, ref rgb, 0, 1);

        // Frame 2 was drawn ahead before the hold; by frame 4 it is two frames late.
        CameraReads.AssertKeptWhileStarved(camera, clock, FrameTime * 3.01, ref rgb, 1);

        // The clock has not moved since the hold, at 3.01 frames, so the released thread has to
        // deliver version 4.
        CameraReads.Until(camera, ref rgb, 1, 4);
        Assert.Equal(TestFrames.Room(SyntheticCamera.PictureTime(4) + (FrameTime / 2), 160, 120), rgb);
    }

    [Fact]
    public void The_same_moment_gives_the_same_picture_and_the_picture_moves()
    {
        // Each call builds its own camera and clock, so equal bytes show that the picture depends
        // on the time alone.
        var at2 = TestFrames.Room(2.0, 160, 120);
        var again = TestFrames.Room(2.0, 160, 120);
        var later = TestFrames.Room(2.5, 160, 120);

        Assert.Equal(at2, again);

        // Block means wash out the grain, so what is left is motion: the pan and the lamp.
        Assert.True(BlockDifference(at2, later, 160, 120, 8) > 3.0, "the picture hardly moves in half a second");
        Assert.True(BlockDifference(at2, again, 160, 120, 8) == 0);
    }

    [Fact]
    public void Successive_frames_differ_in_their_grain()
    {
        var first = TestFrames.Room(2.0, 160, 120);
        // At 30 frames a second, 2.0 s is version 61, and 1.5 frames later is the middle of
        // version 62.
        var next = TestFrames.Room(2.0 + (1.5 * FrameTime), 160, 120);

        var changed = first.Zip(next).Count(p => p.First != p.Second);
        Assert.True(changed > first.Length / 2, $"only {changed} of {first.Length} bytes changed");
    }

    /// <summary>
    /// Films the same moment with a turned or mirrored camera and with an upright one on the same
    /// clock, undoes the reported turn and flip, and expects identical bytes.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(90, false)]
    [InlineData(90, true)]
    [InlineData(180, false)]
    [InlineData(270, false)]
    [InlineData(270, true)]
    public void A_turned_or_mirrored_camera_shows_the_upright_room_once_the_game_undoes_what_it_reports(int rotation, bool mirrored)
    {
        const int frameWidth = 96;
        const int frameHeight = 64;
        var clock = new ManualClock();
        var camera = new SyntheticCamera(frameWidth, frameHeight, rotation, mirrored, clock);
        // A quarter turn swaps the sides: at 90 or 270 degrees the 96 x 64 frame has to match an
        // upright picture of 64 x 96.
        var (uprightWidth, uprightHeight) = rotation % 180 == 0 ? (frameWidth, frameHeight) : (frameHeight, frameWidth);
        var upright = new SyntheticCamera(uprightWidth, uprightHeight, clock: clock);
        camera.Start(0, 0);
        upright.Start(0, 0);
        clock.Advance(1.5);
        var frame = Array.Empty<byte>();
        CameraReads.Until(camera, ref frame, 0, 46);
        var expected = Array.Empty<byte>();
        CameraReads.Until(upright, ref expected, 0, 46);

        Assert.Equal((rotation, mirrored), (camera.RotationAngle, camera.VerticallyMirrored));

        // What the game shows: flipped top to bottom when mirrored, then turned clockwise.
        var (shown, shownWidth, shownHeight) = (frame, frameWidth, frameHeight);
        // The flip has to come before the turns: at 90 or 270 degrees the other order would leave
        // the picture upside down.
        if (mirrored)
        {
            shown = FlipVertically(shown, shownWidth, shownHeight);
        }

        // Each pass is one quarter turn, so 270 takes three. The right-hand side is evaluated
        // first, so TurnClockwise still gets the sizes from before the swap.
        for (var turn = 0; turn < rotation / 90; turn++)
        {
            (shown, shownWidth, shownHeight) = (TurnClockwise(shown, shownWidth, shownHeight), shownHeight, shownWidth);
        }

        Assert.Equal((uprightWidth, uprightHeight), (shownWidth, shownHeight));
        Assert.Equal(expected, shown);
    }

    private static byte[] FlipVertically(byte[] rgb, int width, int height)
    {
        var result = new byte[rgb.Length];
        for (var y = 0; y < height; y++)
        {
            Array.Copy(rgb, y * width * 3, result, (height - 1 - y) * width * 3, width * 3);
        }

        return result;
    }

    private static byte[] TurnClockwise(byte[] rgb, int width, int height)
    {
        // Pixel (x, y) of a width x height picture goes to (height - 1 - y, x) of the turned one.
        var result = new byte[rgb.Length];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The turned picture's rows are height pixels long, hence x * height. In a 3 x 2
                // picture, pixel (0, 0) moves to index 1, the right end of the top row.
                Array.Copy(rgb, ((y * width) + x) * 3, result, ((x * height) + (height - 1 - y)) * 3, 3);
            }
        }

        return result;
    }

    /// <summary>
    /// Mean difference in brightness between matching blocks, in byte steps of 0 to 255. Strips too
    /// narrow for a whole block are skipped, and at least one block must fit or the result is NaN.
    /// </summary>
    private static double BlockDifference(byte[] a, byte[] b, int width, int height, int block)
    {
        double total = 0;
        var blocks = 0;
        for (var by = 0; by + block <= height; by += block)
        {
            for (var bx = 0; bx + block <= width; bx += block)
            {
                double sumA = 0, sumB = 0;
                for (var y = by; y < by + block; y++)
                {
                    for (var i = ((y * width) + bx) * 3; i < ((y * width) + bx + block) * 3; i++)
                    {
                        sumA += a[i];
                        sumB += b[i];
                    }
                }

                // The absolute value is taken after summing, so grain of opposite signs cancels
                // within a block. A block of 8 averages 192 bytes.
                total += Math.Abs(sumA - sumB) / (block * block * 3);
                blocks++;
            }
        }

        return total / blocks;
    }
}
