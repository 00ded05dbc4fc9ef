/*
 * Checks the copy of the house adverts in each language and the labels that show it. The first
 * tests query HouseAdCopy directly. The others build a world around a HouseAdNetwork, load an
 * advert, call SetLanguage and read the labels by path. Time moves only through world.Step, so a
 * label that changes without a step was changed by SetLanguage itself.
 */
using System.Text.RegularExpressions;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;

namespace Wraithwatch.Game.Tests.Ads;

/// <summary>The house adverts' languages: the copy of each, the fallback to English, and the adverts on screen following the language set.</summary>
public sealed partial class HouseAdLanguageTests
{
    /// <summary>
    /// Seconds per step, used for every step of the world in this class.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly MemoryDebugLog log = new();

    [Theory]
    [InlineData("ru", "ru")]
    [InlineData("ru-RU", "ru")]
    [InlineData("RU", "ru")]
    [InlineData("ja", "ja")]
    [InlineData("ja_JP", "ja")]
    [InlineData("en", "en")]
    [InlineData("en-GB", "en")]
    [InlineData("de", "en")]
    [InlineData("jp", "en")]
    [InlineData("rus", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void A_culture_name_picks_its_language_and_any_other_gets_English(string? name, string culture)
    {
        // The part before "-" or "_" is matched whole and without regard to case: "ja_JP" gives
        // "ja", while "rus" and "jp" match nothing and get English.
        Assert.Equal(culture, HouseAdCopy.For(HouseAdverts.All, name).Culture);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void Every_language_has_every_advert_and_writes_every_text_in_its_own_script(string culture)
    {
        var copy = HouseAdCopy.For(HouseAdverts.All, culture);

        // Names are compared in order, so each language must have the same adverts in the same
        // places. An advert on screen is looked up by the same key in whichever language is set.
        Assert.Equal(HouseAdverts.English.Creatives.Select(c => c.Name), copy.Creatives.Select(c => c.Name));
        Assert.All(copy.Creatives, c => Assert.Equal(3, c.Lines.Count));
        Assert.Contains("17", copy.Countdown(17), StringComparison.Ordinal);
        var script = culture switch
        {
            "ru" => Cyrillic(),
            "ja" => Japanese(),
            _ => Latin(),
        };
        Assert.All(Texts(copy), text => Assert.Matches(script, text));
        // English is left out, since it would share every text with itself. For the others, one
        // text equal to the English one fails, which catches a line left untranslated.
        if (copy != HouseAdverts.English)
        {
            Assert.Empty(Texts(copy).Intersect(Texts(HouseAdverts.English)));
        }
    }

    [Theory]
    [InlineData("ru")]
    [InlineData("ja")]
    [InlineData("de")]
    public void A_language_set_before_the_network_joins_the_game_is_on_the_adverts_from_the_first(string name)
    {
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "no-resources"), log: log);
        var ads = new HouseAdNetwork(AdSettings.Instant, HouseAdverts.All, services.Dispatcher, log);
        // Set before the world exists, so the network has to remember the language until it builds
        // its labels. The "de" case expects English here too.
        ads.SetLanguage(name);
        var world = new World(services with { Advertising = ads }) { RethrowErrors = true };
        var copy = HouseAdCopy.For(HouseAdverts.All, name);

        ShowBanner(world, ads);

        Assert.Equal(copy.Creative(ads.BannerInfo!.Creative).Headline, Label(world, "Banner/Headline"));
        Assert.Equal(copy.Badge, Label(world, "Banner/Badge/Text"));
        Assert.Equal(copy.Play, Label(world, "Banner/Play/Text"));
    }

    [Fact]
    public void A_language_change_relabels_the_banner_and_its_page_at_once()
    {
        var (world, ads) = Create();
        ShowBanner(world, ads);
        Assert.Equal(HouseAdverts.English.Creative(ads.BannerInfo!.Creative).Headline, Label(world, "Banner/Headline"));
        Assert.True(GameControls.Tap(world, "Adverts/Banner"));
        // One frame lets the page opened by the tap appear before the language changes.
        world.Step(Frame);

        // No step follows before the checks, so the labels must change within this call.
        ads.SetLanguage("ja");

        var ja = HouseAdverts.Japanese;
        var creative = ja.Creative(ads.BannerInfo.Creative);
        Assert.Equal(creative.Headline, Label(world, "Banner/Headline"));
        Assert.Equal(ja.Badge, Label(world, "Banner/Badge/Text"));
        Assert.Equal(ja.Play, Label(world, "Banner/Play/Text"));
        // The page text opens with the headline, a blank line and the first line of copy. What
        // comes after is left open.
        Assert.StartsWith(creative.Headline + "\n\n" + creative.Lines[0], Label(world, "BannerPage/Text"), StringComparison.Ordinal);
        Assert.Equal(ja.AlreadyPlaying, Label(world, "BannerPage/Note"));
        Assert.Equal(ja.BackToGame, Label(world, "BannerPage/CloseBannerPage/Caption"));
    }

    [Fact]
    public void A_video_speaks_the_language_set_and_changes_with_it_while_it_plays()
    {
        // Equal limits fix the video's length at 12 seconds, so the countdown can be predicted.
        var (world, ads) = Create(AdSettings.Instant with { VideoMin = 12f, VideoMax = 12f });
        AdInfo? opened = null;
        ads.RewardedVideoOpened += info => opened = info;
        ads.SetLanguage("ru");
        world.Step(Frame);
        ads.LoadRewardedVideo();
        Run(world, 0.3f);

        ads.ShowRewardedVideo();
        // After 4.5 of 12 seconds, 7.5 remain, and the countdown shows 8, so it rounds up. The
        // time also lies in the second third of the video, from 4 to 8 seconds, where the second
        // of the three lines is expected.
        Run(world, 4.5f);
        var ru = HouseAdverts.Russian;
        Assert.Equal(ru.Countdown(8), Label(world, "RewardedVideo/Countdown"));
        Assert.Equal(ru.Creative(opened!.Creative).Headline, Label(world, "RewardedVideo/Headline"));
        Assert.Equal(ru.Creative(opened.Creative).Lines[1], Label(world, "RewardedVideo/Line"));
        Assert.Equal(ru.PlayNow, Label(world, "RewardedVideo/PlayNow/Caption"));
        Assert.Equal(ru.Badge, Label(world, "RewardedVideo/Badge/Text"));

        // The video goes on from the same moment, still at 8 and on the second line. Only the
        // language differs.
        ads.SetLanguage("en-US");
        var en = HouseAdverts.English;
        Assert.Equal(en.Countdown(8), Label(world, "RewardedVideo/Countdown"));
        Assert.Equal(en.Creative(opened.Creative).Lines[1], Label(world, "RewardedVideo/Line"));
        Assert.Equal(en.PlayNow, Label(world, "RewardedVideo/PlayNow/Caption"));

        ads.SetLanguage("ja");
        // Brings the total to 12.5 seconds, past the end, so the countdown label now holds the
        // reward text.
        Run(world, 8f);
        Assert.Equal(HouseAdverts.Japanese.RewardEarned, Label(world, "RewardedVideo/Countdown"));
    }

    /// <summary>Every text a player reads on the adverts of that language.</summary>
    private static IEnumerable<string> Texts(HouseAdCopy copy) =>
        [
            copy.Badge, copy.Play, copy.PlayNow, copy.Countdown(9), copy.RewardEarned, copy.AlreadyPlaying, copy.BackToGame,
            .. copy.Creatives.SelectMany(c => c.Lines.Prepend(c.Headline)),
        ];

    /// <summary>
    /// Hidden objects are searched as well, so a label is found whether or not its advert is
    /// showing.
    /// </summary>
    private static string Label(World world, string path) => world.Find("Adverts/" + path, activeOnly: false)!.GetComponent<Text>()!.Value;

    private static void ShowBanner(World world, HouseAdNetwork ads)
    {
        // One step before the load lets the world run a first frame with the network in it.
        world.Step(Frame);
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.DisplayBanner();
        // Three frames give the requested banner time to load, and the check below stops the test
        // early if it did not.
        Run(world, 0.3f);
        Assert.True(ads.BannerShown);
    }

    private static void Run(World world, float seconds)
    {
        // The small margin absorbs rounding in the repeated sum of 0.1f. For 0.3 seconds it takes
        // three steps, where a sum falling just short of 0.3 would otherwise add a fourth.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }

    /// <summary>Words with Cyrillic letters and no Latin ones.</summary>
    [GeneratedRegex(@"^[^A-Za-z]*\p{IsCyrillic}[^A-Za-z]*$")]
    private static partial Regex Cyrillic();

    /// <summary>Kana or kanji, and no Latin or Cyrillic letters.</summary>
    [GeneratedRegex(@"^[^A-Za-z\p{IsCyrillic}]*[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}][^A-Za-z\p{IsCyrillic}]*$")]
    private static partial Regex Japanese();

    /// <summary>Latin letters only, no Cyrillic, kana or kanji.</summary>
    [GeneratedRegex(@"^[\x20-\x7E]*[A-Za-z][\x20-\x7E]*$")]
    private static partial Regex Latin();

    private (World World, HouseAdNetwork Ads) Create(AdSettings? settings = null)
    {
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "no-resources"), log: log);
        // The network gets the dispatcher and log of the same services that the world is built
        // from. Without settings it uses AdSettings.Instant.
        var ads = new HouseAdNetwork(settings ?? AdSettings.Instant, HouseAdverts.All, services.Dispatcher, log);
        // RethrowErrors lets an exception thrown inside a step reach the test and fail it.
        var world = new World(services with { Advertising = ads }) { RethrowErrors = true };
        return (world, ads);
    }
}
