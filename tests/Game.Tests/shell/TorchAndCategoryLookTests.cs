/*
 * Checks that two kinds of control show their state: the flashlight icon, through the camera's
 * torch, the spot over the picture and the icon's sprite, and the ritual categories, through the
 * Lock object on their buttons. The tests tap through the real scene and compare objects, sprites
 * and labels. A frame is run wherever the look is expected to follow a change a moment later.
 */
using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>
/// Controls that used to look dead: the flashlight icon lights what the camera films, and a
/// closed ritual category shows its padlock and price in the catalogue until it opens.
/// </summary>
public sealed class TorchAndCategoryLookTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flashlight_lights_the_picture_and_a_second_tap_puts_it_out(bool virtualRoom)
    {
        // IsStandIn makes the camera count as a virtual room, which decides whether TorchSpot may
        // appear; the torch itself must switch on in both cases.
        var camera = new ScriptedCamera { DeviceName = "cam", IsStandIn = virtualRoom };
        var game = new GameFixture(camera: camera).Start();
        game.Tap("OpenOptions");

        game.Tap("FlashLightOn");

        // A virtual room lights its own lamp; over a real picture the torch's spot shows.
        Assert.True(camera.TorchOn);
        Assert.Equal(!virtualRoom, game.Shown("BackgroundCanvas/TorchSpot"));
        Assert.Equal("Настройки/FLESh2", game.Options.FlashLight.GetComponent<Image>()!.Sprite?.Path);

        game.Tap("FlashLightOn");

        Assert.False(camera.TorchOn);
        Assert.False(game.Shown("BackgroundCanvas/TorchSpot"));
        Assert.Equal("Настройки/FLESh", game.Options.FlashLight.GetComponent<Image>()!.Sprite?.Path);
    }

    [Fact]
    public void The_torch_spot_takes_the_night_vision_tint_of_the_picture()
    {
        var game = new GameFixture(camera: new ScriptedCamera { DeviceName = "cam" }).Start();
        game.Tap("OpenOptions");
        game.Tap("FlashLightOn");
        game.Frames(1);

        var picture = game.Object("BackgroundCanvas/imgcam").GetComponent<RawImage>()!;
        // Compared with the picture's current colour and not with a fixed one, so the test holds
        // whatever tint is in force.
        Assert.Equal(picture.Color, game.Object("BackgroundCanvas/TorchSpot").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Closed_categories_show_a_padlock_and_their_price_until_bought()
    {
        var game = new GameFixture().Start();
        game.Player.CheckMoneyChange(5000);
        game.Tap("OpenRituals");

        // The light category has no Lock child at all, which is stricter than having a hidden one.
        Assert.DoesNotContain(game.Object("OpenLightRitual").Children, c => c.Name == "Lock");
        Assert.True(game.Shown("Canvas/Rituals/OpenNormalRitual/Lock"));
        Assert.Equal("1000", game.LabelAt("Rituals/OpenNormalRitual/Lock/Price"));
        Assert.True(game.Shown("Canvas/Rituals/OpenHardRitual/Lock"));
        Assert.Equal("2000", game.LabelAt("Rituals/OpenHardRitual/Lock/Price"));

        // Buying goes through the controller with the price on the padlock, paid from the 5000
        // given above. It must store a 1 for this category and leave the hard one locked.
        game.Options.buyOpenNormalCategory(1000);
        game.Frames(1);

        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.OpenNormalCategory));
        Assert.False(game.Shown("Canvas/Rituals/OpenNormalRitual/Lock"));
        Assert.True(game.Shown("Canvas/Rituals/OpenHardRitual/Lock"));
    }

    [Fact]
    public void An_old_player_sees_every_category_open()
    {
        var game = new GameFixture();
        // Set between building and starting the game, so the preference is already there when the
        // categories are first read. Both padlocks must then be gone without any purchase.
        game.Prefs.SetInt(PrefKeys.OldPlayerRituals, 1);
        game.Start();
        game.Tap("OpenRituals");

        Assert.False(game.Shown("Canvas/Rituals/OpenNormalRitual/Lock"));
        Assert.False(game.Shown("Canvas/Rituals/OpenHardRitual/Lock"));
    }
}
