/*
 * Recentres the view through the options screen and checks the view's heading, the radar pivot and
 * the apparition's world position. One test does so with an apparition present, which must not
 * move, and the other before the next one spawns. Both set the gyroscope first, so that there is a
 * heading to cancel.
 */
using System.Numerics;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The options' re-centre button: the way the player faces becomes the radar's ahead.</summary>
public sealed class RecentreTests
{
    /// <summary>
    /// The cases put the apparition to the side of the view, straight ahead of it, and behind a
    /// view turned left.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f)]
    [InlineData(60f, 60f)]
    [InlineData(10f, -100f)]
    public void Recentring_while_an_apparition_is_shown_turns_the_view_and_leaves_the_apparition_where_it_stands(float angle, float yaw)
    {
        var game = new GameFixture().Start();
        game.Gyro.Attitude = VirtualAttitude.From(yaw, 0f);
        game.Radar.Angle = angle;
        game.Radar.timespawn = game.Dt;
        game.Frames(1);
        var screamer = game.Object("Screamer").Transform;
        var standing = screamer.Position;

        Recentre(game);

        AssertNear(standing, screamer.Position);
        Angles.Near(0f, Heading(game));
        // With the heading at zero the pivot is just minus the apparition's angle: 300° gives Z =
        // 60°.
        Angles.Near(-angle, game.Object("center").Transform.LocalEulerAngles.Z);

        // Turning on afterwards turns only the view: nothing aligns again.
        for (var step = 1; step <= 4; step++)
        {
            // The offset taken at recentring must hold: from a yaw of 60°, a gyroscope yaw of 85°
            // reads as a heading of 25°.
            game.Gyro.Attitude = VirtualAttitude.From(yaw + (step * 25f), 0f);
            game.Frames(1);
            AssertNear(standing, screamer.Position);
            Angles.Near(step * 25f, Heading(game));
        }
    }

    [Fact]
    public void Recentring_while_waiting_makes_the_view_ahead_for_the_next_apparition()
    {
        var game = new GameFixture().Start();
        game.Gyro.Attitude = VirtualAttitude.From(50f, 0f);
        game.Frames(1);
        Angles.Near(50f, Heading(game));

        Recentre(game);
        Angles.Near(0f, Heading(game));

        game.Radar.Angle = 30f;
        game.Radar.timespawn = game.Dt;
        game.Frames(1);
        Assert.True(game.Radar.spawned);
        // The new apparition is measured from the recentred view, so the earlier 50° yaw plays no
        // part: 30° gives Z = -30°.
        Angles.Near(-30f, game.Object("center").Transform.LocalEulerAngles.Z);
    }

    /// <summary>
    /// The button is on the options screen, which is closed again because scaled time stands still
    /// beneath it.
    /// </summary>
    private static void Recentre(GameFixture game)
    {
        game.Tap("OpenOptions");
        game.Tap("ResetGyroRotation");
        game.Tap("CloseOptions");
    }

    /// <summary>The view's heading on the horizontal plane, degrees clockwise from the world's +Z.</summary>
    private static float Heading(GameFixture game)
    {
        var f = game.ViewDirection;
        // X comes first, so +Z gives 0° and +X gives 90°, a clockwise compass angle and not the
        // usual counter-clockwise one.
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }
}
