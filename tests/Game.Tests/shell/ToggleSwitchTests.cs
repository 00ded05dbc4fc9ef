/*
 * Runs toggle switches inside a started game and compares their state, knob, picture and stored
 * keys with what the music does. Tests of the scene's music switch build their game with
 * MusicSwitchGame, which hands the switch to a SwitchPanel, so starting the game also initialises
 * it. Tests of another switch add a lamp through SwitchRig and call Initialize and Click on it
 * themselves. A saved value has to be in the prefs before the switch is initialised, because its
 * starting state comes from there.
 */
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>
/// The toggle switches: the state they start in, the knob's slide on unscaled time, and what the
/// music switch does to the music flag. Frames of 0.05 s move the knob a fifth of its way.
/// </summary>
public sealed class ToggleSwitchTests
{
    /// <summary>
    /// At SwitchRig.Speed a frame moves the knob 0.05 × 4 = 0.2, so a full slide takes five frames
    /// and Wait(0.5), which is ten, outlasts it.
    /// </summary>
    private const float Dt = 0.05f;

    /// <summary>
    /// The rows put the boundary at zero: 0.5 already starts on, with the knob at the full 1 and
    /// not half way, and -1 starts off like 0. Null means no saved key.
    /// </summary>
    [Theory]
    [InlineData(null, "off", 0f, SliderButtonOn.OffSprite)]
    [InlineData(0f, "off", 0f, SliderButtonOn.OffSprite)]
    [InlineData(-1f, "off", 0f, SliderButtonOn.OffSprite)]
    [InlineData(0.5f, "on", 1f, SliderButtonOn.OnSprite)]
    [InlineData(1f, "on", 1f, SliderButtonOn.OnSprite)]
    public void A_switch_starts_from_its_saved_value_and_never_writes_it(float? saved, string state, float knob, string sprite)
    {
        // The wire callback assigns the lamp, so it must not be read before the game has started.
        SliderButtonOn lamp = null!;
        var game = new GameFixture(wire: s => lamp = SwitchRig.Add(s, "LampSwitch", "Lamp", music: false));
        if (saved is float v)
        {
            game.Prefs.SetFloat("Lamp", v);
        }

        game.Start();
        // No SwitchPanel holds the lamp here, so it is initialised by hand, after its value is
        // stored.
        lamp.Initialize();

        Assert.Equal(state, lamp.State());
        Assert.Equal(knob, lamp.time);
        Assert.Equal(knob, lamp.Slider.Value);
        Assert.Equal(sprite, lamp.background.Sprite?.Path);
        // A missing key turns into null, so one comparison covers both cases: 0.5 must not be
        // normalised to 1, and an absent key must not be created.
        Assert.Equal(saved, game.Prefs.HasKey("Lamp") ? game.Prefs.GetFloat("Lamp") : null);
        Assert.True(game.Options.MusicSource.IsPlaying);
    }

