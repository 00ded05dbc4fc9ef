/*
 * Sets the box's fields or waits on its timer, then compares frequency, readout and word display
 * after a known number of frames. SpiritBoxGame opens the screen with the box still off, so each
 * test that needs scanning taps ScreenOn first. The waiting tests rest on one timer, drawn between
 * 30 and 79 seconds.
 */
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>The frequency, the scanning dots and the words, on the box's own unscaled time.</summary>
public sealed class ScanTests
{
    /// <summary>A frequency, one frame's length, and the frequency and readout after that frame.</summary>
    [Theory]
    [InlineData(249.99f, 0.02f, 60f, "60")]
    [InlineData(249.98f, 0.02f, 250f, "250")]
    [InlineData(100f, 1f / 60f, 100.02f, "100.02")]
    [InlineData(100f, 0.004f, 100f, "100")]
    [InlineData(87.4f, 0.25f, 87.65f, "87.65")]
    public void Each_frame_adds_its_length_in_hundredths_and_past_250_starts_again_at_60(float from, float dt, float to, string shown)
    {
        // The frame length is rounded to hundredths: 0.0167 adds 0.02 and 0.004 adds nothing.
        // Reaching 250 exactly is allowed, since 249.98 + 0.02 stays, while 250.01 wraps to 60.
        var game = SpiritBoxGame.Open(dt: dt);
        game.Tap("ScreenOn");
        var box = game.Box();
        // Set after the tap, whose own frame would otherwise move it on.
        box.Fvalue = from;

        game.Frames(1);

        Assert.Equal(to, box.Fvalue);
        Assert.Equal(shown, box.FMvalue.Value);
    }

    [Fact]
    public void Under_the_screens_time_scale_of_0_the_dots_cycle_once_a_second_and_the_frequency_drifts()
    {
        var game = SpiritBoxGame.Open();
        game.Tap("ScreenOn");
        var box = game.Box();
        Assert.Equal(0f, game.TimeScale);
        box.Fvalue = 100f;
        // With the dot timer at zero, each one-second wait crosses one step of the dots.
        box.timefs = 0f;

        var seen = new List<string>();
        for (var second = 0; second < 5; second++)
        {
            game.Wait(1);
            seen.Add(game.Display());
        }

        Assert.Equal([". ", ". . ", ". . . ", ". ", ". . "], seen);
        // Twenty frames of 0.25 add exactly 5, as a quarter has no rounding error.
        Assert.Equal(105f, box.Fvalue);
        Assert.Equal("105", box.FMvalue.Value);
    }

    [Fact]
    public void While_off_nothing_drifts_or_counts()
    {
        var game = SpiritBoxGame.Open();
        var box = game.Box();
        var (frequency, timer) = (box.Fvalue, box.time);

        // Longer than the longest draw of 79 s, so a running timer would have brought a word.
        game.Wait(100);

        Assert.Equal((frequency, timer), (box.Fvalue, box.time));
        Assert.Equal(-1, box.idword);
        Assert.False(box.Screen.ActiveInHierarchy);
    }

    [Fact]
    public void A_word_comes_30_to_79_s_after_switching_on_and_stays_in_place_of_the_dots()
    {
        var game = SpiritBoxGame.Open();
        var words = SpiritBoxGame.ShippedWords("Eng_words");
        game.Tap("ScreenOn");

        var shown = new HashSet<string>();
        var waited = 0.0;
        while (game.Box().idword < 0 && waited < 81)
        {
            game.Frames(1);
            waited += game.Dt;
            shown.Add(game.Display());
        }

        // The tap's own frame counts for the box but not in waited, hence one frame less at the
        // lower end.
        Assert.InRange(waited, 30 - game.Dt, 79);
        // The word was the last string added, so dropping it leaves what was shown while scanning.
        Assert.Subset(SpiritBoxGame.Dots.ToHashSet(), shown.SkipLast(1).ToHashSet());
        var box = game.Box();
        Assert.Equal(words[box.idword], box.nowslovo);
        Assert.Equal(box.nowslovo, game.Display());

        // The dots go on counting but are not shown while a word is.
        game.Wait(3);
        Assert.Contains(game.Display(), words);
    }

    [Fact]
    public void Switching_off_while_a_word_is_shown_clears_it_at_once_and_the_next_switch_on_scans_again()
    {
        var game = SpiritBoxGame.Open();
        game.Tap("ScreenOn");
        game.WaitForWord();
        var frequency = game.Box().Fvalue;

        game.Tap("ScreenOn");

        var box = game.Box();
        Assert.Equal(("", "", -1), (game.Display(), box.nowslovo, box.idword));
        Assert.InRange(box.time, 30, 79);
        Assert.Equal(frequency, box.Fvalue);

        game.Tap("ScreenOn");
        game.Wait(1);
        Assert.Equal(". ", game.Display());
        // Adds the second already waited above.
        var waited = game.WaitForWord() + 1;
        Assert.InRange(waited, 30 - game.Dt, 79 + game.Dt);
    }
}
