using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Scenes;

/// <summary>The controls of the screens that the advert banner stays up over sit above it.</summary>
public sealed class BannerClearanceTests
{
    [Theory]
    [InlineData("OpenGMSpBox", "ScreenOn")]
    [InlineData("OpenGMSpBox", "SoundOn")]
    [InlineData("OpenGMSpBox", "GMPVolume")]
    [InlineData("OpenRuletka", "buyProkrutka")]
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
}
