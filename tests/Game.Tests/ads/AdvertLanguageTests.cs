/*
 * Checks that the game's language reaches the adverts, from the stored preference, the options
 * screen and the first-launch choice. Most tests use the scripted SDK and compare the culture
 * names it was told, in order. The last uses the real house network and reads the banner's labels.
 * A stored language has to be set before Start, which is when the SDK is first told.
 */
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Ads;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Tests.Ads;

/// <summary>The adverts in the game's language: the SDK is told the language at start and on every switch, and the house adverts follow.</summary>
public sealed class AdvertLanguageTests
{
    private readonly ScriptedAds ads = new();

    [Theory]
    [InlineData(ALLTEXT.Russian, "ru")]
    [InlineData(ALLTEXT.English, "en")]
    [InlineData(ALLTEXT.Japanese, "ja")]
    public void At_start_the_sdk_is_told_the_stored_language_once(int language, string culture)
    {
        var game = new GameFixture(ads: ads);
        game.Prefs.SetInt(PrefKeys.Language, language);

        game.Start();
        Assert.Equal([culture], ads.Languages);
        // Twenty more frames would reveal a controller that repeats the language on later frames.
        game.Frames(20);

        Assert.Equal([culture], ads.Languages);
    }

    [Fact]
    public void Each_switch_on_the_options_screen_tells_the_sdk_the_new_language()
    {
        var game = new GameFixture(ads: ads);
        game.Prefs.SetInt(PrefKeys.Language, ALLTEXT.English);
        game.Start();
        game.Tap("OpenOptions");

        game.Tap("nextL");
        game.Frames(3);
        game.Tap("nextL");
        // No frames are run between these two taps, yet each switch must leave its own entry.
        game.Tap("nextL");
        game.Texts.setlangid(ALLTEXT.Japanese);
        game.Frames(1);

        // The arrow goes from English to Japanese, round to Russian and back to English. The last
        // "ja" comes from setlangid, so a switch made without the arrow is reported too.
        Assert.Equal(["en", "ja", "ru", "en", "ja"], ads.Languages);
    }

    [Fact]
    public void The_language_picked_at_first_launch_reaches_the_sdk()
    {
        var game = new GameFixture(ads: ads, languagePicked: false).Start();

        game.Tap("SelectJpn");
        game.Frames(1);

        // Only the last entry counts, which leaves open what the SDK was told before the player
        // chose.
        Assert.Equal("ja", ads.Languages[^1]);
    }

    [Fact]
    public void The_house_banner_follows_the_game_from_Japanese_to_Russian()
    {
        var game = new GameFixture(adverts: AdSettings.Instant);
        game.Prefs.SetInt(PrefKeys.Language, ALLTEXT.English);
        game.Start();
        game.Texts.setlangid(ALLTEXT.Japanese);
        game.Frames(5);
        // The creative's key is the same in every language, so it finds the expected headline in
        // both the Japanese and the Russian copy.
        var banner = ((HouseAdNetwork)game.World.Services.Advertising).BannerInfo!;
        Assert.Equal(HouseAdverts.Japanese.Creative(banner.Creative).Headline, Headline(game));

        game.Tap("OpenOptions");
        game.Tap("nextL");

        Assert.Equal(HouseAdverts.Russian.Creative(banner.Creative).Headline, Headline(game));
        Assert.Equal(HouseAdverts.Russian.Play, game.World.Find("Adverts/Banner/Play/Text")!.GetComponent<Text>()!.Value);
    }

    private static string Headline(GameFixture game) => game.World.Find("Adverts/Banner/Headline")!.GetComponent<Text>()!.Value;
}
