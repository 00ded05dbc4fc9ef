/*
 * Follows the first launch from an empty preference store to a chosen language. The launch itself
 * stores Russian, but the FIRSTLAUNCH mark is written only when a language is picked, and that
 * mark decides whether the picker appears. The tests read the store, the labels and the picker's
 * visibility, and tap the real buttons through the host's input.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The language picker of the first launch, and what the first launch stores.</summary>
public sealed class FirstLaunchTests
{
    [Fact]
    public void A_first_launch_shows_Russian_stores_it_and_shows_the_picker()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        Assert.Equal(0, rig.Texts.getIDLANGUAGE());
        // The key is checked besides its value, because 0 is also what an unset integer would look
        // like.
        Assert.True(rig.Prefs.HasKey("Language"));
        Assert.Equal(0, rig.Prefs.GetInt("Language"));
        Assert.Equal("rus 0", rig.Texts.allText[0].Value);
        Assert.True(rig.Picker.GameObject.ActiveInHierarchy);
        Assert.Equal("rus 21", rig.Texts.allText[21].Value);
        // Showing the picker must not set the mark, or a player who quits without choosing would
        // not be asked again.
        Assert.False(rig.Prefs.HasKey("FIRSTLAUNCH"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-5)]
    public void Any_stored_first_launch_mark_hides_the_picker(int mark)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("FIRSTLAUNCH", mark);

        var rig = TextRig.Launch(tree.Root, prefs);

        // The presence of the mark counts, not its value: 0 and -5 hide the picker just as 1 does.
        Assert.False(rig.Picker.GameObject.ActiveInHierarchy);
        Assert.Equal(mark, prefs.GetInt("FIRSTLAUNCH"));
    }

    [Theory]
    [InlineData("SelectRus", 0, "Русский", "Lenguage/Rus_words", "rus")]
    [InlineData("SelectEng", 1, "English", "Lenguage/Eng_words", "eng")]
    [InlineData("SelectJpn", 2, "日本語", "Lenguage/Jap_words", "jpn")]
    public void Picking_a_language_stores_it_marks_the_launch_and_hides_the_picker(string button, int id, string name, string words, string tag)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);
        // The launch has already relabelled everything once; clearing the list leaves only the
        // calls caused by the pick.
        rig.Relabels.Calls.Clear();
        var commits = rig.Prefs.Commits;

        // The tap is queued at the button's place on the canvas and takes effect in the frame
        // stepped next.
        rig.Host.World.Input.Tap(Engine.Hosting.GameControls.CanvasPointOf(rig.Host.World, rig.Host.World.Find(button)!)!.Value);
        rig.Host.StepFrame();

        // The language and the mark are one commit: a crash between them would ask again.
        Assert.Equal(commits + 1, rig.Prefs.Commits);
        Assert.Equal(id, rig.Prefs.GetInt("Language"));
        Assert.Equal(1, rig.Prefs.GetInt("FIRSTLAUNCH"));
        Assert.Equal(name, rig.Texts.textleng!.Value);
        Assert.Equal(tag + " 0", rig.Texts.allText[0].Value);
        Assert.Contains("setSlova " + words, rig.Relabels.Calls);
        Assert.False(rig.Picker.GameObject.ActiveInHierarchy);
        // With the picker hidden, its buttons can no longer be found by name.
        Assert.Null(rig.Host.World.Find("SelectRus"));
    }
}
