using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>Where the spirit box's controls sit on its screen.</summary>
public sealed class LayoutTests
{
    [Theory]
    [InlineData("ScreenOn")]
    [InlineData("SoundOn")]
    [InlineData("GMPVolume")]
    public void The_controls_stay_clear_of_the_advert_banner_which_stays_up_over_the_box(string control)
    {
        var game = SpiritBoxGame.Open();

        var rt = game.Object(control).RectTransform;
        var (min, _) = rt.Rect;
        var bottom = Vector2.Transform(min, rt.LocalToCanvas()).Y;

        Assert.True(game.Object(control).ActiveInHierarchy);
        Assert.True(bottom > MainScene.BannerLift + BannerSize.Standard.Height, $"{control} reaches down to {bottom}, under the banner's top at {MainScene.BannerLift + BannerSize.Standard.Height}");
    }
}
