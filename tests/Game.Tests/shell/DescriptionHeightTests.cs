/*
 * Checks that the description panel's scroll content is as tall as its text plus a margin, and at
 * least as tall as the viewport. Start puts a CharacterMeasure in place of the game's text
 * measure, so a height follows from the character count alone and the tests can work it out
 * exactly. SetDescription or a tapped ritual fills the panel, and Parts supplies the scroll,
 * content and viewport to compare.
 */
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game.Tests.Shell;

/// <summary>The description panel scrolls exactly its text: as tall as the text laid out, plus a margin, never shorter than its viewport.</summary>
public sealed class DescriptionHeightTests
{
    private static readonly string Short = "Долгий рассказ";
    /// <summary>
    /// 40 sentences of 44 characters with 39 spaces between them, 1,799 characters in all, which is
    /// well beyond the viewport; Short has only 14.
    /// </summary>
    private static readonly string Long = string.Join(' ', Enumerable.Repeat("Зеркало показывает того, кто в него смотрит.", 40));

    /// <summary>
    /// Shared between the game and the test, so a test can see what the game last asked to have
    /// measured.
    /// </summary>
    private readonly CharacterMeasure measure = new();

    public static TheoryData<string> Texts => [Short, Long, Long[..600], ""];

    [Theory]
    [MemberData(nameof(Texts))]
    public void The_content_is_the_text_and_its_margin_tall_and_scrolls_to_the_last_line_only(string text)
    {
        var game = Start();

        game.Options.SetDescription("Зеркало", text, "art/ghost");

        var (scroll, content, viewport) = Parts(game);
        // An empty text counts as zero high, leaving the margin alone to be compared with the
        // viewport.
        var expected = MathF.Max(viewport.Size.Y, (text.Length == 0 ? 0 : CharacterMeasure.HeightOf(text, Theme.BodySize)) + MainScene.DescriptionBottomMargin);
        Assert.Equal(expected, content.Size.Y, 3);
        // Far more than any range here, so the scroll stops at its end and the offset shows the
        // whole range: content height less viewport height.
        scroll.ScrollBy(100_000);
        Assert.Equal(expected - viewport.Size.Y, content.AnchoredPosition.Y, 3);
        // Later frames lay the panel out again and must change neither the height nor the scroll
        // offset.
        game.Frames(2);
        Assert.Equal(expected, content.Size.Y, 3);
        Assert.Equal(expected - viewport.Size.Y, content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shorter_description_shrinks_the_content_and_its_scroll_range(bool closedBetween)
    {
        var game = Start();
        var (scroll, content, viewport) = Parts(game);
        game.Options.SetDescription("Зеркало", Long, "art/ghost");
        scroll.ScrollBy(100_000);
        var longRange = content.AnchoredPosition.Y;
        Assert.Equal(CharacterMeasure.HeightOf(Long, Theme.BodySize) + MainScene.DescriptionBottomMargin - viewport.Size.Y, longRange, 3);
        // The new text arrives either in the still open panel or after it was closed for a frame;
        // neither may keep the long text's height.
        if (closedBetween)
        {
            game.Tap("CloseDescriptionMonsters");
            game.Frames(1);
        }

        game.Options.SetDescription("Монета", Long[..600], "art/ghost");
        game.Frames(1);

        // No viewport minimum is needed here, because 600 characters are still taller than the
        // viewport.
        var height = CharacterMeasure.HeightOf(Long[..600], Theme.BodySize) + MainScene.DescriptionBottomMargin;
        Assert.Equal(height, content.Size.Y, 3);
        // The long text was left scrolled to its end, yet the shorter one has to start at the top.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        scroll.ScrollBy(100_000);
        Assert.Equal(height - viewport.Size.Y, content.AnchoredPosition.Y, 3);

        game.Options.SetDescription("Свеча", Short, "art/ghost");
        game.Frames(1);
        Assert.Equal(viewport.Size.Y, content.Size.Y, 3);
        scroll.ScrollBy(100_000);
        // The content is now just as tall as the viewport, so there is nothing to scroll.
        Assert.Equal(0, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tapped_ritual_scrolls_its_own_description_in_each_language_and_stays_in_step_with_the_label(int language)
    {
        var game = Start(language);
        game.Tap("OpenRituals");
        game.Frames(1);
        game.Tap("OpenLightRitual");
        game.Frames(1);

        game.Tap("Light0");
        game.Frames(1);

        var (_, content, viewport) = Parts(game);
        var label = game.Object("Canvas/DescriptionMonsters/Scroll/Viewport/Content/Text").GetComponent<Text>()!;
        // Makes sure the text is long enough to outgrow the viewport; otherwise the exact height
        // below would not apply.
        Assert.True(label.Value.Length > 200, $"the description of Light0 in language {language} is only \"{label.Value}\"");
        // Last holds only the latest request, so this proves the height came from the label's own
        // text and font size, wrapped at the viewport's width.
        Assert.Equal((label.Value, Theme.BodySize, viewport.Size.X), measure.Last);
        Assert.Equal(CharacterMeasure.HeightOf(label.Value, Theme.BodySize) + MainScene.DescriptionBottomMargin, content.Size.Y, 3);

        // Whatever a language switch does to the open panel's text, the content is the height of what it shows.
        game.Texts.setlangid((language + 1) % 3);
        game.Frames(1);
        // The text after the switch may be of any length, so the viewport minimum comes back into
        // the sum.
        Assert.Equal(MathF.Max(viewport.Size.Y, CharacterMeasure.HeightOf(label.Value, Theme.BodySize) + MainScene.DescriptionBottomMargin), content.Size.Y, 3);
    }

    /// <summary>
    /// The language is stored before the start, so the game comes up in it.
    /// </summary>
    private GameFixture Start(int language = 1)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.Language, language);
        return new GameFixture(prefs: prefs, replace: s => s with { TextMeasure = measure }).Start();
    }

    private static (ScrollRect Scroll, RectTransform Content, RectTransform Viewport) Parts(GameFixture game)
    {
        var scroll = game.Options.DescriptionMonsters.GetChild(2).GetComponent<ScrollRect>()!;
        return (scroll, scroll.Content!, scroll.Viewport!);
    }

    /// <summary>A text as tall as its characters: one unit per character at 20 units of font size, whatever the width.</summary>
    private sealed class CharacterMeasure : ITextMeasure
    {
        public (string Text, float Size, float Width) Last { get; private set; }

        /// <summary>
        /// At font size 20 a text of 600 characters is 600 high; at 30 it is 900.
        /// </summary>
        public static float HeightOf(string text, float fontSize) => text.Length * fontSize / 20;

        public float Height(string text, float fontSize, float width, bool wrap)
        {
            // Recorded on each call, replacing the one before; the width is kept for the test but
            // does not affect the height.
            Last = (text, fontSize, width);
            return HeightOf(text, fontSize);
        }
    }
}
