using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>The vision-filter row of the options screen and what each filter switches.</summary>
public sealed class VisionFilterTests
{
    [Theory]
    [InlineData("Next", new[] { 1, 2, 0 })]
    [InlineData("Previous", new[] { 2, 1, 0 })]
    public void The_arrows_step_through_the_three_filters_and_come_round_again(string arrow, int[] expected)
    {
        var game = new MainSceneRun();
        game.Tap("OpenOptions");
        Assert.Equal(0, game.Selector.num);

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
        var game = new MainSceneRun();
        var selector = game.Selector;
        selector.NightVision();
        selector.txt.Value = "as it was";
        selector.num = outside;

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
        var game = new MainSceneRun();
        var selector = game.Selector;
        selector.num = from;
        selector.setVision();
        game.Host.StepFrame();

        game.Tap("OpenOptions");
        game.Tap("Next");

        Assert.Equal(to, selector.num);
        Assert.Equal(overlay, game.World.Find("BackgroundCanvas/negative") != null);
        Assert.Equal(thermal, game.Thermal.m_Enable);

        // What the window's renderer sees: the camera's image goes through the effect only under thermal vision.
        Assert.Equal(thermal ? game.Thermal : null, RenderHooks.ImageEffect(game.World));

        // Exactly the single-precision 0.78 for night vision: the colour multiplies the picture.
        Assert.Equal(new Color(r, g, b, 1f), game.World.Find("CameraBackground")!.GetComponent<RawImage>()!.Color);
    }

    [Fact]
    public void Relabelling_after_a_language_load_reapplies_the_filter_and_names_it_in_the_new_language()
    {
        var game = new MainSceneRun();
        var names = new FilterNamesTable();
        var selector = game.Selector;
        selector.alt = names;
        selector.num = 2;
        selector.setVision();
        Assert.Equal("Ночная сьемка", selector.txt.Value);

        // Something changed the picture since; the next load of the texts puts the filter back.
        selector.imgcam.Color = Color.White;
        names.Language = 1;
        selector.setVision();

        Assert.Equal("Night vision", selector.txt.Value);
        Assert.Equal(OptionIni.NightVisionTint, selector.imgcam.Color);
    }

    [Fact]
    public void The_screen_controller_initialises_the_panel_before_the_first_frame_and_on_request()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat("Music", 0f);
        var game = new MainSceneRun(prefs: prefs);
        var names = new FilterNamesTable();
        var selector = game.Selector;

        // The saved "off" reached the music switch at start-up.
        Assert.False(selector.music.value);
        Assert.Equal(0f, selector.music.Slider.Value);

        selector.alt = names;
        selector.num = 1;
        prefs.SetFloat("Music", 1f);
        game.Options.Inioptions();

        Assert.True(selector.music.value);
        Assert.Equal(1f, selector.music.Slider.Value);
        Assert.Equal("Тепловизор", selector.txt.Value);

        // Initialising only labels: the filter itself is left as it was.
        Assert.False(selector.termalvision.m_Enable);
    }
}