    /// <summary>
    /// The scene's switch keeps its state under "Music" itself: on a first launch it starts on with
    /// the music. On a key of its own it would start off and silence a first launch.
    /// </summary>
    [Theory]
    [InlineData(PrefKeys.Music, null, "on", true)]
    [InlineData(PrefKeys.Music, 0.5f, "on", true)]
    [InlineData(PrefKeys.Music, 0f, "off", false)]
    [InlineData("MusicSwitchState", null, "off", false)]
    public void The_music_switch_starts_from_its_key_and_sets_the_music_flag_to_match(string key, float? saved, string state, bool playing)
    {
        var game = MusicSwitchGame(key);
        if (saved is float v)
        {
            game.Prefs.SetFloat(key, v);
        }

        game.Start();
        var toggle = SwitchRig.MusicSwitch(game.World.Scenes.ActiveScene!);

        var flag = playing ? 1f : 0f;
        Assert.Equal(state, toggle.State());
        Assert.Equal(flag, toggle.Slider.Value);
        Assert.Equal(playing, game.Options.MusicSource.IsPlaying);
        // In the first three rows both reads hit the same key. A saved 0.5 must come back as 1
        // there: the music switch normalises the flag when it starts, while the lamp leaves its
        // value alone.
        Assert.Equal(flag, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.Equal(flag, game.Prefs.GetFloat(key));
    }

    [Fact]
    public void On_a_first_launch_the_scene_music_switch_starts_on_with_the_music()
    {
        // The null key keeps the name the scene gave the switch, so this checks the scene's own
        // wiring.
        var game = MusicSwitchGame(key: null, firstLaunch: true).Start();
        var toggle = SwitchRig.MusicSwitch(game.World.Scenes.ActiveScene!);

        Assert.Equal("on", toggle.State());
        Assert.True(toggle.Music);
        Assert.True(game.Options.MusicSource.IsPlaying);
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
    }

    [Fact]
    public void Tapping_the_music_switch_pauses_at_once_while_the_knob_slides_off_under_the_options_screen()
    {
        var game = MusicSwitchGame(PrefKeys.Music).Start();
        var toggle = SwitchRig.MusicSwitch(game.World.Scenes.ActiveScene!);
        game.Tap("OpenOptions");

        game.Tap("MusicSwitch");

        Assert.False(game.Options.MusicSource.IsPlaying);
        Assert.Equal("moving off", toggle.State());
        // The knob has left 1 but not reached 0, so the tap has started a slide and the picture
        // still shows the old state.
        Assert.InRange(toggle.time, 0.05f, 0.95f);
        Assert.Equal(toggle.time, toggle.Slider.Value);
        Assert.Equal(SliderButtonOn.OnSprite, toggle.background.Sprite?.Path);
        // The game clock stands still here, so a knob moved by scaled time would still be at 1.
        Assert.Equal(0f, game.TimeScale);

        game.Wait(0.5);

        Assert.Equal("off", toggle.State());
        Assert.Equal(0f, toggle.Slider.Value);
        Assert.Equal(SliderButtonOn.OffSprite, toggle.background.Sprite?.Path);
        Assert.Equal(0f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.False(game.Options.MusicSource.IsPlaying);
    }

    [Fact]
    public void The_music_switch_writes_its_own_key_only_when_the_knob_arrives()
    {
        // A key apart from the music flag tells the two writes from each other; under
        // PrefKeys.Music they would land in one place.
        var game = MusicSwitchGame("MusicSwitchState");
        // Without this value the switch would start off and the tap would turn it on.
        game.Prefs.SetFloat("MusicSwitchState", 1f);
        game.Start();
        game.Tap("OpenOptions");

        game.Tap("MusicSwitch");
        game.Frames(1);

        // The flag follows the tap at once, while the switch's own key holds its old 1 until the
        // slide ends.
        Assert.Equal(0f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.Equal(1f, game.Prefs.GetFloat("MusicSwitchState"));

        game.Wait(0.5);

        Assert.Equal(0f, game.Prefs.GetFloat("MusicSwitchState"));
    }

    [Fact]
    public void A_second_quick_tap_turns_the_knob_back_from_where_it_is_and_the_music_goes_on()
    {
        var game = MusicSwitchGame(PrefKeys.Music).Start();
        var toggle = SwitchRig.MusicSwitch(game.World.Scenes.ActiveScene!);
        var music = game.Options.MusicSource;
        game.Tap("OpenOptions");
        game.Tap("MusicSwitch");
        game.Frames(1);
        var knob = toggle.time;
        Assert.InRange(knob, 0.05f, 0.95f);

        game.Tap("MusicSwitch");

        Assert.Equal("moving on", toggle.State());
        // The tap runs one frame itself, so the knob is already one step back: 1 to 0.8 to 0.6 on
        // the way off, then 0.8 again.
        Assert.Equal(knob + (Dt * SwitchRig.Speed), toggle.time, 4);
        Assert.True(music.IsPlaying);

        game.Wait(0.5);

        Assert.Equal("on", toggle.State());
        Assert.Equal(1f, toggle.Slider.Value);
        Assert.Equal(SliderButtonOn.OnSprite, toggle.background.Sprite?.Path);
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.True(music.IsPlaying);
        // One play from the start and one resume from the second tap: a second play would mean the
        // track was started over.
        Assert.Equal(1, game.Audio.Count("audio/music", "play"));
        Assert.Equal(1, game.Audio.Count("audio/music", "resume"));
    }

    [Fact]
    public void A_switch_that_is_not_the_music_switch_slides_over_and_leaves_the_music_and_its_key_alone()
    {
        SliderButtonOn lamp = null!;
        var game = new GameFixture(dt: Dt, wire: s => lamp = SwitchRig.Add(s, "LampSwitch", "Lamp", music: false)).Start();
        lamp.Initialize();
        game.Tap("OpenOptions");

        lamp.Click();
        game.Frames(1);

        Assert.Equal("moving on", lamp.State());

        game.Wait(0.5);

        Assert.Equal("on", lamp.State());
        Assert.Equal(SliderButtonOn.OnSprite, lamp.background.Sprite?.Path);
        // Arriving stores nothing for this switch, unlike the music switch.
        Assert.False(game.Prefs.HasKey("Lamp"));
        Assert.Equal(1f, game.Prefs.GetFloat(PrefKeys.Music));
        Assert.True(game.Options.MusicSource.IsPlaying);
        Assert.Equal(0, game.Audio.Count("audio/music", "pause"));
    }

    /// <summary>The game with its music switch on <paramref name="key"/>, initialised by the option panel before the first frame, as in play.</summary>
    /// <param name="key">The switch's key; null keeps the scene's.</param>
    /// <param name="firstLaunch">An empty store, as on the very first launch.</param>
    private static GameFixture MusicSwitchGame(string? key, bool firstLaunch = false) =>
        new GameFixture(dt: Dt, languagePicked: !firstLaunch, wire: s =>
        {
            // Name and panel are set while the scene is being wired, because Initialize looks the
            // saved value up under Name.
            var music = SwitchRig.MusicSwitch(s);
            music.Name = key ?? music.Name;
            s.Find("Hub")!.GetComponent<Options>()!.optin = new SwitchPanel(music);
        });
}
