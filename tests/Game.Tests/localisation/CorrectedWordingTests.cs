using Wraithwatch.Game.FieldKit;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>
/// Wordings mended in the game's own texts, read back from the tables and language files as the
/// game loads them: one term and one spelling per thing in each language, and every text on
/// opening a category states the same rule (20 rituals of the one before).
/// </summary>
public sealed class CorrectedWordingTests
{
    [Theory]
    [InlineData(0, "global", 4, "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<БЕЗОПАСНЫЕ>>")]
    [InlineData(0, "global", 13, "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<ОПАСНЫЕ>>")]
    [InlineData(1, "global", 0, "Not enough skulls")]
    [InlineData(1, "global", 2, "to the shop")]
    [InlineData(1, "global", 4, "TO UNLOCK THE <<DANGEROUS>> CATEGORY, FIRST OPEN 20 RITUALS IN THE <<SAFE>> CATEGORY")]
    [InlineData(1, "global", 15, "TALKING TO THE SPIRITS")]
    [InlineData(1, "line", 10, "Torch")]
    [InlineData(1, "line", 22, "Re-centre radar")]
    [InlineData(2, "global", 0, "ドクロが足りません")]
    [InlineData(2, "global", 4, "「危険」カテゴリを開くには、まず「安全」カテゴリの儀式を20個開いてください")]
    [InlineData(2, "global", 15, "霊ボックスで霊と交信")]
    [InlineData(2, "filter", 3, "無料で\nドクロ")]
    [InlineData(2, "line", 17, "レーダーが霊を探知するたびにドクロがもらえます")]
    [InlineData(2, "line", 18, "霊ボックスの電源を入れて、雑音の中の答えに耳を澄ませてください")]
    [InlineData(2, "line", 19, "ドクロ")]
    public void The_corrected_rows_read_from_the_tables(int language, string table, int row, string expected)
    {
        var texts = GameFixture.InLanguage(language).Texts;

        var shown = table switch
        {
            "global" => texts.getglobaltext(row),
            "filter" => texts.GetNowFilterText(row),
            _ => texts.allText[row].Value,
        };

        Assert.Equal(expected, Plain(shown));
    }

    [Fact]
    public void The_Japanese_refresh_button_is_spelt_with_its_small_tsu()
    {
        Assert.Equal("リフレッシュ", Options.NoInternetTexts(2).Button);
    }

    /// <summary>The closed-category messages and the rituals' help give the same rule: 20 rituals open the next category.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_text_on_opening_a_category_names_the_same_count(int language)
    {
        var texts = GameFixture.InLanguage(language).Texts;

        Assert.All([texts.getglobaltext(4), texts.getglobaltext(13), texts.allText[28].Value], t => Assert.Contains("20", t, StringComparison.Ordinal));
    }

    [Fact]
    public void The_photo_notes_name_the_currency_as_the_rest_of_the_game()
    {
        Assert.Contains("черепков", FieldKitTexts.Paid(0, 25), StringComparison.Ordinal);
        Assert.Contains("черепков", FieldKitTexts.Again(0), StringComparison.Ordinal);
        Assert.Contains("ドクロ", FieldKitTexts.Paid(2, 25), StringComparison.Ordinal);
        Assert.Contains("ドクロ", FieldKitTexts.Again(2), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void No_Japanese_text_calls_the_currency_by_the_anatomical_word(int language)
    {
        var texts = GameFixture.InLanguage(language).Texts;

        Assert.All(texts.allText.Select(t => t.Value).Concat(texts.listLngMassage.Select(t => t.Value)), t => Assert.DoesNotContain("頭蓋骨", t, StringComparison.Ordinal));
    }

    /// <summary>
    /// Every ritual's Russian text speaks to the reader as «вы»: outside the words said to the
    /// spirits (in «»), no form of «ты» is left.
    /// </summary>
    [Fact]
    public void Every_Russian_ritual_text_addresses_the_reader_the_same_way()
    {
        var root = Path.Combine(AppContext.BaseDirectory, "resources", "Ритуалы");
        var thou = new System.Text.RegularExpressions.Regex(@"(?<![\p{L}])(ты|тебя|тебе|тобой|твой|твоя|твоё|твои|твоего|твоей|твоих|твоим|твою)(?![\p{L}])", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        var said = new System.Text.RegularExpressions.Regex("«[^»]*»");
        var files = Directory.GetFiles(root, "Rus.txt", SearchOption.AllDirectories);
        Assert.Equal(57, files.Length);
        Assert.All(files, f =>
        {
            var narration = said.Replace(File.ReadAllText(f), "");
            Assert.False(thou.IsMatch(narration), $"{f}: «{thou.Match(narration).Value}» outside the words to the spirits");
        });
    }

    /// <summary>The text without the marks of its Japanese phrase boundaries, which take no room on screen.</summary>
    private static string Plain(string text) => text.Replace("\u200B", "", StringComparison.Ordinal);
}
