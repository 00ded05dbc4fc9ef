/*
 * Exercises the floating targets by calling their placement directly and by tapping one through
 * the view. For a tap, the target is first moved near the centre of the view, and its visibility,
 * countdown, finds and sound are then checked. The countdown runs on scaled time, so opening the
 * options pauses it.
 */
using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The wisps floating around the viewer: where they go, a tap, and their return.</summary>
public sealed class RewardTargetTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void Every_placement_lies_10_units_out_with_the_picture_facing_the_viewer(int seed)
    {
        var game = new GameFixture(seed).Start();
        var target = Targets(game)[0];

        for (var i = 0; i < 50; i++)
        {
            target.Spawn();
            var p = target.Transform.Position;
            Assert.Equal(10f, p.Length(), 3);
            // A dot product above 0.9999 allows less than 1° between the target's forward and the
            // line from the viewer through it.
            Assert.True(Vector3.Dot(Vector3.Normalize(p), target.Transform.Forward) > 0.9999f, $"forward {target.Transform.Forward} is not away from the origin through {p}");
        }

        // The array runs the 200 placements once; left lazy, each check below would place the
        // target anew. On a sphere of radius 10, heights beyond 5 mean more than 30° above or
        // below the horizon.
        var heights = Enumerable.Range(0, 200).Select(_ =>
        {
            target.Spawn();
            return target.Transform.Position.Y;
        }).ToArray();
        Assert.Contains(heights, y => y < -5f);
        Assert.Contains(heights, y => y > 5f);
    }

    [Fact]
    public void A_tap_hides_the_target_with_a_sound_and_a_flash_and_it_returns_elsewhere_after_10_scaled_seconds()
    {
        var game = new GameFixture(dt: 0.1f).Start();
        var target = Targets(game)[0];
        // A little above the centre of the view: clear of the radar disc and the hint panel.
        target.Transform.Position = Vector3.Normalize(game.ViewDirection + (0.15f * game.Camera.Transform.Up)) * GetReward.Distance;
        var finds = game.Finds;
        var balance = game.Player.money;

        game.Tap("ClickObject");

        Assert.False(target.GameObject.ActiveSelf);
        // The tap set 10 and the frame that delivered it has already counted down once.
        Assert.Equal(GetReward.HiddenSeconds - game.Dt, target.t, 4);
        Assert.Equal(finds + 1, game.Finds);
        Assert.True(game.Shown("TargetFlash"));
        // A tap counts as a find but pays nothing.
        Assert.Equal(balance, game.Player.money);

        // Under a modal screen scaled time stands still, and so does the countdown.
        game.Tap("OpenOptions");
        // Three times the hiding time passes, so the target would be back if the countdown ran on
        // unscaled time.
        game.Wait(30);
        Assert.False(target.GameObject.ActiveSelf);
        Assert.False(game.Shown("TargetFlash"));
        game.Tap("CloseOptions");

        var hiddenAt = target.Transform.Position;
        // About 9.9 s were left after the tap, so 9 s are too few and 1.5 s more are enough.
        game.Wait(9);
        Assert.False(target.GameObject.ActiveSelf);
        game.Wait(1.5);
        Assert.True(target.GameObject.ActiveSelf);
        Assert.Equal(10f, target.Transform.Position.Length(), 3);
        Assert.NotEqual(hiddenAt, target.Transform.Position);
    }

    /// <summary>
    /// At volume 0 the tap must still count as a find; only the loudness follows the setting.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void A_tapped_target_sounds_at_the_effects_volume(float volume)
    {
        var game = new GameFixture(dt: 0.1f).Start();
        game.Options.ChangeVolume(volume);
        var target = Targets(game)[0];
        // The offset of 0.15 raises the target about 8.5° above the centre of the view, at its
        // usual distance.
        target.Transform.Position = Vector3.Normalize(game.ViewDirection + (0.15f * game.Camera.Transform.Up)) * GetReward.Distance;
        var finds = game.Finds;

        game.Tap("ClickObject");

        Assert.Equal(finds + 1, game.Finds);
        Assert.Equal(volume, game.Object("TargetSound").GetComponent<AudioSource>()!.Volume);
    }

    private static List<GetReward> Targets(GameFixture game) => game.Object("RewardTargets").GetComponent<RewardTargets>()!.Targets;
}
