using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game.Tests.Rituals;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>
/// Nothing covers the apparition while it shows and the player faces it: not the instruments'
/// words, not the "detected" status, not the hint or the camera note, not a reward target. The 3D
/// view fills the canvas at every window size, so canvas rectangles settle it for all of them.
/// </summary>
public sealed class ApparitionClearanceTests
{
    private static readonly string[] Instruments =
    [
        "Canvas/RadarScreen/StatusShade",
        "Canvas/RadarScreen/ScanStatus",
        "Canvas/RadarScreen/DetectedStatus",
        "Canvas/RadarScreen/Readouts/ShadeLeft",
        "Canvas/RadarScreen/Readouts/ShadeRight",
        "Canvas/RadarScreen/Readouts/BearingShade",
        "Canvas/RadarScreen/Readouts/Heading",
        "Canvas/RadarScreen/Readouts/BearingToBlip",
        "Canvas/RadarScreen/Readouts/Signal",
        "Canvas/RadarScreen/TopBar/Gain",
        "Canvas/PhotoNoteBand",
        "Canvas/PhotoNote",
    ];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_instruments_stand_clear_of_the_apparition_faced_head_on(int language)
    {
        var game = Detected(language);
        var ghost = OnCanvas(game, game.Radar.Screamer);

        Assert.True(game.Shown("Canvas/RadarScreen/DetectedStatus"));
        foreach (var path in Instruments)
        {
            var piece = CanvasBox.Of(game.Object(path));
            Assert.False(piece.Overlaps(ghost), $"{path} {piece} covers the apparition {ghost}");
        }
    }

    /// <summary>
    /// The hint and the no-webcam note stand in the columns beside the apparition's hood and
    /// shoulders, so they stay up while it shows: no pixel of the drawn figure (its picture where it
    /// is not all but clear) lies under either, whatever the language's words.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hint_and_the_camera_note_stay_up_beside_the_apparition(int language)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstLaunch, 1);
        prefs.SetInt(PrefKeys.Language, language);
        var game = new GameFixture(prefs: prefs, camera: new ScriptedCamera { DeviceName = "virtual room", IsStandIn = true }).Start();
        game.Radar.Angle = 0f;
        game.Radar.timespawn = 0.5f;
        game.Wait(1);
        Assert.True(game.Radar.spawned);

