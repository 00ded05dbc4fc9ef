/*
 * Covers files with at least the 21 lines needed to be chosen, but with fewer than the 23 labels
 * or without a final line break. Such a file is still shown, and the log gets one line that names
 * it and says what is wrong. A last test runs through three whole files and expects no such line.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>Language files that the game can show but that are not whole: shown as before, and named in the log once.</summary>
public sealed class LanguageFileFaultTests
{
    /// <summary>
    /// 21 is the smallest count that is still shown, 23 is a full file. The last case has both
    /// faults at once.
    /// </summary>
    [Theory]
    [InlineData(22, true, "has 22 lines")]
    [InlineData(21, true, "has 21 lines")]
    [InlineData(23, false, "line break")]
    [InlineData(22, false, "has 22 lines")]
    public void A_file_shorter_than_the_labels_or_cut_mid_line_is_shown_and_named_once(int lines, bool lineBreakAtEnd, string says)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var text = LanguageTree.Lines("rus", lines);
        // This overwrites the whole Russian file written above. Trimming the final break leaves
        // the last line without an end, as in a file cut short.
        tree.Write("rus", lineBreakAtEnd ? text : text.TrimEnd('\n'));
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("Language", 0);

        var rig = TextRig.Launch(tree.Root, prefs);
        // Going to English and back shows the Russian file a second time, which must not log it
        // again.
        rig.Texts.nextL();
        rig.Texts.previousL();

        // The last line present is shown even when its line break is missing: with 22 lines that
        // is "rus 21" in label 21.
        Assert.Equal($"rus {lines - 1}", rig.Texts.allText[lines - 1].Value);
        var line = Assert.Single(rig.Log.Lines, l => l.StartsWith("text:", StringComparison.Ordinal));
        Assert.Contains("\"Lenguage/rus\"", line, StringComparison.Ordinal);
        Assert.Contains(says, line, StringComparison.Ordinal);
        // With both faults, the one log line must mention the missing break besides the count. For
        // a full-length file the check above has covered it already.
        if (!lineBreakAtEnd && lines < TextRig.LineLabels)
        {
            Assert.Contains("line break", line, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Whole_files_are_not_named()
    {
        using var tree = new LanguageTree().WithAllLanguages();

        var rig = TextRig.Launch(tree.Root);
        // Two steps from Russian pass through English to Japanese, so all three files have been
        // shown.
        rig.Texts.nextL();
        rig.Texts.nextL();

        Assert.DoesNotContain(rig.Log.Lines, l => l.StartsWith("text:", StringComparison.Ordinal));
    }
}
