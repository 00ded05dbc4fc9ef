/*
 * Loads the shipped language files and word lists through the engine's file resources and checks
 * their shape, not their wording. The language files are measured against the labels of the real
 * scene, so changing the number of lines or labels on one side alone can fail here. Lines are cut
 * with the game's own splitter, so the counts are those the game works with.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The language files and word lists that ship with the game, read as the game reads them.</summary>
public sealed class ResourceFileTests
{
    private static readonly FileResources Shipped = new(FileResources.DefaultRoot, new MemoryDebugLog());

    /// <summary>How many line labels the game's scene holds.</summary>
    private static readonly Lazy<int> LabelsInTheGame = new(() => GameFixture.InLanguage(0).Texts.allText.Count);

    [Theory]
    [InlineData("Lenguage/rus")]
    [InlineData("Lenguage/eng")]
    [InlineData("Lenguage/jpn")]
    public void Every_language_file_has_a_line_for_every_role_and_no_more_than_the_scene_shows(string path)
    {
        // A file that cannot be loaded is taken as empty text and then fails on its line count
        // below.
        var lines = TextLines.Split(Shipped.LoadText(path) ?? "");

        // 21 is the minimum because the highest line with a role of its own is index 20.
        Assert.InRange(lines.Length, 21, LabelsInTheGame.Value);
        // The three files must have equal length, as one index stands for the same text in each.
        Assert.Equal(TextLines.Split(Shipped.LoadText("Lenguage/rus")!).Length, lines.Length);
        // The splitter drops empty lines but keeps lines of spaces, which would show as a blank
        // label.
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l), path + " has a line of spaces"));
    }

    [Theory]
    [InlineData("Lenguage/Rus_words")]
    [InlineData("Lenguage/Eng_words")]
    [InlineData("Lenguage/Jap_words")]
    public void Every_word_list_has_at_least_150_different_words(string path)
    {
        var words = TextLines.Split(Shipped.LoadText(path) ?? "");

        Assert.True(words.Length >= 150, $"{path} has {words.Length} words");
        // The comparison is ordinal, so two words that differ just in capitals count as different.
        Assert.Equal(words.Length, words.Distinct(StringComparer.Ordinal).Count());
        // The splitter does not trim, so a stray space in the file would become part of the word.
        Assert.All(words, w => Assert.Equal(w.Trim(), w));
    }
}
