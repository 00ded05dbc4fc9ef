/*
 * Feeds attitudes, angles and timer values into a running game, steps it, and reads back the
 * transforms and labels. The gyroscope's attitude turns the camera, the view's yaw and the radar's
 * Angle together give the bearing, and Angle also decides where the apparition stands. Setting
 * timespawn to one frame's length makes the apparition come in the next frame, so inputs are set
 * first and the frame is run afterwards.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The gyroscope-driven view, the world's alignment and the apparition's placement.</summary>
public sealed class ViewTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(-45f, 20f)]
    [InlineData(180f, -30f)]
    [InlineData(33f, 60f)]
    public void The_virtual_attitude_turns_the_camera_exactly_by_yaw_and_pitch(float yaw, float pitch)
    {
        var game = new GameFixture().Start();

        game.Gyro.Attitude = VirtualAttitude.From(yaw, pitch);
        game.Frames(1);

        // Euler takes the pitch first and the yaw second, the reverse of the test's own
        // parameters. Forward and up together fix the whole rotation, so an unwanted roll would
        // show in up even where forward matches. Yaw 90 with pitch 0 gives a forward of (1, 0, 0).
        var wanted = Rotations.Euler(pitch, yaw, 0f);
        var camera = game.Camera.Transform;
        AssertNear(Rotations.Rotate(wanted, Vector3.UnitZ), camera.Forward);
        AssertNear(Rotations.Rotate(wanted, Vector3.UnitY), camera.Up);
    }

    [Fact]
    public void With_a_gyroscope_the_rig_takes_its_start_rotation_and_the_gyroscope_is_enabled()
    {
        var game = new GameFixture().Start();

        Assert.True(game.Radar.gyroSupported);
        Assert.True(game.Gyro.Enabled);
        Assert.Equal(new Quaternion(0, 0, 1, 0), game.Radar.rotFix);
        var rig = game.Object("CameraRig").Transform.Rotation;
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1 instead of comparing components.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(rig, new Quaternion(0, MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f), 0))), 1e-5f);
    }

    [Fact]
    public void The_first_heading_is_captured_from_the_camera_as_the_scene_left_it()
    {
        var game = new GameFixture().Start();

        // Before the first attitude the camera sat in the rig's start rotation, which heads 180°.
        Assert.Equal(180f, game.Radar.startY, 0.01f);
        Assert.Equal(180f, game.Object("World").Transform.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// The bearing is angle minus yaw, brought into -180 to 180: 300 - 0 becomes -60, and 10 - 100
    /// is -90. The pivot turns the other way, so a bearing of -90 expects +90 about Z.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(60f, 0f, 60f)]
    [InlineData(60f, 60f, 0f)]
    [InlineData(300f, 0f, -60f)]
    [InlineData(10f, 100f, -90f)]
    public void The_radar_pivot_turns_to_minus_the_bearing_seen_from_the_view(float angle, float yaw, float bearing)
    {
        var game = new GameFixture().Start();
        game.Gyro.Attitude = VirtualAttitude.From(yaw, 0f);
        game.Radar.Angle = angle;
        game.Radar.timespawn = game.Dt;

        game.Frames(1);

        Angles.Near(-bearing, game.Object("center").Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_apparition_is_placed_at_the_bearing_facing_the_viewer()
    {
        var game = new GameFixture().Start();
        game.Radar.Angle = 90;
        game.Radar.timespawn = game.Dt;

        game.Frames(1);

        var screamer = game.Object("Screamer").Transform;
        var place = Game.Scenes.MainScene.ApparitionPlace;
        // An angle of 90 swings the distance along Z onto the X axis and leaves the height alone.
        AssertNear(new Vector3(place.Z, place.Y, 0f), screamer.Position);

        // Its forward axis leads away from the viewer, so the quad (drawn facing -Z) shows its picture.
        AssertNear(Vector3.Normalize(screamer.Position), screamer.Forward);
        Assert.NotNull(game.Object("Screamer").GetComponent<SpriteQuad>()!.Sprite);
    }

    [Fact]
    public void Away_from_the_origin_the_apparition_aims_at_twenty_times_its_offset_from_the_camera()
    {
        // With the camera off the origin the aim point 20·(P − C) is not on the line of sight, so
        // aiming along P − C, or at P + (P − C), would turn the apparition differently.
        var game = new GameFixture().Start();
        game.Object("CameraRig").Transform.Position = new Vector3(3f, 0f, -5f);
        game.Radar.Angle = 90;
        game.Radar.timespawn = game.Dt;

        game.Frames(1);

        var screamer = game.Object("Screamer").Transform;
        var p = screamer.Position;
        var c = game.Camera.Transform.Position;
        AssertNear(new Vector3(3f, 0f, -5f), c);
        // The direction from p to the aim point 20·(p - c) is that point minus p. With the camera
        // at the origin it would be 19·p, parallel to the line of sight, which is why the rig is
        // moved first.
        AssertNear(Vector3.Normalize((20f * (p - c)) - p), screamer.Forward);
    }

    [Fact]
    public void The_debug_labels_show_the_timers_the_bearing_and_both_positions()
    {
        var game = new GameFixture(gyroscope: false).Start();
        game.Radar.Angle = 0;
        game.Radar.timespawn = 10;
        game.Radar.timeDespawn = 95;

        game.Frames(1);
        // The frame before ran with the timer at 10, too long for a spawn. Zeroing it and calling
        // SpawnScreamer puts the apparition up at once, and the next frame rewrites the labels
        // before they are read.
        game.Radar.timespawn = 0;
        game.Radar.SpawnScreamer();
        game.Frames(1);

        Assert.Equal("0 (0.00, 0.00, 10.00) (0.00, 1.20, 8.00)", game.Radar.gyroCam.Value);
        Assert.Equal("0", game.Radar.tsp.Value);
        Assert.Equal("95", game.Radar.tdsp.Value);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compared by component with a tolerance, since sines and cosines in single precision
        // rarely land on the exact value.
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
        Assert.Equal(expected.Z, actual.Z, 1e-4f);
    }
}
