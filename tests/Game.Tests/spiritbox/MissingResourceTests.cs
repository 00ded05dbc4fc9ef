/*
 * Opens the game on a copy of the resources from which the noise and the button pictures were
 * deleted, then uses the box as usual. The switches and the word must work as normal, while the
 * log names each missing file a single time.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Scenes;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>A spirit box whose noise or button pictures are not installed: it works silent and plain, and each missing file is logged once.</summary>
public sealed class MissingResourceTests
{
    [Fact]
    public void Without_its_noise_and_pictures_the_box_scans_silent_on_plain_buttons()
    {
        using var tree = new ResourceCopy();
        tree.Delete("Spirit box");
        tree.Delete("audio/radio_noise.wav");
        var game = SpiritBoxGame.Open(resourceRoot: tree.Root);

        game.Tap("ScreenOn");
        game.Tap("SoundOn");
        // Three taps leave the sound switch on after showing both of its pictures, some of them
        // repeatedly, so the log checks below also prove that a repeated lookup adds no second
        // line.
        game.Tap("SoundOn");
        game.Tap("SoundOn");
        game.WaitForWord();

        var box = game.Box();
        Assert.Equal((1, 1), (box.screen, box.sound));
        Assert.True(box.Screen.ActiveInHierarchy);
        Assert.False(box.GMPSource.IsPlaying);
        Assert.DoesNotContain(game.Audio.Events, e => e.StartsWith("audio/radio_noise", StringComparison.Ordinal));
        foreach (var button in new[] { "ScreenOn", "SoundOn" })
        {
            var face = game.Object(button).GetComponent<Image>()!;
            Assert.Null(face.Sprite);
            Assert.Equal(Theme.ButtonFill, face.Color);
        }

        Assert.Single(game.Log.Lines, l => l.Contains("\"audio/radio_noise\"", StringComparison.Ordinal));
        foreach (var sprite in new[] { GMPBOX.PowerOnSprite, GMPBOX.PowerOffSprite, GMPBOX.SoundSprite, GMPBOX.SilentSprite })
        {
            Assert.Single(game.Log.Lines, l => l.Contains($"\"{sprite}\"", StringComparison.Ordinal));
        }
    }
}
