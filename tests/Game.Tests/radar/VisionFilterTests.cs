/*
 * Drives the filter number num of the options panel, where 0 is the negative overlay, 1 the
 * thermal effect and 2 the green night tint. The arrows and setVision turn that number into the
 * state of three things: the overlay object, the effect's m_Enable and the colour of the camera
 * picture. Writing num alone applies nothing, and the tests use this to keep choosing, applying
 * and labelling apart. The last two tests check that loaded texts and stored preferences reach the
 * same panel.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The vision-filter row of the options screen and what each filter switches.</summary>
public sealed class VisionFilterTests
{
    /// <summary>
    /// Three taps from 0 come back to 0, so the two rows cover both wraps: Next from 2 to 0 and
    /// Previous from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData("Next", new[] { 1, 2, 0 })]
    [InlineData("Previous", new[] { 2, 1, 0 })]
    public void The_arrows_step_through_the_three_filters_and_come_round_again(string arrow, int[] expected)
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        game.Tap("OpenOptions");
        game.Selector.num = 0;

        var seen = new List<int>();
        foreach (var _ in expected)
        {
            game.Tap(arrow);
            seen.Add(game.Selector.num);
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(17)]
    public void A_number_outside_the_filters_is_kept_and_applies_nothing(int outside)
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        var selector = game.Selector;
        // Starts from a known applied filter; together with the marker text, any later switching
        // or relabelling would show.
        selector.NightVision();
        selector.txt.Value = "as it was";
        selector.num = outside;

        // A plain step would bring some of these numbers back into range, -1 to 0 with Next or 3
        // to 2 with Previous. The number must stay where it is instead, so the arrows are no way
        // out of a bad value.
        selector.Next();
        selector.Previous();
        selector.setVision();

        Assert.Equal(outside, selector.num);
        Assert.Equal(OptionIni.NightVisionTint, selector.imgcam.Color);
        Assert.False(selector.negative.ActiveSelf);
        Assert.False(selector.termalvision.m_Enable);
        Assert.Equal("as it was", selector.txt.Value);
    }

    /// <summary>Each filter reached by the Next arrow from the one before it, so every filter also undoes the last.</summary>
    [Theory]
    [InlineData(2, 0, true, false, 1f, 1f, 1f)]
    [InlineData(0, 1, false, true, 1f, 1f, 1f)]
    [InlineData(1, 2, false, false, 0f, 0.78f, 0f)]
    public void Each_filter_switches_the_overlay_the_thermal_effect_and_the_tint(int from, int to, bool overlay, bool thermal, float r, float g, float b)
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        var selector = game.Selector;
        selector.num = from;
        selector.setVision();
        game.Host.StepFrame();

        game.Tap("OpenOptions");
        game.Tap("Next");

        Assert.Equal(to, selector.num);
        // Find passes over inactive objects unless told otherwise, so null here means the overlay
        // is switched off, not that it is missing.
        Assert.Equal(overlay, game.World.Find("BackgroundCanvas/negative") != null);
        Assert.Equal(thermal, game.Thermal.m_Enable);

        // What the window's renderer sees: the camera's image goes through the effect only under thermal vision.
        Assert.Equal(thermal ? game.Thermal : null, RenderHooks.ImageEffect(game.World));

        // Exactly the single-precision 0.78 for night vision: the colour multiplies the picture.
        Assert.Equal(new Color(r, g, b, 1f), game.World.Find("imgcam")!.GetComponent<RawImage>()!.Color);
    }

    [Fact]
    public void The_game_starts_with_the_scene_filter_applied_and_named()
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();

        Assert.Equal(MainScene.StartFilter, game.Selector.num);
        // The literal ties the constant to night vision, the filter that the checks below
        // describe: no overlay, no thermal effect, green tint.
        Assert.Equal(2, MainScene.StartFilter);
        Assert.Null(game.World.Find("BackgroundCanvas/negative"));
        Assert.False(game.Thermal.m_Enable);
        Assert.Equal(OptionIni.NightVisionTint, game.World.Find("imgcam")!.GetComponent<RawImage>()!.Color);
        // The options screen is closed at this point, so its label is found only with activeOnly
        // set to false.
        Assert.Equal("Ночная съёмка", game.World.Find("Canvas/GMOptions/FilterRow/txt", activeOnly: false)!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// The game starts in Russian; the first nextL moves to English and the second to Japanese, the
    /// order of the two expected names.
    /// </summary>
    [Theory]
    [InlineData(0, "Negative", "ネガ")]
    [InlineData(1, "Thermal camera", "熱カメラ")]
    [InlineData(2, "Night vision", "暗視")]
    public void A_language_change_reapplies_the_filter_and_names_it_in_the_new_language(int filter, string english, string japanese)
    {
        var game = new GameFixture(seed: 7, dt: 1f / 30f).Start();
        var selector = game.Selector;
        selector.num = filter;
        selector.setVision();
        // The tuple holds copies of the values, so it stays a snapshot while the selector is
        // changed below. Both flags are then flipped and the tint set to a grey that none of the
        // filters uses, which makes all three values wrong in every row until the filter is
        // reapplied.
        var applied = (selector.negative.ActiveSelf, selector.termalvision.m_Enable, selector.imgcam.Color);

        // Something changed the picture since; loading the texts puts the filter back.
        selector.negative.SetActive(!applied.ActiveSelf);
        selector.termalvision.m_Enable = !applied.m_Enable;
        selector.imgcam.Color = new Color(0.5f, 0.5f, 0.5f, 1f);
        game.Tap("OpenOptions");
        game.Tap("nextL");

        Assert.Equal(english, selector.txt.Value);
        Assert.Equal(applied, (selector.negative.ActiveSelf, selector.termalvision.m_Enable, selector.imgcam.Color));

        game.Tap("nextL");
        Assert.Equal(japanese, selector.txt.Value);
        Assert.Equal(filter, selector.num);
    }

    [Fact]
    public void The_screen_controller_initialises_the_panel_before_the_first_frame_and_on_request()
    {
        var prefs = new MemoryPreferenceStore();
        // The preferences have to be in the store before Start, because the panel takes them up
        // while the game starts. Language 1 is English, as the label checked below shows.
        prefs.SetFloat("Music", 0f);
        prefs.SetInt("Language", 1);
        var game = new GameFixture(seed: 7, dt: 1f / 30f, prefs: prefs).Start();
        var selector = game.Selector;

        // The saved "off" reached the music switch at start-up.
        Assert.False(selector.music.value);
        Assert.Equal(0f, selector.music.Slider.Value);

        // Labelled at start-up in the stored language.
        Assert.Equal("Night vision", selector.txt.Value);

        // Neither the new number nor the new music value shows by itself; Inioptions has to read
        // both again. As setVision is not called, thermal vision must stay off although its name
        // is displayed.
        selector.num = 1;
        prefs.SetFloat("Music", 1f);
        game.Options.Inioptions();

        Assert.True(selector.music.value);
        Assert.Equal(1f, selector.music.Slider.Value);
        Assert.Equal("Thermal camera", selector.txt.Value);

        // Initialising only labels: the filter itself is left as it was.
        Assert.False(selector.termalvision.m_Enable);
    }
}
