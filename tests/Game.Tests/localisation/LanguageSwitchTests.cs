/*
 * Checks that a language change reaches the store, the labels and the three relabel calls, whether
 * it comes from a step, a given id or a stored choice at launch. The rig's language tree gives
 * each line a text such as "eng 5", tag and line number, so a wrong value shows at once which line
 * landed in which label. The last test uses the full game instead and measures file reads and
 * allocations of a repeated switch.
 */
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Tests;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>Stepping the language forwards and backwards, and switching to a given one.</summary>
public sealed class LanguageSwitchTests
{
    /// <summary>
    /// The three arrays are indexed by language id, 0 Russian, 1 English, 2 Japanese, and must stay
    /// in the same order.
    /// </summary>
    private static readonly string[] Tags = ["rus", "eng", "jpn"];
    private static readonly string[] Names = ["Русский", "English", "日本語"];
    private static readonly string[] WordLists = ["Lenguage/Rus_words", "Lenguage/Eng_words", "Lenguage/Jap_words"];

    /// <summary>
    /// The first two cases are the wraps: forwards from 2 gives 0, backwards from 0 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, 2)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1)]
    public void Stepping_wraps_round_stores_the_language_and_relabels_everything(int from, bool forwards, int to)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", from);
        var rig = TextRig.Launch(tree.Root, prefs);
        // Drops the calls made by the launch, so the full comparison at the end sees this one step
        // alone.
        rig.Relabels.Calls.Clear();

        if (forwards)
        {
            rig.Texts.nextL();
        }
        else
        {
            rig.Texts.previousL();
        }

        Assert.Equal(to, rig.Texts.getIDLANGUAGE());
        Assert.Equal(to, prefs.GetInt("Language"));
        Assert.Equal(Names[to], rig.Texts.textleng!.Value);
        var tag = Tags[to];
        Assert.Equal(Enumerable.Range(0, 23).Select(i => tag + " " + TextRig.Number(i)), TextRig.Values(rig.Texts.allText));
        Assert.Equal(tag + " 1", rig.Texts.Ritualsinterface!.Value);
        Assert.Equal(tag + " 2", rig.Texts.OptionsSettingsTXT!.Value);
        Assert.Equal([tag + " 12", tag + " 13", tag + " 14"], TextRig.Values(rig.Texts.RitualNameTXT));
        Assert.All(rig.Texts.ScullsTEXT, l => Assert.Equal(tag + " 19", l.Value));
        Assert.All(rig.Texts.OpenTXT, l => Assert.Equal(tag + " 20", l.Value));
        Assert.All(rig.Texts.CategoryOpen, l => Assert.Equal(tag + " 20", l.Value));

        // Once per switch, in this order: the tiles, the word list, the filter.
        Assert.Equal(["ChangeLanguage " + tag + " 20", "setSlova " + WordLists[to], "setVision"], rig.Relabels.Calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Setlangid_switches_to_that_language_and_stores_it(int id)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        rig.Texts.setlangid(id);

        Assert.Equal(id, rig.Prefs.GetInt("Language"));
        Assert.Equal(Tags[id] + " 0", rig.Texts.allText[0].Value);
        Assert.Equal(WordLists[id], rig.Texts.GetGMPWords());
        // setSlova is the last call but one, since setVision always closes the sequence in these
        // tests.
        Assert.Equal("setSlova " + WordLists[id], rig.Relabels.Calls[^2]);
    }

    [Fact]
    public void A_stored_language_is_shown_from_the_start()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", 1);

        var rig = TextRig.Launch(tree.Root, prefs);

        Assert.Equal(1, rig.Texts.idlanguage);
        Assert.Equal("eng 5", rig.Texts.allText[5].Value);
        Assert.Equal("English", rig.Texts.textleng!.Value);
        // Starting with a stored language makes the same three calls, in the same order, as a
        // switch.
        Assert.Equal(["ChangeLanguage eng 20", "setSlova Lenguage/Eng_words", "setVision"], rig.Relabels.Calls);
    }

    [Fact]
    public void A_label_in_both_the_line_list_and_a_later_list_ends_with_the_later_text()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);
        var shared = rig.Texts.allText[0];
        rig.Texts.OpenTXT.Add(shared);
        rig.Texts.RitualNameTXT[0] = rig.Texts.allText[4];

        rig.Texts.nextL();

        Assert.Equal("eng 20", shared.Value);
        Assert.Equal("eng 12", rig.Texts.allText[4].Value);
        // A label in the line list only keeps its own line.
        Assert.Equal("eng 1", rig.Texts.allText[1].Value);
    }
    [Fact]
    public void A_switch_to_a_language_shown_before_reads_no_file_and_makes_no_garbage()
    {
        CountingResources? resources = null;
        // The wrapper is assigned inside the replace function because the services to wrap exist
        // only there; Start has run it by the time the counter is read.
        var game = new GameFixture(replace: s => s with { Resources = resources = new CountingResources(s.Resources) }).Start();
        var texts = game.Texts;
        // Three steps visit each language once and come back to Russian, so later switches find
        // all texts already loaded.
        for (var i = 0; i < 3; i++)
        {
            texts.nextL();
        }

        // Every ritual tile, label, message and word list is relabelled; only the store's record
        // of the choice (the in-memory store keeps a small record per write) may allocate.
        // A count that a collection's pause overlapped is taken again after a round of the three languages.
        var reads = resources!.Texts;
        // The measured step goes from Russian to English.
        var (allocated, paused) = ThreadAllocations.Count(texts.nextL);
        for (var again = 0; paused && again < 4; again++)
        {
            // Two unmeasured steps lead from English through Japanese back to Russian, so that
            // each new attempt measures the same switch and the final check for English holds
            // however many were needed. After four repeats the last count is taken as it is.
            texts.nextL();
            texts.nextL();
            (allocated, paused) = ThreadAllocations.Count(texts.nextL);
        }

        Assert.Equal(reads, resources.Texts);
        // The limit of 256 bytes leaves room for the store's small record and nothing like a
        // rebuilt set of label texts.
        Assert.InRange(allocated, 0, 256);
        Assert.Equal("English", texts.textleng!.Value);
    }

    /// <summary>The game's resources, counting the texts read.</summary>
    private sealed class CountingResources(IResources inner) : IResources
    {
        public int Texts { get; private set; }

        public string? LoadText(string path)
        {
            // Counted before the inner call, so a request for a text that does not exist counts as
            // a read too. Sprites and clips pass through uncounted.
            Texts++;
            return inner.LoadText(path);
        }

        public Sprite? LoadSprite(string path) => inner.LoadSprite(path);

        public AudioClip? LoadClip(string path) => inner.LoadClip(path);
    }
}
