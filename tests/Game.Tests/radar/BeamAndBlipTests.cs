/*
 * Drives the radar beam and the blip in a built game at a fixed frame time and watches the beam's
 * Z angle, the blip's alpha and the count of finds. Each test sets the spawn countdown to one
 * frame when it needs an apparition, runs that frame, then reads the finds as a baseline so that
 * the discovery itself is not counted. From there a rise in finds means the blip was lit. The
 * tests cover the beam's speed, one lighting per turn at several frame rates, crossings made by
 * turning the view, and the blip's place on the disc.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Physics;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The beam and the blip on frames of 0.05 s (6° of beam per frame).</summary>
public sealed class BeamAndBlipTests
{
    private const float Dt = 0.05f;

    /// <summary>
    /// Clockwise is falling Z. At 120° per second, 0.75 s takes 90° off the start angle, and the
    /// further 2.25 s completes 3 s and the full 360°.
    /// </summary>
    [Fact]
    public void The_beam_turns_clockwise_once_every_3_s()
    {
        var game = new GameFixture(dt: Dt).Start();
        var beam = game.Object("Flash").Transform;
        var start = beam.LocalEulerAngles.Z;

        game.Wait(0.75);
        Angles.Near(start - 90, beam.LocalEulerAngles.Z);
        game.Wait(2.25);

        Angles.Near(start, beam.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_shown_blip_lights_once_every_turn_and_is_dark_for_the_last_second_of_it()
    {
        var game = new GameFixture(dt: Dt).Start();
        var radar = game.Radar;
        // A countdown of one frame length runs out in the single frame that follows.
        radar.timespawn = Dt;
        game.Frames(1);
        Assert.True(radar.spawned);

        var lit = new List<float>();
        var darkAfterFade = true;
        var blip = game.Object("RadPoint").GetComponent<Image>()!;
        var finds = game.Finds;
        for (var frame = 1; frame <= 12 / Dt; frame++)
        {
            game.Frames(1);
            // Finds are compared frame by frame, so a rise dates the lighting to this frame, where
            // alpha must be full and the fade timer back at 2 s.
            if (game.Finds > finds)
            {
                lit.Add(frame * Dt);
                Assert.Equal(1f, blip.Color.A);
                Assert.Equal(2f, radar.timerad);
            }
            else if (lit.Count > 0 && (frame * Dt) - lit[^1] > 2.01f)
            {
                // The fade lasts 2 s of the 3 s turn; the extra 0.01 s keeps float rounding from
                // testing the last fading frame.
                darkAfterFade &= blip.Color.A == 0f;
            }

            finds = game.Finds;
        }

        // Twelve seconds hold four turns, and a fifth lighting fits when the first falls close to
        // the start.
        Assert.InRange(lit.Count, 4, 5);
        Assert.All(lit.Zip(lit.Skip(1), (a, b) => b - a), gap => Assert.Equal(3f, gap, 0.06f));
        Assert.True(darkAfterFade);
        // The one appearance pays 50 on the starting 200; the beam's repeated lightings pay
        // nothing.
        Assert.Equal(200 + 50, game.Player.money);
    }

    /// <summary>
    /// Long frames make the beam jump: 0.5 s moves it 60° and 1.5 s moves it 180°, so the blip must
    /// be caught between two beam positions and not only at one.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1f / 15)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void Every_turn_lights_the_blip_once_at_any_frame_rate(float dt)
    {
        foreach (var angle in new[] { 0f, 7f, 45f, 100f, 163f, 250f, 301f })
        {
            var game = new GameFixture(dt: dt).Start();
            var radar = game.Radar;
            radar.Angle = angle;
            radar.timespawn = dt;
            game.Frames(1);
            Assert.True(radar.spawned);
            // Keeps the apparition present for all 30 s; a despawn midway would lower the count.
            radar.timeDespawn = 1000;
            var finds = game.Finds;

            // Ten turns of the beam.
            game.Frames((int)MathF.Round(30f / dt));

            // The count must be exactly ten: a skipped crossing gives fewer, and a crossing
            // counted in two adjacent frames gives more.
            Assert.True(game.Finds - finds == 10, $"at {angle}° the blip lit {game.Finds - finds} times in 10 turns");
        }
    }

    [Fact]
    public void A_turn_of_the_view_that_carries_the_blip_across_a_still_beam_lights_it()
    {
        var game = new GameFixture(dt: Dt).Start();
        var radar = game.Radar;
        radar.timespawn = Dt;
        game.Frames(1);
        radar.timeDespawn = 1000;

        // Under a modal screen scaled time stands still, and so does the beam; the view still turns.
        game.Tap("OpenOptions");
        var blip = game.Object("center").Transform.LocalEulerAngles.Z;
        // The beam is put 30° beyond the blip. Turning the view by 60° adds 60° to the pivot's Z,
        // so the blip passes the beam halfway, and turning back passes it again.
        radar.Flash.Transform.LocalEulerAngles = new(0f, 0f, blip + 30f);
        game.Frames(1);
        // Read after the frame that follows the beam's move, so a lighting caused by that move
        // would not count.
        var finds = game.Finds;

        game.Gyro.Attitude = VirtualAttitude.From(60f, 0f);
        game.Frames(3);
        Assert.Equal(finds + 1, game.Finds);

        game.Gyro.Attitude = VirtualAttitude.From(0f, 0f);
        game.Frames(3);
        Assert.Equal(finds + 2, game.Finds);
    }

    [Fact]
    public void A_hidden_blip_is_never_lit()
    {
        var game = new GameFixture(dt: Dt).Start();

        // Ten turns of the beam pass with no apparition spawned.
        game.Wait(30);

        Assert.False(game.Radar.spawned);
        Assert.Equal(0, game.Finds);
        Assert.Equal(0f, game.Object("RadPoint").GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void The_beam_ignores_colliders_that_are_not_the_blip()
    {
        var game = new GameFixture(dt: Dt).Start();
        var pivot = game.Object("center");
        var decoy = new GameObject("Decoy", pivot, ui: true);
        // The decoy shares the blip's pivot and range, so the beam sweeps over it three times in 9
        // s.
        decoy.RectTransform.Place(new(0.5f, 0.5f), new(110, 110), new(0, Game.Scenes.MainScene.RadarRadius * Game.Scenes.MainScene.BlipRange));
        decoy.AddComponent(new CircleCollider2D { Radius = 30 });

        game.Wait(9);

        Assert.Equal(0, game.Finds);
    }

    [Fact]
    public void The_blip_sits_on_the_radar_at_the_apparitions_bearing()
    {
        var game = new GameFixture(dt: Dt).Start();
        var radar = game.Radar;
        // The bearing is entered through the game's own controls, before the spawn that uses it.
        game.Key(Key.F9);
        game.Type("Time3", "90");
        game.Tap("SetAngle");
        radar.timespawn = Dt;
        game.Frames(1);

        var disc = game.Object("Radar").RectTransform.CanvasCenter();
        var blip = game.Object("RadPoint").RectTransform.CanvasCenter();
        // The pivot turns by minus the bearing: 90° clockwise is Z = -90°, read as 270°, which
        // puts the blip straight to the right of the disc's centre.
        Angles.Near(270f, game.Object("center").Transform.LocalEulerAngles.Z);
        Assert.Equal(Game.Scenes.MainScene.RadarRadius * Game.Scenes.MainScene.BlipRange, blip.X - disc.X, 0.5f);
        Assert.Equal(0f, blip.Y - disc.Y, 0.5f);

        // Turning to face it brings the blip to the top of the radar.
        game.Gyro.Attitude = VirtualAttitude.From(90, 0);
        game.Frames(1);
        blip = game.Object("RadPoint").RectTransform.CanvasCenter();
        Assert.Equal(0f, blip.X - disc.X, 0.5f);
        Assert.True(blip.Y > disc.Y);
    }
}
