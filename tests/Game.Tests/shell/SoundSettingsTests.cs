/*
 * Checks how the sound settings move between the preferences, the sliders, the percentage label
 * and the audio sources. Stored values are read at start, so tests that need one write it before
 * calling Start; later changes go through the slider or ChangeMusic and are saved at once. The
 * music is on or off, playing at 1 and paused below it, while the effects volume applies in steps
 * to the click and flash sounds. What the audio was told to do is read from the fixture's event
 * log.
 */
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The effects volume, the music flag and the flashlight icon of the options screen.</summary>
public sealed class SoundSettingsTests
{
    /// <summary>
    /// Also the prefix of this clip's log entries: MusicEvents cuts it off with the colon and
    /// space, so "audio/music: play" becomes "play".
    /// </summary>
    private const string MusicClip = "audio/music";

    [Fact]
    public void A_first_launch_saves_both_settings_at_1_shows_100_percent_and_plays_the_music()
    {
        var game = new GameFixture(languagePicked: false).Start();
        var options = game.Options;

        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Volume));
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.Equal("100%", options.volumetxt.Value);
        Assert.Equal(1f, options.Volume.Value);
        Assert.Equal(1f, options.Music.Value);
        Assert.True(options.MusicSource.IsPlaying);
        // The slider and the switch both act on the music at start, yet it must be started once.
        Assert.Equal(["play"], MusicEvents(game));

        // The picker covers the other controls on a first launch, so a language has to be chosen
        // before the options can be tapped.
        game.Tap("SelectRus");
        game.Tap("OpenOptions");

        var clicks = game.Audio.Events.Where(e => e.StartsWith("audio/click: ", StringComparison.Ordinal)).ToArray();
        Assert.Contains("audio/click: play", clicks);
        // Every volume change logged for the click has to be 1; a different value on the way, even
        // if corrected later, would fail.
        Assert.All(clicks.Where(e => e.Contains("volume", StringComparison.Ordinal)), e => Assert.Equal("audio/click: volume=1", e));
        Assert.Equal(1f, options.Flash.Volume);
    }

    [Fact]
    public void Saved_settings_come_back_on_the_sliders_the_label_and_the_sounds()
    {
        var game = new GameFixture();
        game.Prefs.SetFloat(PrefKeys.Volume, 0.29f);
        game.Prefs.SetFloat(PrefKeys.Music, 0f);
        game.Start();
        var options = game.Options;

        Assert.Equal("29%", options.volumetxt.Value);
        Assert.Equal(0.29f, options.Volume.Value);
        Assert.Equal(0.29f, options.Click.Volume);
        Assert.Equal(0.29f, options.Flash.Volume);
        Assert.Equal(0f, options.Music.Value);
        Assert.False(options.MusicSource.IsPlaying);
        // Starting with the music off must leave the stored 0 alone; compare the next test, where
        // a value between the ends is rewritten to 1.
        Assert.Equal(0f, game.Prefs.GetFloat(PrefKeys.Music));
    }

    /// <summary>
    /// The music switch shares the "Music" key: a saved value between 0 and 1 starts the switch on,
    /// and the switch then plays the music and stores 1, before the first frame.
    /// </summary>
    [Fact]
    public void A_saved_music_value_below_the_top_turns_the_shared_switch_on_and_the_music_with_it()
    {
        var game = new GameFixture();
        game.Prefs.SetFloat(PrefKeys.Music, 0.5f);
        game.Start();

        // The field still holds the value read at start, while the preference below has already
        // been replaced by the switch.
        Assert.Equal(0.5f, game.Options.music);
        Assert.True(game.Options.MusicSource.IsPlaying);
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
    }

    /// <summary>The label truncates v × 100 in single precision: 0.29 is 28.99999... in double precision but 29 in single.</summary>
    [Theory]
    [InlineData(0.29f, "29%")]
    [InlineData(0.005f, "0%")]
    [InlineData(0.999f, "99%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0f, "0%")]
    public void Moving_the_effects_slider_shows_saves_and_applies_the_volume(float v, string label)
    {
        var game = new GameFixture().Start();
        var options = game.Options;

        // Assigning the value is enough to run the change handler, so no drag is needed. For 0.999
        // the label gets 99.9 cut to 99, while the exact value is saved and applied.
        options.Volume.Value = v;

        Assert.Equal(label, options.volumetxt.Value);
        Assert.Equal(v, game.Prefs.GetFloat(PrefKeys.Volume));
        Assert.Equal(v, options.Click.Volume);
        Assert.Equal(v, options.Flash.Volume);

        // The field keeps what was read at start-up.
        Assert.Equal(1f, options.volume);
    }

    [Fact]
    public void The_music_pauses_below_the_top_of_its_slider_and_goes_on_from_there_at_the_top()
    {
        var game = new GameFixture().Start();
        var options = game.Options;
        var music = options.MusicSource;
        game.Wait(2);

        // The slider has two positions; a stored flag can still hold any value.
        options.ChangeMusic(0.99f);
        var pausedAt = music.Position;
        // Lets time pass while paused; if the source kept running, the position compared below
        // would be about 1 s further on.
        game.Wait(1);

        Assert.False(music.IsPlaying);
        Assert.Equal(0.99f, game.Prefs.GetFloat(PrefKeys.Music));

        options.ChangeMusic(1f);

        Assert.True(music.IsPlaying);
        Assert.Equal(pausedAt, music.Position, 6);
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.Equal(1f, options.music);

        game.Wait(1);
        // A second call at the top, with the music already playing, must neither restart nor
        // resume it: the log ends with a single "resume".
        options.ChangeMusic(1f);

        Assert.True(music.IsPlaying);
        // About 1 s has been played since the pause point; 0.9 leaves room for frame rounding and
        // still rules out a restart from there.
        Assert.True(music.Position > pausedAt + 0.9);
        Assert.Equal(["play", "pause", "resume"], MusicEvents(game));
    }

    [Fact]
    public void Tapping_the_flashlight_icon_swaps_its_picture_and_twice_brings_the_first_back()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenOptions");
        var icon = game.Options.FlashLight.GetComponent<Image>()!;
        Assert.Equal("Настройки/FLESh", icon.Sprite?.Path);

        game.Tap("FlashLightOn");

        // The flag and the picture have to change together: true goes with FLESh2, false with
        // FLESh.
        Assert.True(game.Options.flashlight);
        Assert.Equal("Настройки/FLESh2", icon.Sprite?.Path);

        game.Tap("FlashLightOn");

        Assert.False(game.Options.flashlight);
        Assert.Equal("Настройки/FLESh", icon.Sprite?.Path);
    }

    /// <summary>What the music's voice was asked to do, volume changes aside.</summary>
    private static string[] MusicEvents(GameFixture game) =>
    [
        .. game.Audio.Events
            .Where(e => e.StartsWith(MusicClip + ": ", StringComparison.Ordinal) && !e.Contains("volume", StringComparison.Ordinal))
            .Select(e => e[(MusicClip.Length + 2)..]),
    ];
}
