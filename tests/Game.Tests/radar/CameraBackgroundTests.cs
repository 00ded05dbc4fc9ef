/*
 * Checks how the camera picture is started and fitted behind the radar. A scripted camera reports
 * a name, size, rotation and mirroring; the game starts with it, runs a few frames, and the tests
 * read the background's transform, texture rectangle, aspect ratio and camAvailable flag. Those
 * properties are applied again as frames pass, so a change on the camera shows on the next one.
 * The failure tests pass rethrowErrors: false, so that an exception from the camera ends up in the
 * game's log, where they look for it.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The camera picture behind the radar: starting the camera, turning, flipping and shaping the picture, and cameras that are missing or fail.</summary>
public sealed class CameraBackgroundTests
{
    /// <summary>
    /// The picture is measured in canvas units, so sizes are compared with the canvas's reference
    /// size and not with the 540 by 960 pixels asked of the camera.
    /// </summary>
    private static readonly Vector2 CanvasSize = Canvas.ReferenceSize;

    /// <summary>The angle is read back as the transform keeps it, in [0, 360): −270 reads 90.</summary>
    [Theory]
    [InlineData(90, true, 90f, true)]
    [InlineData(270, false, 90f, false)]
    [InlineData(90, false, 270f, false)]
    [InlineData(0, true, 180f, true)]
    [InlineData(180, true, 0f, true)]
    [InlineData(0, false, 0f, false)]
    public void The_picture_is_turned_and_flipped_as_the_camera_reports(int rotation, bool mirrored, float angle, bool flipped)
    {
        var camera = new ScriptedCamera { DeviceName = "front", Width = 640, Height = 480, RotationAngle = rotation, VerticallyMirrored = mirrored };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera).Start();
        game.Frames(1);

        var background = game.Background;
        // The picture turns against the reported rotation, and mirroring adds another half turn:
        // 90 mirrored gives −(90 + 180) = −270, read back as 90, while 90 unmirrored gives −90,
        // read back as 270.
        Assert.Equal(angle, Normalised(background.RectTransform.LocalEulerAngles.Z), 3);
        Assert.Equal(0f, background.RectTransform.LocalEulerAngles.X, 3);
        // The flipped rectangle starts at the right edge and has a width of −1, so the texture is
        // sampled from right to left.
        Assert.Equal(flipped ? new UvRect(1f, 0f, -1f, 1f) : UvRect.Full, background.image.UvRect);
        Assert.Equal(640f / 480f, background.arf.AspectRatio);
    }

    [Fact]
    public void The_camera_is_started_once_at_the_screen_size_and_its_picture_covers_the_screen()
    {
        var camera = new ScriptedCamera { DeviceName = "front", Width = 640, Height = 480 };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera).Start();
        game.Frames(3);

        // Three frames have run, so this also shows that the camera is not started again on later
        // frames.
        Assert.Equal(1, camera.StartCount);
        Assert.Equal((540, 960), camera.Requested);
        Assert.True(game.Background.camAvailable);

        // Landscape frames on the portrait screen: as tall as the screen, wider than it, cropped at the sides.
        var size = game.Background.RectTransform.Size;
        Assert.Equal(CanvasSize.Y, size.Y, 2);
        // The height fills the canvas and the width follows the 4:3 frame, one and a third times
        // the height.
        Assert.Equal(CanvasSize.Y * 640f / 480f, size.X, 2);

        // The raw image shows the camera's frames.
        var pixels = Array.Empty<byte>();
        Assert.NotEqual(0, game.Background.image.Texture!.ReadPixels(ref pixels, 0));
        // Three bytes for each pixel of the 640 by 480 frame.
        Assert.Equal(640 * 480 * 3, pixels.Length);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_picture_under_100_pixels_wide_is_a_camera_still_opening_and_is_left_alone(int width, bool adjusted)
    {
        // The two widths lie on either side of the threshold. A rotation and mirroring that would
        // visibly change the picture are set in both cases, so an untouched background proves that
        // the frame was skipped.
        var camera = new ScriptedCamera { DeviceName = "front", Width = width, Height = 75, RotationAngle = 90, VerticallyMirrored = true };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera).Start();
        var background = game.Background;
        var sizeBefore = background.RectTransform.Size;
        game.Frames(2);

        Assert.True(background.camAvailable);
        Assert.Equal(adjusted ? 90f : 0f, Normalised(background.RectTransform.LocalEulerAngles.Z), 3);
        Assert.Equal(adjusted ? CameraAsBackground.Mirrored : UvRect.Full, background.image.UvRect);
        // A width of 100 over a height of 75 gives 4:3, while the skipped frame leaves the ratio
        // at 1.
        Assert.Equal(adjusted ? width / 75f : 1f, background.arf.AspectRatio);
        if (!adjusted)
        {
            Assert.Equal(sizeBefore, background.RectTransform.Size);
        }
    }

    [Fact]
    public void A_turned_device_is_followed_on_the_next_frame()
    {
        var camera = new ScriptedCamera { DeviceName = "front", Width = 640, Height = 480 };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera).Start();
        game.Frames(1);
        Assert.Equal(0f, Normalised(game.Background.RectTransform.LocalEulerAngles.Z), 3);

        // Rotation and size change together, as when a device is turned: the angle goes to −90,
        // read back as 270, and the ratio from 4:3 to 3:4.
        camera.RotationAngle = 90;
        camera.Width = 480;
        camera.Height = 640;
        game.Frames(1);

        Assert.Equal(270f, Normalised(game.Background.RectTransform.LocalEulerAngles.Z), 3);
        Assert.Equal(480f / 640f, game.Background.arf.AspectRatio);
    }

    [Fact]
    public void Without_a_camera_the_background_stays_empty_and_the_dark_room_shows()
    {
        // Even a size that would count as delivering changes nothing: there is no camera.
        var camera = new ScriptedCamera { DeviceName = ICameraDevice.NoCameraName, Width = 640, Height = 480, RotationAngle = 90 };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera).Start();
        game.Frames(5);

        var background = game.Background;
        Assert.False(background.camAvailable);
        // The reserved name alone decides this: the camera is never started, although it reports a
        // usable size.
        Assert.Equal(0, camera.StartCount);
        var pixels = Array.Empty<byte>();
        // ReadPixels returns 0 when the texture has no picture to give.
        Assert.Equal(0, background.image.Texture!.ReadPixels(ref pixels, 0));
        Assert.Equal(0f, Normalised(background.RectTransform.LocalEulerAngles.Z), 3);
        Assert.Equal(UvRect.Full, background.image.UvRect);

        // Behind the empty picture, drawn before it on the background canvas: the dark room.
        var room = game.World.Find("BackgroundCanvas/Room");
        Assert.NotNull(room);
        Assert.Equal("art/noise_bg", room.GetComponent<Image>()!.Sprite?.Path);
        var canvas = room.Parent!;
        Assert.True(canvas.Children.ToList().IndexOf(room) < canvas.Children.ToList().IndexOf(background.GameObject));
    }

    [Fact]
    public void A_camera_that_fails_to_start_is_logged_and_the_game_goes_on()
    {
        var camera = new ScriptedCamera { DeviceName = "front", FailOnStart = new IOException("the device is busy") };
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera, rethrowErrors: false).Start();
        // Start has already run a frame, so the later comparison shows that the countdown goes on
        // after the failed start and not merely that it once ran.
        var before = game.Radar.timespawn;
        game.Frames(30);

        Assert.Contains(game.Log.Lines, l => l.Contains(nameof(CameraAsBackground), StringComparison.Ordinal) && l.Contains("the device is busy", StringComparison.Ordinal));

        // The start had got as far as the camera: it stays marked available, waiting for a picture that never comes.
        Assert.True(game.Background.camAvailable);
        Assert.Equal(0f, Normalised(game.Background.RectTransform.LocalEulerAngles.Z), 3);

        // The radar's cycle still runs.
        Assert.True(game.Radar.timespawn < before);
    }

    [Fact]
    public void A_camera_that_fails_to_name_itself_is_logged_and_never_started()
    {
        var camera = new UnnamedCamera();
        var game = new GameFixture(seed: 7, dt: 1f / 30f, camera: camera, rethrowErrors: false).Start();
        game.Frames(5);

        Assert.Contains(game.Log.Lines, l => l.Contains(nameof(CameraAsBackground), StringComparison.Ordinal) && l.Contains(UnnamedCamera.Failure, StringComparison.Ordinal));
        // The name is asked for before the camera is marked available, so this failure leaves the
        // flag false, unlike a failure in the start itself.
        Assert.False(game.Background.camAvailable);
        Assert.Equal(0, camera.StartCount);
    }

    /// <summary>Euler angles read back in [0, 360); a hair under 360 is 0.</summary>
    private static float Normalised(float degrees) => degrees > 359.99f ? degrees - 360f : degrees;
}
