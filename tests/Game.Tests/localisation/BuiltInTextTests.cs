/*
 * Checks the message and filter texts compiled into the game, both as the lookup methods return
 * them and as the labels show them. Each test launches the text system on a temporary language
 * tree, with the language either stored beforehand or switched afterwards. One test instead
 * compares the raw tables with the shipped language files, so that a category has the same name in
 * both.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>The texts built into the program: filter names and the global texts of the messages.</summary>
public sealed class BuiltInTextTests
{
    [Theory]
    [InlineData(0, "ОТКРЫТЬ РИТУАЛ", "Тепловизор", "Получить\nчерепки", "ДАННАЯ КАТЕГОРИЯ НЕДОСТУПНА")]
    [InlineData(1, "OPEN RITUAL", "Thermal camera", "Free\nskulls", "THIS CATEGORY IS NOT AVAILABLE")]
    [InlineData(2, "儀式を開く", "熱カメラ", "無料で\nドクロ", "このカテゴリは利用できません")]
    public void Each_language_has_its_own_built_in_texts(int id, string openRitual, string thermal, string getSkull, string categoryClosed)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var prefs = new MemoryPreferenceStore();
        // Stored before the launch, so the built-in texts must come out in this language without
        // any switch.
        prefs.SetInt("Language", id);

        var rig = TextRig.Launch(tree.Root, prefs);

        Assert.Equal(openRitual, rig.Texts.getglobaltext(11));
        Assert.Equal(thermal, rig.Texts.GetNowFilterText(1));
        // The label at index 11 shows row 11 of the table: label list and table share their
        // indices, so moving a row in one means moving it in the other.
        Assert.Equal(openRitual, rig.Texts.listLngMassage[11].Value);
        Assert.Equal(getSkull, rig.Texts.GetSkull!.Value);
        Assert.All(rig.Texts.CategoryNot, l => Assert.Equal(categoryClosed, l.Value));
    }

    [Theory]
    [InlineData(0, "Негатив", "Ночная съёмка", "Недостаточно черепков", "Смотреть")]
    [InlineData(1, "Negative", "Night vision", "Not enough skulls", "Watch")]
    [InlineData(2, "ネガ", "暗視", "ドクロが\u200B足りません", "見る")]
    public void The_tables_keep_their_wordings_end_to_end(int id, string filter0, string filter2, string row0, string row25)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        // Here the language changes after the launch, so the labels must be rewritten and not just
        // filled once.
        rig.Texts.setlangid(id);

        Assert.Equal(filter0, rig.Texts.GetNowFilterText(0));
        Assert.Equal(filter2, rig.Texts.GetNowFilterText(2));
        // The Japanese row keeps its zero-width space in the label; comparing it with the plain
        // wording would fail.
        Assert.Equal(row0, rig.Texts.listLngMassage[0].Value);
        Assert.Equal(row25, rig.Texts.listLngMassage[25].Value);
        // A label still reading its own object name in brackets has not been written. All 27 rows,
        // 0 to 26, must reach a label, and an empty row counts as written because "" differs from
        // the bracketed name.
        Assert.Equal(27, rig.Texts.listLngMassage.Count(l => l.Value != "(" + l.GameObject.Name + ")"));
    }

    /// <summary>The closed-category messages name the categories as the language file and the category screens do.</summary>
    [Theory]
    [InlineData(0, "rus")]
    [InlineData(1, "eng")]
    [InlineData(2, "jpn")]
    public void The_category_messages_name_the_categories_of_the_language_file(int id, string file)
    {
        var lines = TextLines.Split(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "resources", "Lenguage", file + ".txt")));
        var (safe, dangerous, deadly) = (lines[12], lines[13], lines[14]);
        var rows = id switch
        {
            0 => Game.Localisation.BuiltInTexts.GlobalRus,
            1 => Game.Localisation.BuiltInTexts.GlobalEng,
            _ => Game.Localisation.BuiltInTexts.GlobalJpn,
        };

        // Rows 4 and 13 name two categories, the one to open and the one before it; rows 5 and 14
        // need only name their own. Renaming a category in the file alone breaks this match.
        Assert.Contains(dangerous, rows[4], StringComparison.Ordinal);
        Assert.Contains(safe, rows[4], StringComparison.Ordinal);
        Assert.Contains(dangerous, rows[5], StringComparison.Ordinal);
        Assert.Contains(deadly, rows[13], StringComparison.Ordinal);
        Assert.Contains(dangerous, rows[13], StringComparison.Ordinal);
        Assert.Contains(deadly, rows[14], StringComparison.Ordinal);
    }

    [Fact]
    public void The_empty_rows_clear_their_labels()
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        // These rows are empty on purpose: the label must end up blank instead of keeping its
        // earlier text.
        foreach (var row in new[] { 6, 8, 9, 10, 16, 26 })
        {
            Assert.Equal("", rig.Texts.listLngMassage[row].Value);
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(27)]
    public void A_row_past_the_table_is_empty(int row)
    {
        using var tree = new LanguageTree().WithAllLanguages();
        var rig = TextRig.Launch(tree.Root);

        // The rows -1 and 27 lie just outside 0 to 26. Both lookups answer with an empty string
        // there and do not throw.
        Assert.Equal("", rig.Texts.getglobaltext(row));
        Assert.Equal("", rig.Texts.GetNowFilterText(row));
    }
}
