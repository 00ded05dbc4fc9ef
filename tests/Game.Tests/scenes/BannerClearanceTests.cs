using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>The controls of the screens that the advert banner stays up over sit above it, and so does the radar.</summary>
public sealed class BannerClearanceTests
{
    [Theory]
    [InlineData("OpenGMSpBox", "ScreenOn")]
    [InlineData("OpenGMSpBox", "SoundOn")]
    [InlineData("OpenGMSpBox", "GMPVolume")]
    [InlineData("OpenRuletka", "buyProkrutka")]
    [InlineData("OpenOptions", "SaveProgress")]
    [InlineData("OpenOptions", "RestoreProgress")]
    [InlineData("OpenOptions", "CloseOptions")]
    public void A_control_stays_clear_of_the_advert_banner(string screen, string control)
    {
        var game = new GameFixture(dt: 0.25f);
        game.Prefs.SetInt(PrefKeys.Language, ALLTEXT.English);
        game.Start();
        game.Tap(screen);
        game.Frames(1);

        var rt = game.Object(control).RectTransform;
        var (min, _) = rt.Rect;
        var bottom = Vector2.Transform(min, rt.LocalToCanvas()).Y;

        Assert.True(game.Object(control).ActiveInHierarchy);
        Assert.True(bottom > MainScene.BannerLift + BannerSize.Standard.Height, $"{control} reaches down to {bottom}, under the banner's top at {MainScene.BannerLift + BannerSize.Standard.Height}");
    }

    /// <summary>
    /// The radar screen from the bottom up: each level ends below where the next begins, the
    /// banner between the dock and the disc, the hint and the camera note side by side (the
    /// instruments' columns stand beside the disc).
    /// </summary>
    private static readonly string[][] RadarPieces =
    [
        ["Canvas/RadarScreen/Dock"],
        ["Adverts/Banner"],
        ["Canvas/RadarScreen/Radar"],
        ["Canvas/CameraNotice", "Canvas/Message"],
        ["Canvas/RadarScreen/DetectedStatus"],
        ["Canvas/RadarScreen/TopBar"],
    ];

    [Fact]
    public void The_radar_and_a_blip_behind_the_viewer_stay_above_the_banner_and_clear_of_the_other_pieces()
    {
        const float dt = 0.05f;
        var game = new GameFixture(dt: dt, adverts: AdSettings.Instant);
        game.Prefs.SetInt(PrefKeys.Language, ALLTEXT.English);
        game.Start();
        game.Radar.Angle = 180f;
        game.Radar.timespawn = 1f;
        game.Wait(1);
        Assert.True(game.Radar.spawned);

        // The blip as low and as large as it goes while it beats at the discovery and breathes after.
        var blip = game.Object("RadPoint");
        var blipBottom = float.MaxValue;
        for (var frame = 0; frame * dt < 3f; frame++)
        {
            game.Frames(1);
            blipBottom = MathF.Min(blipBottom, Span(blip).Bottom);
        }

        var banner = game.World.Find("Adverts/Banner");
        Assert.NotNull(banner);
        Assert.True(blipBottom > Span(banner!).Top, $"the blip reaches down to {blipBottom}, under the banner's top at {Span(banner).Top}");

        var levels = RadarPieces.Select(level => level.Select(path => (path, span: Span(game.World.Find(path, activeOnly: false) ?? throw new InvalidOperationException(path)))).ToArray()).ToArray();
        foreach (var (lower, upper) in levels.Zip(levels.Skip(1)))
        {
            foreach (var (below, above) in lower.SelectMany(b => upper.Select(a => (b, a))))
            {
                Assert.True(below.span.Top < above.span.Bottom, $"{below.path} reaches up to {below.span.Top}, over {above.path} from {above.span.Bottom}");
            }
        }
    }

    /// <summary>The lowest and highest canvas heights of an object's rectangle, with every scale and turn of it and its parents.</summary>
    private static (float Bottom, float Top) Span(GameObject go)
    {
        var rt = go.RectTransform;
        var (min, size) = rt.Rect;
        var m = rt.LocalToCanvas();
        float[] ys = [.. new[] { min, min + size, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y) }.Select(c => Vector2.Transform(c, m).Y)];
        return (ys.Min(), ys.Max());
    }
}
