/*
 * Changes or damages the word files and checks which list the box holds, which line it shows and
 * what goes to the log. Damaged lists live in a ResourceCopy that is deleted when the test ends,
 * so the packaged files stay whole. Language changes go through NextLanguage, which closes and
 * reopens the box's screen; the box stays switched on throughout. A word is tracked by its line
 * number, idword, with -1 while there is none.
 */
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>The word lists: a language change while the box runs, and lists that are empty, short, missing or made of spaces.</summary>
public sealed class WordListTests
{
    /// <summary>
    /// The rows follow the order of the next button: English, Japanese, Russian and back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData(ALLTEXT.English, "Eng_words", "Jap_words")]
    [InlineData(ALLTEXT.Japanese, "Jap_words", "Rus_words")]
    [InlineData(ALLTEXT.Russian, "Rus_words", "Eng_words")]
    public void A_language_change_puts_the_word_at_the_same_line_of_the_new_list_in_place(int language, string from, string to)
    {
        var game = SpiritBoxGame.Open(language);
        game.Tap("ScreenOn");
        game.WaitForWord();
        // Kept from before the change, because the line number is what must survive it while the
        // text is replaced.
        var line = game.Box().idword;
        Assert.Equal(SpiritBoxGame.ShippedWords(from)[line], game.Display());

        NextLanguage(game);

        Assert.Equal(line, game.Box().idword);
        Assert.Equal(SpiritBoxGame.ShippedWords(to)[line], game.Display());
        Assert.Equal(SpiritBoxGame.ShippedWords(to), game.Box().slova);
    }

    [Fact]
    public void A_language_change_while_scanning_only_replaces_the_list()
    {
        var game = SpiritBoxGame.Open(ALLTEXT.English);
        game.Tap("ScreenOn");
        game.Wait(2);

        NextLanguage(game);

        Assert.Equal(SpiritBoxGame.ShippedWords("Jap_words"), game.Box().slova);
        Assert.Equal((-1, ""), (game.Box().idword, game.Box().nowslovo));
        Assert.Contains(game.Display(), SpiritBoxGame.Dots);
    }

    [Fact]
    public void A_list_too_short_for_the_word_on_show_clears_it_and_the_dots_go_on()
    {
        using var tree = new ResourceCopy();
        // One line, so index 0 is the only one that still exists after the change.
        tree.Write("Lenguage/Jap_words", "ひとつだけ\n");
        var game = SpiritBoxGame.Open(ALLTEXT.English, resourceRoot: tree.Root);
        game.Tap("ScreenOn");
        game.WaitForWord();
        Assert.True(game.Box().idword >= 1, "the word drawn is on the first line, which the short list has");

        NextLanguage(game);

        var box = game.Box();
        Assert.Equal(["ひとつだけ"], box.slova);
        Assert.Equal((-1, ""), (box.idword, box.nowslovo));
        Assert.Equal(box.toch, game.Display());
        game.Wait(1);
        Assert.Contains(game.Display(), SpiritBoxGame.Dots);
        // Scanning has to draw again from the new list, which can yield just this word.
        game.WaitForWord();
        Assert.Equal("ひとつだけ", game.Display());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\r\n\n\r")]
    public void A_list_without_words_scans_on_with_dots_and_says_so_once(string text)
    {
        using var tree = new ResourceCopy();
        tree.Write("Lenguage/Eng_words", text);
        var game = SpiritBoxGame.Open(ALLTEXT.English, resourceRoot: tree.Root);
        game.Tap("ScreenOn");

        var shown = new HashSet<string>();
        // A hundred seconds pass the longest wait of 79, so a word would have come due if the list
        // had one.
        for (var second = 0; second < 100; second++)
        {
            game.Wait(1);
            shown.Add(game.Display());
        }

        Assert.Equal(-1, game.Box().idword);
        // Ordinal order puts a shorter string before a longer one that begins with it, which gives
        // one, two, three dots. The blank display must not turn up.
        Assert.Equal([". ", ". . ", ". . . "], shown.Order(StringComparer.Ordinal));
        Assert.True(game.Box().Fvalue > 0);
        Assert.Single(game.Log.Lines, l => l.Contains("\"Lenguage/Eng_words\" has no words", StringComparison.Ordinal));
    }

    [Fact]
    public void Lines_of_spaces_are_words_and_are_shown_as_they_are()
    {
        using var tree = new ResourceCopy();
        // Gives two lines, of three spaces and of one. Trimming would turn both into empty
        // strings.
        tree.Write("Lenguage/Eng_words", "   \n \r\n");
        var game = SpiritBoxGame.Open(ALLTEXT.English, resourceRoot: tree.Root);
        game.Tap("ScreenOn");

        game.WaitForWord();
        // Long enough for the dots to step three times, so dots written over the word would be
        // seen.
        game.Wait(3);

        Assert.Contains(game.Display(), new[] { "   ", " " });
        Assert.Equal(game.Box().nowslovo, game.Display());
    }

    [Fact]
    public void A_list_that_cannot_be_read_leaves_the_words_and_the_word_on_show_as_they_were()
    {
        using var tree = new ResourceCopy();
        tree.Delete("Lenguage/Jap_words.txt");
        var game = SpiritBoxGame.Open(ALLTEXT.English, resourceRoot: tree.Root);
        game.Tap("ScreenOn");
        game.WaitForWord();
        var word = game.Display();

        NextLanguage(game);

        // The failed read must not empty the list or clear the word, unlike a list that reads well
        // but is too short.
        Assert.Equal(SpiritBoxGame.ShippedWords("Eng_words"), game.Box().slova);
        Assert.Equal(word, game.Display());
        Assert.Single(game.Log.Lines, l => l.Contains("Lenguage/Jap_words", StringComparison.Ordinal));
        // The language itself did change, so the old words are kept because of the missing file
        // and not because the tap had no effect.
        Assert.Equal("日本語", game.World.Find("textleng", activeOnly: false)!.GetComponent<Wraithwatch.Engine.Ui.Text>()!.Value);
    }

    /// <summary>Through the options screen, as a player would: the spirit box's screen is modal and covers it.</summary>
    private static void NextLanguage(GameFixture game)
    {
        // The box's screen has to close first, as it covers the button that opens the options.
        game.Tap("CloseGMSpBox");
        game.Tap("OpenOptions");
        game.Tap("nextL");
        game.Tap("CloseOptions");
        game.Tap("OpenGMSpBox");
    }
}
