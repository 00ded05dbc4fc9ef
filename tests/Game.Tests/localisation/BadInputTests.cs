/*
 * Damaged language files go into a temporary resource tree, or odd values into a preference store,
 * and a text rig is launched over them to see what its labels end up showing. Tree and store have
 * to be prepared before the launch, because the launch picks the language and fills the labels.
 * Two sizes matter here: a file needs 21 lines to be chosen, while the label list has 23 entries.
 * Beside the labels, the tests look at the store, the log and the recorded relabel calls, where a
 * wrong side effect would show.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>
/// What a damaged installation or store does: a stored language that names none shows Russian
/// and leaves the store alone; a missing or short language file gives way to English, then
/// Russian; lines a file lacks leave their labels as they are. Never a crash.
/// </summary>
public sealed class BadInputTests
{
    /// <summary>
    /// The first id past Japanese (2), a negative one and the largest int cover both ends of the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_stored_language_that_is_no_language_shows_Russian_and_is_not_overwritten(int stored)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", stored);

        var rig = TextRig.Launch(tree.Root, prefs);

        Assert.Equal(0, rig.Texts.getIDLANGUAGE());
        Assert.Equal("rus 0", rig.Texts.allText[0].Value);
        Assert.Equal("Русский", rig.Texts.textleng!.Value);
        Assert.Equal("ОТКРЫТЬ РИТУАЛ", rig.Texts.getglobaltext(11));
        Assert.Equal("Lenguage/Rus_words", rig.Texts.GetGMPWords());
        // The fallback to Russian is for display: the store still holds the odd value after the
        // launch.
        Assert.Equal(stored, prefs.GetInt("Language"));
        Assert.Single(rig.Log.Lines, l => l.Contains("stored language", StringComparison.Ordinal));

        // The next choice replaces it with a real language.
        rig.Texts.nextL();
        // The step starts from the language shown, not from the stored number: Russian is 0, so
        // the next is 1 whatever was stored.
        Assert.Equal(1, prefs.GetInt("Language"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void Switching_to_a_language_that_does_not_exist_changes_nothing(int id)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", 1);
        var rig = TextRig.Launch(tree.Root, prefs);
        // The launch itself relabels everything, so its calls are dropped; otherwise the empty
        // list expected below could not speak for setlangid alone.
        rig.Relabels.Calls.Clear();

        rig.Texts.setlangid(id);

        Assert.Equal(1, rig.Texts.getIDLANGUAGE());
        Assert.Equal(1, prefs.GetInt("Language"));
        Assert.Equal("eng 0", rig.Texts.allText[0].Value);
        Assert.Empty(rig.Relabels.Calls);
    }

    /// <summary>
    /// The columns are the chosen language, the state of the three files, and the tag of the file
    /// that should be shown. For example, 2 with jpn short and eng short passes over both and ends
    /// at rus.
    /// </summary>
    [Theory]
    [InlineData(2, "full", "full", "missing", "eng")]
    [InlineData(2, "full", "full", "short", "eng")]
    [InlineData(2, "full", "short", "short", "rus")]
    [InlineData(2, "full", "missing", "blank", "rus")]
    [InlineData(1, "full", "missing", "full", "rus")]
    [InlineData(0, "short", "full", "full", "eng")]
    [InlineData(0, "missing", "full", "full", "eng")]
    public void A_missing_or_short_file_gives_way_to_English_then_Russian(int language, string rus, string eng, string jpn, string shown)
    {
        using var tree = new LanguageTree();
        // The tag serves as both file name and line text, so a label such as "eng 0" tells which
        // file it came from. The blank state holds one line of a single space, far below the 21
        // lines needed.
        foreach (var (tag, state) in new[] { ("rus", rus), ("eng", eng), ("jpn", jpn) })
        {
            // Short: 20 lines, one fewer than every language file must have.
            var text = state switch { "full" => LanguageTree.Lines(tag), "short" => LanguageTree.Lines(tag, 20), "blank" => "\r\n \r\n", _ => null };
            // A missing state gives null and writes nothing, so the file is really absent and not
            // just empty.
            if (text != null)
            {
                tree.Write(tag, text);
            }
        }

        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", language);
        var rig = TextRig.Launch(tree.Root, prefs);

        Assert.Equal(shown + " 0", rig.Texts.allText[0].Value);
        // Index 20 is the 21st line, the last one a short file lacks: its 20 lines end at index
        // 19. A text here shows that the file was replaced as a whole, not just for its first
        // lines.
        Assert.Equal(shown + " 20", rig.Texts.GetTranslate(20));
        // Falling back changes the texts but not the choice: the id and the store keep the
        // language that was asked for.
        Assert.Equal(language, rig.Texts.getIDLANGUAGE());
        Assert.Equal(language, prefs.GetInt("Language"));
        Assert.Single(rig.Log.Lines, l => l.StartsWith("text: the language file", StringComparison.Ordinal));
    }

    [Fact]
    public void With_no_complete_file_the_lines_there_are_are_shown_and_the_rest_keep_their_text()
    {
        // Neither file reaches 21 lines. The English one holds nothing but line breaks, which
        // count as no lines, so the five Russian lines are the best there is.
        using var tree = new LanguageTree().Write("rus", LanguageTree.Lines("rus", 5)).Write("eng", "\r\n\r\n");
        var rig = TextRig.Launch(tree.Root);

        Assert.Equal(["rus 0", "rus 1", "rus 2", "rus 3", "rus 4", "(allText 5)"], TextRig.Values(rig.Texts.allText.Take(6)));
        Assert.Equal("rus 1", rig.Texts.Ritualsinterface!.Value);
        Assert.Equal("(RitualNameTXT 0)", rig.Texts.RitualNameTXT[0].Value);
        Assert.Equal("(OpenTXT 0)", rig.Texts.OpenTXT[0].Value);
        Assert.Equal("", rig.Texts.GetTranslate(20));

        // The built-in texts and the word list do not depend on the file.
        Assert.Equal("Русский", rig.Texts.textleng!.Value);
        Assert.Equal(["setSlova Lenguage/Rus_words", "setVision"], rig.Relabels.Calls);
        Assert.Single(rig.Log.Lines, l => l.StartsWith("text: the language file", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_language_file_every_label_keeps_its_text_and_switching_still_works()
    {
        using var tree = new LanguageTree();
        var rig = TextRig.Launch(tree.Root);

        // The launch starts at Russian, so one step leads to English even though there is no file
        // for either.
        rig.Texts.nextL();

        Assert.Equal("(allText 0)", rig.Texts.allText[0].Value);
        Assert.Equal("English", rig.Texts.textleng!.Value);
        Assert.Equal("", rig.Texts.GetTranslate(0));
        Assert.Equal(1, rig.Prefs.GetInt("Language"));
    }

    [Fact]
    public void A_file_longer_than_the_label_list_fills_every_label_and_keeps_the_rest_for_lookups()
    {
        // Forty lines have indexes 0 to 39, while the label list stops at 22. The surplus must
        // neither overrun the list nor be thrown away.
        using var tree = new LanguageTree().Write("rus", LanguageTree.Lines("rus", 40));
        var rig = TextRig.Launch(tree.Root);

        Assert.Equal("rus 22", rig.Texts.allText[22].Value);
        Assert.Equal("rus 39", rig.Texts.GetTranslate(39));
        // One past the last line gives an empty string, not an exception.
        Assert.Equal("", rig.Texts.GetTranslate(40));
    }

    [Fact]
    public void A_missing_word_list_is_still_handed_to_the_spirit_box()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        rig.Texts.setlangid(2);

        Assert.Null(rig.Resources.LoadText("Lenguage/Jap_words"));
        // A switch ends with setSlova and then setVision, so the last call but one is the word
        // list.
        Assert.Equal("setSlova Lenguage/Jap_words", rig.Relabels.Calls[^2]);
    }

    [Fact]
    public void A_language_change_without_the_ritual_grid_spirit_box_and_filter_row_still_relabels_the_texts()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root, wireRelabels: false);

        rig.Texts.nextL();
        rig.Texts.previousL();

        Assert.Equal("rus 20", rig.Texts.OpenTXT[0].Value);
        Assert.Empty(rig.Relabels.Calls);
    }
}
