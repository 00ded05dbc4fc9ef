/*
 * Covers three pieces of state that must stay consistent: the radar hint's closed flag, the
 * first-launch language picker and the paired music controls. The hint test starts two games on
 * one preference store, which stands for two launches by the same player. The others run a single
 * game and compare what is shown or set after keys, taps and drags.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The radar's hint panel across launches, the picker's Esc, and the music controls agreeing.</summary>
public sealed class HintAndPickerTests
{
    [Fact]
    public void A_closed_hint_stays_closed_on_the_next_launch_and_a_sighting_leaves_it_up()
    {
        var prefs = new MemoryPreferenceStore();
        var first = new GameFixture(prefs: prefs).Start();
        first.Radar.Angle = 0f;
        // Shortens the wait for a sighting to 0.1 s, so it happens within the next second;
        // timeDespawn below ends it the same way.
        first.Radar.timespawn = 0.1f;
        first.Wait(1);
        Assert.True(first.Radar.spawned);
        Assert.True(first.Shown("Message"));
        first.Radar.timeDespawn = 0.1f;
        first.Wait(1);
        Assert.True(first.Shown("Message"));
        // The flag is written only by the player's own close, not by a sighting coming or going.
        Assert.False(prefs.HasKey(PrefKeys.HintClosed));

        first.Tap("CloseMessage");
        Assert.False(first.Shown("Message"));

        var second = new GameFixture(prefs: prefs).Start();
        Assert.False(second.Shown("Message"));
    }

    [Fact]
    public void Esc_on_the_first_launch_picker_closes_nothing_behind_it()
    {
        var game = new GameFixture(languagePicked: false).Start();

        game.Key(Key.Escape);

        Assert.True(game.Shown("FirstSelect"));
        Assert.True(game.Shown("Message"));
    }

    [Fact]
    public void The_music_slider_and_switch_never_disagree()
    {
        var game = new GameFixture().Start();
        game.Tap("OpenOptions");
        var slider = game.Options.Music;
        var musicSwitch = game.Selector.music;
        Assert.Equal(1f, slider.Value);
        Assert.True(musicSwitch.value);

        // Drags far past the left end, so the slider must stop at 0 and take the switch and the
        // music with it.
        game.Run("drag Music -2000 0");
        game.Wait(1);
        Assert.Equal(0f, slider.Value);
        Assert.False(musicSwitch.value);
        Assert.False(game.Options.MusicSource.IsPlaying);

        game.Tap("MusicSwitch");
        game.Wait(1);
        Assert.Equal(1f, slider.Value);
        Assert.True(musicSwitch.value);
        Assert.True(game.Options.MusicSource.IsPlaying);

        // A shorter drag may end at either side, so the test accepts 0 or 1 but no value between,
        // and requires the switch to match.
        game.Run("drag Music -300 0");
        game.Wait(1);
        Assert.True(slider.Value is 0f or 1f);
        Assert.Equal(slider.Value >= 1f, musicSwitch.value);
    }
}