        var figure = Figure(game, game.Radar.Screamer);
        Assert.NotEmpty(figure);
        foreach (var path in new[] { "Canvas/Message", "Canvas/CameraNotice" })
        {
            Assert.True(game.Shown(path), $"{path} is not shown beside the apparition");
            var piece = CanvasBox.Of(game.Object(path));
            var under = figure.Where(piece.Holds).ToList();
            Assert.True(under.Count == 0, $"{path} {piece} covers {under.Count} of the apparition's pixels, the first at {under.FirstOrDefault()}");
        }
    }

    /// <summary>
    /// The disc eases smaller when the apparition comes into view; from the very frame it appears
    /// in front of the player, no pixel of it lies under the disc's face, and the disc still settles
    /// at its size for an apparition in view.
    /// </summary>
    [Fact]
    public void The_radar_disc_stands_clear_of_the_apparition_from_the_frame_it_appears()
    {
        var game = new GameFixture(dt: 1f / 30f).Start();
        game.Radar.Angle = 0f;
        game.Radar.timespawn = 0.1f;
        var figure = default(List<Vector2>);
        for (var frame = 0; frame < 45; frame++)
        {
            game.Frames(1);
            if (!game.Radar.spawned)
            {
                continue;
            }

            figure ??= Figure(game, game.Radar.Screamer);
            AssertFaceClear(game, figure, $"frame {frame}");
        }

        Assert.NotNull(figure);
        Assert.Equal(DetectionDisplay.DiscInView, game.Object("Canvas/RadarScreen/Radar").Transform.LocalScale.X, 2);
    }

    /// <summary>A flick of the view toward an apparition at the side (25° a frame): in no frame does the disc stand over it.</summary>
    [Fact]
    public void A_flick_toward_the_apparition_never_brings_it_under_the_disc()
    {
        var game = new GameFixture(dt: 1f / 30f).Start();
        game.Radar.Angle = 30f;
        game.Radar.timespawn = 0.1f;
        game.Gyro.Attitude = VirtualAttitude.From(-20f, 0f);
        game.Wait(0.5);
        Assert.True(game.Radar.spawned);
        Assert.True(game.Object("Canvas/RadarScreen/Radar").Transform.LocalScale.X > 0.99f, "the disc shrank for an apparition out of view");

        for (var yaw = -20f; yaw <= 30f; yaw += 25f)
        {
            game.Gyro.Attitude = VirtualAttitude.From(yaw, 0f);
            game.Frames(1);
            AssertFaceClear(game, Figure(game, game.Radar.Screamer), $"yaw {yaw}");
        }
    }

    [Fact]
    public void A_reward_target_in_front_of_the_shown_apparition_floats_elsewhere_at_once()
    {
        var game = Detected(1);
        var targets = game.Single<RewardTargets>();
        var viewer = game.Camera.Transform.Position;
        var ahead = Vector3.Normalize(game.Radar.Screamer.Transform.Position - viewer);
        foreach (var target in targets.Targets)
        {
            target.Transform.Position = viewer + (ahead * GetReward.Distance);
        }

        game.Frames(1);

        Assert.All(targets.Targets, t =>
        {
            Assert.False(targets.Covers(t));
            Assert.True(Degrees(t.Transform.Position - viewer, ahead) > RewardTargets.ApparitionClearance);
            Assert.Equal(GetReward.Distance, (t.Transform.Position - viewer).Length(), 3);
        });
    }

    [Fact]
    public void Without_an_apparition_a_target_stays_where_it_was_placed()
    {
        var game = new GameFixture().Start();
        var target = game.Single<RewardTargets>().Targets[0];
        var ahead = game.Camera.Transform.Position + new Vector3(0, 0, GetReward.Distance);
        target.Transform.Position = ahead;

        game.Frames(2);

        Assert.False(game.Radar.spawned);
        Assert.Equal(ahead, target.Transform.Position);
    }

    /// <summary>The apparition shown at bearing 0 (straight ahead), the view level.</summary>
    private static GameFixture Detected(int language)
    {
        var game = GameFixture.InLanguage(language);
        game.Radar.Angle = 0f;
        game.Radar.timespawn = 0.5f;
        game.Wait(1);
        Assert.True(game.Radar.spawned);
        return game;
    }

    /// <summary>Where the apparition's picture lies on the canvas, in canvas units (y up).</summary>
    private static CanvasBox OnCanvas(GameFixture game, GameObject apparition)
    {
        var camera = game.World.MainCamera!;
        var quad = apparition.GetComponent<SpriteQuad>()!;
        var t = apparition.Transform;
        var half = quad.Size / 2;
        var corners = new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }
            .Select(c => camera.WorldToViewportPoint(t.Position + (t.Right * half.X * c.Item1) + (t.Up * half.Y * c.Item2)))
            .ToArray();
        Assert.All(corners, c => Assert.True(c.Z > 0, "the apparition is behind the viewer"));
        return new CanvasBox(corners.Min(c => c.X) * 1080f, corners.Min(c => c.Y) * 1920f, corners.Max(c => c.X) * 1080f, corners.Max(c => c.Y) * 1920f);
    }

    /// <summary>
    /// Where the apparition's drawn pixels lie on the canvas: every pixel of its picture more than
    /// 1 % opaque, put on its quad as the 3D view draws it (the picture's top left at the quad's
    /// top left seen from the viewer) and projected with the main camera.
    /// </summary>
    private static List<Vector2> Figure(GameFixture game, GameObject apparition)
    {
        var camera = game.World.MainCamera!;
        var quad = apparition.GetComponent<SpriteQuad>()!;
        var (width, height, rgba) = PngDecoder.Decode(File.ReadAllBytes(quad.Sprite!.File));
        Assert.Equal(width * height * 4, rgba.Length);
        var t = apparition.Transform;
        var right = t.Right * (quad.Size.X / 2);
        var up = t.Up * (quad.Size.Y / 2);
        var pixels = new List<Vector2>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (rgba[(((y * width) + x) * 4) + 3] <= 2)
                {
                    continue;
                }

                var u = (2f * (x + 0.5f) / width) - 1f;
                var v = 1f - (2f * (y + 0.5f) / height);
                var p = camera.WorldToViewportPoint(t.Position + (right * u) + (up * v));
                Assert.True(p.Z > 0, "the apparition is behind the viewer");
                pixels.Add(new Vector2(p.X * 1080f, p.Y * 1920f));
            }
        }

        return pixels;
    }

    /// <summary>No pixel of the figure lies on the disc's round face.</summary>
    private static void AssertFaceClear(GameFixture game, List<Vector2> figure, string when)
    {
        var disc = CanvasBox.Of(game.Object("Canvas/RadarScreen/Radar"));
        var centre = new Vector2((disc.Left + disc.Right) / 2, (disc.Bottom + disc.Top) / 2);
        var radius = (disc.Right - disc.Left) * (MainScene.RadarRadius / MainScene.RadarSize);
        var under = figure.Count(p => Vector2.Distance(p, centre) < radius);
        Assert.True(under == 0, $"{when}: the disc's face (centre {centre}, radius {radius}) covers {under} of the apparition's pixels");
    }

    private static float Degrees(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
