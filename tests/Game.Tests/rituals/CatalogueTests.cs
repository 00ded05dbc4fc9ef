/*
 * Writes a small resource tree to disk, starts a game on it and questions the AllRitual component
 * on the Hub. A category's NameR file lists its ritual folders line by line; a ritual's folder
 * holds a Name file with one line per language and a description file per language. Lookups take
 * an index into that list and the category's name. The tree is written before Game or Launch is
 * called. Three fallbacks are told apart: "Nonname" for a ritual that is not listed, "Non" for a
 * name that cannot be had, and an empty string for a missing description.
 */
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Rituals;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>The ritual catalogue over small trees: the line rule of its lists and name files, its fallbacks, and what it refuses.</summary>
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case and disposes it afterwards, so
    /// each case has its own tree.
    /// </summary>
    private readonly RitualTree tree = new();

    public void Dispose() => tree.Dispose();

    [Fact]
    public void A_list_with_CR_LF_ends_blank_lines_and_a_final_break_has_one_line_per_ritual()
    {
        tree.Write(RitualTree.LightFolder + "NameR", "a\r\nb\r\n\r\nc\r\n");

        var catalogue = Launch();

        Assert.Equal(["a", "b", "c"], catalogue.patchL);
        Assert.Equal(3, catalogue.GetCountRituals("Light"));
        // The blank line takes no index, so c sits at 2 although it is the fourth line of the
        // file.
        Assert.Equal(RitualTree.LightFolder + "c", catalogue.getPatchSmallImg(2, "Light"));
    }

    [Fact]
    public void A_line_of_spaces_is_a_ritual_whose_folder_ends_in_those_spaces()
    {
        // Empty lines are dropped, but nothing is trimmed: the list is "first", two spaces, and "
        // second " with its outer spaces. Trimming would lose the middle ritual and move the last
        // one to index 1.
        tree.Write(RitualTree.NormalFolder + "NameR", "first\n  \n second \n").Ritual(RitualTree.NormalFolder + "  ", "spaces");

        var catalogue = Launch();

        Assert.Equal(3, catalogue.GetCountRituals("Normal"));
        Assert.Equal(RitualTree.NormalFolder + "  ", catalogue.getPatchSmallImg(1, "Normal"));
        Assert.Equal("ru spaces", catalogue.GetName(1, "Normal"));
        Assert.Equal(RitualTree.NormalFolder + " second ", catalogue.getPatchSmallImg(2, "Normal"));
    }

    /// <summary>
    /// The language picks among the non-empty lines: Russian the first, English the second,
    /// Japanese the third. "ru\n\nen\nja\n" counts as ru, en, ja, so English gives "en". With two
    /// lines there is nothing for Japanese, and with line breaks alone nothing for Russian, so both
    /// get "Non".
    /// </summary>
    [Theory]
    [InlineData("ru\n\nen\nja\n", ALLTEXT.English, "en")]
    [InlineData("ru\r\n\r\nen\r\nja", ALLTEXT.Japanese, "ja")]
    [InlineData("ru\nen\n", ALLTEXT.Russian, "ru")]
    [InlineData("ru\nen\n", ALLTEXT.English, "en")]
    [InlineData("ru\nen\n", ALLTEXT.Japanese, "Non")]
    [InlineData(" ru \n", ALLTEXT.Russian, " ru ")]
    [InlineData("\n\n", ALLTEXT.Russian, "Non")]
    public void The_name_is_the_line_of_the_language_blank_lines_not_counted(string nameFile, int language, string expected)
    {
        // The order of the chain matters: the last Write replaces the Name file that Ritual has
        // just made.
        tree.Write(RitualTree.HardFolder + "NameR", "x\n").Ritual(RitualTree.HardFolder + "x", "x").Write(RitualTree.HardFolder + "x/Name", nameFile);
        var catalogue = Launch(language);

        Assert.Equal(expected, catalogue.GetName(0, "Hard"));
    }

    [Theory]
    [InlineData(ALLTEXT.Russian, "Rus of a")]
    [InlineData(ALLTEXT.English, "Eng of a")]
    [InlineData(ALLTEXT.Japanese, "Jpn of a")]
    public void The_description_is_the_file_of_the_current_language(int language, string expected)
    {
        tree.Write(RitualTree.LightFolder + "NameR", "a\n").Ritual(RitualTree.LightFolder + "a", "a");

        Assert.Equal(expected, Launch(language).GetDescript(0, "Light"));
    }

    [Fact]
    public void A_description_comes_whole_line_breaks_and_all()
    {
        // The line rule of lists and names does not apply to descriptions: the CR LF, the blank
        // line and the leading spaces must all survive.
        tree.Write(RitualTree.LightFolder + "NameR", "a\n").Ritual(RitualTree.LightFolder + "a", "a").Write(RitualTree.LightFolder + "a/Rus", "one\r\n\r\n  two\n");

        Assert.Equal("one\r\n\r\n  two\n", Launch().GetDescript(0, "Light"));
    }

    /// <summary>
    /// The tree has two Light rituals, at 0 and 1, so 2 is the first index past the end. Category
    /// names match by exact case, so "light" finds nothing even with a valid index.
    /// </summary>
    [Theory]
    [InlineData(2, "Light")]
    [InlineData(-1, "Light")]
    [InlineData(0, "light")]
    [InlineData(0, "LIGHT")]
    [InlineData(0, "")]
    [InlineData(0, "Other")]
    public void A_ritual_that_is_not_listed_has_the_fallbacks(int id, string power)
    {
        tree.Category(RitualTree.LightFolder, "L", 2);

        var catalogue = Launch();

        Assert.Equal("Nonname", catalogue.GetName(id, power));
        Assert.Equal("Nonname", catalogue.GetDescript(id, power));
        Assert.Equal("", catalogue.getPatchSmallImg(id, power));
    }

    /// <summary>
    /// Counting does not turn away an unknown category as the lookups do: "hard", "Normal " with
    /// its space and the empty string all count Hard. The sizes 4, 2 and 1 differ, so the result
    /// shows which list was used.
    /// </summary>
    [Theory]
    [InlineData("Light", 4)]
    [InlineData("Normal", 2)]
    [InlineData("Hard", 1)]
    [InlineData("", 1)]
    [InlineData("hard", 1)]
    [InlineData("Normal ", 1)]
    public void Counting_names_Light_and_Normal_and_gives_Hard_for_anything_else(string power, int expected)
    {
        tree.Category(RitualTree.LightFolder, "L", 4).Category(RitualTree.NormalFolder, "N", 2).Category(RitualTree.HardFolder, "H", 1);

        Assert.Equal(expected, Launch().GetCountRituals(power));
    }

    [Fact]
    public void A_missing_list_is_an_empty_category_reported_once()
    {
        tree.Category(RitualTree.LightFolder, "L", 2);
        var game = Game();

        var catalogue = game.Hub.GetComponent<AllRitual>()!;

        Assert.Equal(2, catalogue.GetCountRituals("Light"));
        // A missing list leaves an empty collection, not null, and does not keep the Light list
        // from loading.
        Assert.Empty(catalogue.patchN);
        Assert.Empty(catalogue.patchH);
        Assert.Single(game.Log.Lines, l => l.Contains("Ритуалы/опасные/NameR", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_files_give_the_fallbacks_and_one_log_line_each_however_often_asked()
    {
        tree.Write(RitualTree.LightFolder + "NameR", "bare\n");
        // The list names this folder and the folder exists, so the ritual counts as listed and
        // only its files are missing. That is why the answers are "Non" and an empty string, not
        // "Nonname".
        Directory.CreateDirectory(Path.Combine(tree.Root, RitualTree.LightFolder, "bare"));
        var game = Game();
        var catalogue = game.Hub.GetComponent<AllRitual>()!;

        for (var i = 0; i < 5; i++)
        {
            Assert.Equal("Non", catalogue.GetName(0, "Light"));
            Assert.Equal("", catalogue.GetDescript(0, "Light"));
        }

        // Single fails on no match as well as on two, so the ten lookups must leave exactly one
        // line per file. The closing quote in the pattern ends the path at that file's name.
        Assert.Single(game.Log.Lines, l => l.Contains("bare/Name\"", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, l => l.Contains("bare/Rus\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("../../Lenguage")]
    public void A_list_line_that_leaves_its_folder_reads_nothing_there(string line)
    {
        // A real ritual where the line points: reading it would show its name.
        tree.Write(RitualTree.LightFolder + "NameR", line + "\n").Ritual(RitualTree.LightFolder + line, "outside");
        var game = Game();
        var catalogue = game.Hub.GetComponent<AllRitual>()!;

        Assert.Equal("Non", catalogue.GetName(0, "Light"));
        Assert.Equal("", catalogue.GetDescript(0, "Light"));
        // A file that merely does not exist would give the same two fallbacks; the log line shows
        // that the path itself was turned down.
        Assert.Contains(game.Log.Lines, l => l.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void An_absolute_list_line_stays_inside_the_category_folder()
    {
        using var elsewhere = new RitualTree();
        elsewhere.Ritual("away", "away");
        var line = Path.Combine(elsewhere.Root, "away").Replace('\\', '/');
        tree.Write(RitualTree.LightFolder + "NameR", line + "\n");
        var catalogue = Launch();

        // The line is appended to the category folder as text, so even a full path becomes a tail
        // below that folder, and the real ritual in the other tree is not reached.
        Assert.Equal(RitualTree.LightFolder + line, catalogue.getPatchSmallImg(0, "Light"));
        Assert.Equal("Non", catalogue.GetName(0, "Light"));
        Assert.Equal("", catalogue.GetDescript(0, "Light"));
    }

    [Fact]
    public void Pictures_resolve_by_their_Cyrillic_names_and_the_space()
    {
        // Category adds an index to the name it is given, so the single folder here is "Ночной
        // гость0".
        tree.Category(RitualTree.HardFolder, "Ночной гость", 1);
        var game = Game();
        var folder = game.Hub.GetComponent<AllRitual>()!.getPatchSmallImg(0, "Hard");

        Assert.Equal("Ритуалы/смертельные/Ночной гость0", folder);
        Assert.NotNull(game.World.Services.Resources.LoadSprite(folder + "/маленькая"));
        Assert.NotNull(game.World.Services.Resources.LoadSprite(folder + "/Большая фотка"));
        Assert.Equal("ru Ночной гость0", game.Hub.GetComponent<AllRitual>()!.GetName(0, "Hard"));
    }

    [Fact]
    public void A_language_switch_shows_at_the_next_lookup()
    {
        tree.Category(RitualTree.LightFolder, "L", 1);
        var game = Game();
        var catalogue = game.Hub.GetComponent<AllRitual>()!;
        Assert.Equal("ru L0", catalogue.GetName(0, "Light"));

        // The same catalogue object is asked again without a reload; a name remembered regardless
        // of language would still come back as "ru L0".
        game.Texts.nextL();

        Assert.Equal("en L0", catalogue.GetName(0, "Light"));
        Assert.Equal("Eng of L0", catalogue.GetDescript(0, "Light"));
    }

    private GameFixture Game() => new GameFixture(resourceRoot: tree.Root).Start();

    /// <summary>
    /// Sets the language once the game is running, which works because lookups go by the language
    /// current at the time of the call. Tests that need the log, the services or a later language
    /// switch use Game instead, since the fixture is not returned here.
    /// </summary>
    private AllRitual Launch(int language = ALLTEXT.Russian)
    {
        var game = Game();
        game.Texts.setlangid(language);
        return game.Hub.GetComponent<AllRitual>()!;
    }
}
