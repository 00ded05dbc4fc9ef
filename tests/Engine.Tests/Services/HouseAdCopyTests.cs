/*
 * Checks how an advert's language is chosen and that HouseAdNetwork only shows the creatives
 * passed to it. Create puts a network into a fresh in-memory world, and Run steps that world in
 * fixed frames, since loads are filled and notices delivered only as frames pass. The tests
 * subscribe first, step once to start the network, then load and look at the notices and the
 * objects in the scene.
 */
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>The network shows the adverts it is given: it has none of its own.</summary>
public sealed class HouseAdCopyTests
{
    private const float Frame = 0.1f;

    private readonly MemoryDebugLog log = new();

    [Theory]
    [InlineData("xx", "xx")]
    [InlineData("XX-YY", "xx")]
    [InlineData("en_GB", "en")]
    [InlineData("de", "en")]
    [InlineData(null, "en")]
    public void A_culture_picks_its_language_and_any_other_gets_the_first(string? name, string culture)
    {
        // Case is ignored and a region after "-" or "_" is dropped, so "XX-YY" finds "xx". An
        // unknown or null name falls back to the first entry, "en".
        Assert.Equal(culture, HouseAdCopy.For(TestAdverts.All, name).Culture);
        // An empty list gives the shared None instance, not null.
        Assert.Same(HouseAdCopy.None, HouseAdCopy.For([], name));
    }

    [Fact]
    public void Loads_fill_with_the_given_creatives_in_turn_shown_in_the_language_set()
    {
        var (world, ads) = Create(TestAdverts.All);
        ads.SetLanguage("xx");
        var filled = new List<string>();
        ads.RewardedVideoAvailable += info => filled.Add(info.Creative);
        ads.BannerLoaded += info => filled.Add(info.Creative);
        world.Step(Frame);

        ads.LoadRewardedVideo();
        // The video is filled before the banner is asked for, which settles who gets the first
        // creative and who the second.
        Run(world, 0.3f);
        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.DisplayBanner();
        Run(world, 0.3f);

        Assert.Equal(["first", "second"], filled);
        Assert.Equal("X second", world.Find("Adverts/Banner/Headline")!.GetComponent<Text>()!.Value);
        Assert.Equal("Xd", world.Find("Adverts/Banner/Badge/Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_network_with_nothing_to_advertise_never_fills()
    {
        var (world, ads) = Create([]);
        var failures = new List<int>();
        ads.BannerLoadFailed += e => failures.Add(e.Code);
        world.Step(Frame);

        ads.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        ads.LoadRewardedVideo();
        Run(world, 0.5f);

        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.Equal(AdState.Idle, ads.Banner);
        // Distinct, because the number of attempts does not matter here; it also requires at least
        // one failure.
        Assert.Equal([606], failures.Distinct());
    }

    private (World World, HouseAdNetwork Ads) Create(IReadOnlyList<HouseAdCopy> adverts)
    {
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "no-resources"), log: log);
        // The network must post to the dispatcher of the same services the world runs on, so the
        // services are made first and the network added to a copy of them.
        var ads = new HouseAdNetwork(AdSettings.Instant, adverts, services.Dispatcher, log);
        var world = new World(services with { Advertising = ads }) { RethrowErrors = true };
        return (world, ads);
    }

    private static void Run(World world, float seconds)
    {
        // The small margin absorbs rounding in the float sum: 0.3 s gives three frames, not a
        // fourth when the sum falls just short.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            world.Step(Frame);
        }
    }
}
