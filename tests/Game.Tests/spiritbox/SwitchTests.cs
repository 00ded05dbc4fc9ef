/*
 * Taps the buttons in set orders and checks the two switches, the noise, the pictures and the
 * stored volume together. The box keeps a display switch and a sound switch, and the noise plays
 * when both are 1 and the screen is open. The audio event log backs up IsPlaying, since it shows
 * what was last asked of the source.
 */
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>The power and sound buttons, the noise they play or pause, the pictures they show, and the volume slider.</summary>
public sealed class SwitchTests
{
    private const string Noise = "audio/radio_noise";

    /// <summary>Taps in order, then: display switch, sound switch, noise playing, power picture, sound picture.</summary>
    public static TheoryData<string[], int, int, bool, string, string> Taps => new()
    {
        { ["SoundOn"], 0, 0, false, GMPBOX.PowerOffSprite, GMPBOX.SoundSprite },
        { ["ScreenOn"], 1, 0, false, GMPBOX.PowerOnSprite, GMPBOX.SilentSprite },
        { ["ScreenOn", "SoundOn"], 1, 1, true, GMPBOX.PowerOnSprite, GMPBOX.SoundSprite },
        { ["ScreenOn", "SoundOn", "SoundOn"], 1, 0, false, GMPBOX.PowerOnSprite, GMPBOX.SilentSprite },
        { ["ScreenOn", "SoundOn", "ScreenOn"], 0, 1, false, GMPBOX.PowerOffSprite, GMPBOX.SoundSprite },

        // Switching off keeps the sound switch: on again, the box sounds at once.
        { ["ScreenOn", "SoundOn", "ScreenOn", "ScreenOn"], 1, 1, true, GMPBOX.PowerOnSprite, GMPBOX.SoundSprite },

        // The sound button while off sets the sound off, and the noise stays paused.
        { ["ScreenOn", "SoundOn", "ScreenOn", "SoundOn"], 0, 0, false, GMPBOX.PowerOffSprite, GMPBOX.SoundSprite },
        { ["ScreenOn", "SoundOn", "ScreenOn", "SoundOn", "ScreenOn"], 1, 0, false, GMPBOX.PowerOnSprite, GMPBOX.SilentSprite },
    };

    /// <summary>
    /// The speaker picture depends on both switches: the silent one appears when the box is on with
    /// its sound off, and a box that is off shows the sound picture. Tapping SoundOn while off
    /// leaves the sound at 0, whether it was 0 or 1 before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Taps))]
    public void The_buttons_move_the_box_between_off_silent_and_sounding(string[] taps, int screen, int sound, bool playing, string power, string speaker)
    {
        var game = SpiritBoxGame.Open();
        foreach (var tap in taps)
        {
            game.Tap(tap);
        }

        var box = game.Box();
        Assert.Equal((screen, sound), (box.screen, box.sound));
        Assert.Equal(playing, box.GMPSource.IsPlaying);
        Assert.Equal(screen == 1, box.Screen.ActiveInHierarchy);
        Assert.Equal(screen == 1, box.Lamp.ActiveInHierarchy);
        Assert.Equal(power, Picture(game, "ScreenOn"));
        Assert.Equal(speaker, Picture(game, "SoundOn"));
        // The "p" lets play and pause through and drops volume events. Where the noise was never
        // started there is no event, the comparison with null is false, and that matches the
        // expected silence.
        Assert.Equal(playing, game.Audio.Events.LastOrDefault(e => e.StartsWith(Noise + ": p", StringComparison.Ordinal)) == Noise + ": play");
    }

    [Fact]
    public void A_first_run_stores_0_3_and_the_slider_changes_the_noise_without_storing()
    {
        // Starts the game without SpiritBoxGame.Open, to see that the key is absent until the
        // box's screen is first opened.
        var game = new GameFixture();
        game.Start();
        Assert.False(game.Prefs.HasKey(PrefKeys.GMPVolume));

        game.Tap("OpenGMSpBox");
        game.Frames(1);
        var box = game.Box();
        Assert.Equal(0.3f, game.Prefs.GetFloat(PrefKeys.GMPVolume));
        Assert.Equal(0.3f, box.Volume.Value);
        Assert.Equal(0.3f, box.GMPSource.Volume);

        game.Tap("ScreenOn");
        game.Tap("SoundOn");
        Assert.Equal(0, new ScriptRunner(game.Host, TextWriter.Null).Run(["drag GMPVolume 250 0"]));

        // The exact position depends on the slider's geometry, so the test asks just for a clear
        // move up from 0.3 and then compares the source with whatever value the slider took.
        Assert.True(box.Volume.Value > 0.5f, $"the slider stands at {box.Volume.Value}");
        Assert.Equal(box.Volume.Value, box.GMPSource.Volume);
        // Formatted with the invariant culture, so a decimal comma on the test machine cannot
        // break the match.
        Assert.Contains(FormattableString.Invariant($"{Noise}: volume={box.Volume.Value}"), game.Audio.Events);
        Assert.Equal(0.3f, game.Prefs.GetFloat(PrefKeys.GMPVolume));
    }

    [Fact]
    public void A_stored_volume_is_what_the_box_starts_from_and_is_not_rewritten()
    {
        var game = new GameFixture();
        // Differs from the default 0.3, so overwriting it on opening would show.
        game.Prefs.SetFloat(PrefKeys.GMPVolume, 0.75f);
        game.Start();
        game.Tap("OpenGMSpBox");
        game.Tap("ScreenOn");
        game.Tap("SoundOn");

        Assert.Equal(0.75f, game.Box().Volume.Value);
        Assert.Equal(0.75f, game.Box().GMPSource.Volume);
        Assert.Equal(0.75f, game.Prefs.GetFloat(PrefKeys.GMPVolume));
    }

    [Fact]
    public void Closing_the_screen_silences_the_box_and_opening_it_again_brings_the_noise_back()
    {
        var game = SpiritBoxGame.Open();
        game.Tap("ScreenOn");
        game.Tap("SoundOn");

        game.Tap("CloseGMSpBox");
        Assert.False(game.Box().GMPSource.IsPlaying);
        // This filter takes in volume events too, so pausing must be the very last thing done to
        // the noise.
        Assert.Equal(Noise + ": pause", game.Audio.Events.Last(e => e.StartsWith(Noise, StringComparison.Ordinal)));

        game.Tap("OpenGMSpBox");
        Assert.True(game.Box().GMPSource.IsPlaying);
        // Closing leaves both switches at 1, which is how reopening knows to sound again.
        Assert.Equal((1, 1), (game.Box().screen, game.Box().sound));
    }

    /// <summary>
    /// Null when the button has no sprite.
    /// </summary>
    private static string? Picture(GameFixture game, string button) =>
        game.Object(button).GetComponent<Wraithwatch.Engine.Ui.Image>()!.Sprite?.Path;
}
