/*
 * Boots the game's main scene through GameFixture and compares what its labels show with the texts
 * they should come from. The first test takes the expected lines from the language file, the
 * second uses fixed English strings and the row counts of the built-in tables. Both lean on
 * position: a LanguageLine or GlobalRow value is also the index of its label in the list. The
 * other two tests walk the label tree for leftover Russian, and follow a first launch from the
 * language picker to the settings screen.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Localisation;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The text tables in the game's own scene, over the shipped language files.</summary>
public sealed class MainSceneTextTests
{
    /// <summary>
    /// The position is the language number that the theory passes to GameFixture.InLanguage, so 0
    /// is Russian, 1 English and 2 Japanese. Another order would compare a game in one language
    /// with the file of another.
    /// </summary>
    private static readonly string[] Files = ["Lenguage/rus", "Lenguage/eng", "Lenguage/jpn"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_line_of_the_language_file_has_a_label_of_its_own_and_shows_in_it(int language)
    {
        var game = GameFixture.InLanguage(language);
        var texts = game.Texts;
        // The expected lines come through the running game's own resources and TextLines, so a
        // changed wording in a file needs no change here.
        var lines = TextLines.Split(game.World.Services.Resources.LoadText(Files[language])!);

        Assert.Equal(Enum.GetValues<LanguageLine>().Length, texts.allText.Count);
        Assert.All(texts.allText, label => Assert.True(label.GameObject.ActiveSelf, $"{label.GameObject.Path} is a hidden spare: no label shows its line"));
        // One label listed at two positions can show only one of the two lines, so a repeat has to
        // fail even where the counts agree.
        Assert.Equal(texts.allText.Count, texts.allText.Distinct().Count());
        // Equal counts also keep the loop below in range, since it indexes the labels by line
        // number.
        Assert.Equal(lines.Length, texts.allText.Count);
        for (var i = 0; i < lines.Length; i++)
        {
            // Lines that also go to a later list (1, 2, 19, 20) show the same line there.
            Assert.True(lines[i] == texts.allText[i].Value, $"line {i} of {Files[language]} shows \"{texts.allText[i].Value}\"");
        }
    }

    [Fact]
    public void Every_global_row_has_its_own_label_and_the_messages_show_them()
    {
        var game = GameFixture.InLanguage(1);
        var texts = game.Texts;

        var rows = Enum.GetValues<GlobalRow>().Length;
        Assert.Equal(rows, texts.listLngMassage.Count);
        Assert.Equal(rows, texts.listLngMassage.Distinct().Count());
        // Each table needs one entry per row, or the lookup by row number further down would run
        // past its end.
        Assert.All(new[] { BuiltInTexts.GlobalRus, BuiltInTexts.GlobalEng, BuiltInTexts.GlobalJpn }, table => Assert.Equal(rows, table.Count));
        Assert.Equal("Not enough skulls", game.LabelAt("GlobalMessage/Message0/Text"));
        Assert.Equal("OPEN RITUAL", game.LabelAt("GlobalMessage/Message4/nameritual"));
        Assert.Equal("COST:", game.LabelAt("GlobalMessage/Message4/Text"));
        Assert.Equal("CONGRATULATIONS!", game.LabelAt("GlobalMessage/Message8/Title"));
        Assert.Equal("Watch", game.LabelAt("GlobalMessage/Message9/ShowRevard/Caption"));
        Assert.Equal("SPIN", game.LabelAt("Ruletka/buyProkrutka/Caption"));
        Assert.Equal("THIS CATEGORY IS NOT AVAILABLE", game.LabelAt("GlobalMessage/Message5/CategoryNot#2"));
        Assert.Equal("Free\nskulls", game.LabelAt("GMShop/OpenMessage/GetSkull"));
        Assert.Equal(["SAFE", "DANGEROUS", "DEADLY"], TextRig.Values(texts.RitualNameTXT));
        Assert.Equal("English", game.LabelAt("GMOptions/LanguageRow/textleng"));

        // Only the rows blank in every language have no place on screen.
        var hidden = Enum.GetValues<GlobalRow>().Where(r => !texts.listLngMassage[(int)r].GameObject.ActiveSelf);
        // A row counts as blank only if it is empty in all three tables. One with text in a single
        // language still needs a visible label.
        var blank = Enum.GetValues<GlobalRow>().Where(r => new[] { BuiltInTexts.GlobalRus, BuiltInTexts.GlobalEng, BuiltInTexts.GlobalJpn }.All(t => t[(int)r].Length == 0));
        // Both sequences run in enum order, so they can be compared item by item. This check ties
        // hidden labels to blank rows, and the next one pins which rows those are, so blanking
        // another row everywhere also fails.
        Assert.Equal(blank, hidden);
        Assert.Equal([GlobalRow.Blank6, GlobalRow.Blank8, GlobalRow.Blank9, GlobalRow.Blank10, GlobalRow.Blank16, GlobalRow.Blank26], hidden);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Away_from_Russian_no_label_of_the_game_is_left_in_Russian(int language)
    {
        var game = GameFixture.InLanguage(language, online: false);

        // Three seconds offline: the watchdog writes the texts of message 11 too.
        game.Host.Wait(3.5);

        // Offenders are gathered with path and text before asserting, so one failure names them
        // all.
        var russian = new List<string>();
        foreach (var label in Labels(game.Object("Canvas")))
        {
            // The range from А to я leaves out Ё and ё, which Unicode places outside it, so they
            // are tested by themselves. Labels does not ask whether an object is active, so a
            // hidden label left in Russian counts too.
            if (label.Value.Any(c => c is >= 'А' and <= 'я' or 'Ё' or 'ё'))
            {
                russian.Add(label.GameObject.Path + " = " + label.Value);
            }
        }

        Assert.Empty(russian);
    }

    [Fact]
    public void On_a_first_launch_the_picker_is_over_everything_until_a_language_is_picked()
    {
        // With no language picked yet, the title is expected in Russian.
        var game = new GameFixture(languagePicked: false).Start();

        Assert.True(game.Shown("FirstSelect"));
        Assert.Equal("Выберите язык", game.LabelAt("FirstSelect/Box/Title"));
        // The settings button is tapped while the picker is up, and after a frame the settings
        // must still be hidden.
        Assert.True(Engine.Hosting.GameControls.Tap(game.World, "OpenOptions"));
        game.Host.StepFrame();
        Assert.False(game.Shown("GMOptions"));

        // The same button works once a language is picked, and the English title shows that the
        // choice reached the labels.
        game.Run("click SelectEng", "click OpenOptions");

        Assert.False(game.Shown("FirstSelect"));
        Assert.True(game.Shown("GMOptions"));
        Assert.Equal("SETTINGS", game.LabelAt("GMOptions/TitleBar/Title"));
    }

    /// <summary>Every label under <paramref name="root"/>, but those of the developers' radar debug panel and of the picker's own language names.</summary>
    private static IEnumerable<Text> Labels(GameObject root)
    {
        // Stopping before the children are visited leaves out the whole subtree, not just this
        // object's own label.
        if (root.Name is "Cheat" or "SelectRus")
        {
            yield break;
        }

        if (root.GetComponent<Text>() is Text own)
        {
            yield return own;
        }

        // The object's own label comes first, then each child's subtree in turn, at any depth.
        foreach (var child in root.Children)
        {
            foreach (var label in Labels(child))
            {
                yield return label;
            }
        }
    }
}
