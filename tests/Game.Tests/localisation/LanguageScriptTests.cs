/*
 * Runs the whole game through a fixture and changes the language with scripted clicks, then reads
 * the result from the store and from labels found by their path. The store is the link between
 * launches: two fixtures over one store behave like the same installation started twice.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The language choice driven by automation scripts through the whole game, as a player's clicks reach it.</summary>
public sealed class LanguageScriptTests
{
    [Fact]
    public void Picking_Japanese_on_the_first_launch_is_kept_for_the_next_launch()
    {
        // Held outside the fixtures so that the second launch finds what the first one stored.
        var prefs = new MemoryPreferenceStore();
        var first = new GameFixture(prefs: prefs, languagePicked: false).Start();

        first.Run("click SelectJpn");

        Assert.Equal(2, prefs.GetInt("Language"));
        Assert.Equal(1, prefs.GetInt("FIRSTLAUNCH"));
        Assert.False(first.Shown("FirstSelect"));

        // A new game over the same store. It is again told that no language was picked beforehand,
        // so a hidden picker has to come from the first run's click.
        var second = new GameFixture(prefs: prefs, languagePicked: false).Start();
        second.Run("frames 2", "click OpenOptions");

        Assert.False(second.Shown("FirstSelect"));
        Assert.Equal(2, second.Texts.getIDLANGUAGE());
        Assert.Equal("日本語", second.LabelAt("GMOptions/LanguageRow/textleng"));
        // The title comes from the language file and the language name from the built-in texts, so
        // both sources are seen to be Japanese.
        Assert.Equal("設定", second.LabelAt("GMOptions/TitleBar/Title"));
    }

    /// <summary>
    /// Two of the cases wrap round: forwards from 2 to 0 and backwards from 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(1, "nextL", 2, "日本語")]
    [InlineData(2, "nextL", 0, "Русский")]
    [InlineData(0, "previousL", 2, "日本語")]
    [InlineData(1, "previousL", 0, "Русский")]
    public void The_arrows_of_the_options_screen_step_the_language(int from, string arrow, int to, string name)
    {
        var game = GameFixture.InLanguage(from);

        game.Run("click OpenOptions", "click " + arrow);

        Assert.Equal(to, game.Prefs.GetInt("Language"));
        Assert.Equal(name, game.LabelAt("GMOptions/LanguageRow/textleng"));
    }
}
