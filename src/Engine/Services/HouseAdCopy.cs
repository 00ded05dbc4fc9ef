using System.Globalization;
using System.Text;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Everything a player reads on the house adverts, in one language: the creatives and the
/// adverts' own words (the badge, the calls to action, the countdown, the banner's page). The
/// game writes its adverts and hands them to the <see cref="HouseAdNetwork"/>; the engine has
/// none of its own.
/// </summary>
/// <param name="Culture">The language's culture name: "en", "ru", "ja".</param>
/// <param name="Title">The name the adverts are for, as their title.</param>
/// <param name="Badge">The word on the badge that marks an advert.</param>
/// <param name="Play">The banner's call to action.</param>
/// <param name="PlayNow">The video's call to action.</param>
/// <param name="RewardIn">The video's countdown; {0} is the whole seconds left.</param>
/// <param name="RewardEarned">The countdown's place once the video is watched.</param>
/// <param name="AlreadyPlaying">The banner's page's note that this is the game being played.</param>
/// <param name="BackToGame">The button that closes the banner's page.</param>
/// <param name="Creatives">The adverts; every language has the same ones, by name, in the same order.</param>
public sealed record HouseAdCopy(
    string Culture,
    string Title,
    string Badge,
    string Play,
    string PlayNow,
    CompositeFormat RewardIn,
    string RewardEarned,
    string AlreadyPlaying,
    string BackToGame,
    IReadOnlyList<HouseAdCreative> Creatives)
{
    /// <summary>Nothing to advertise: what a network without adverts holds (it never fills, so none of it is shown).</summary>
    public static readonly HouseAdCopy None = new("", "", "", "", "", CompositeFormat.Parse("{0}"), "", "", "", []);

    /// <summary>
    /// The copy of <paramref name="all"/> for a culture name ("ru", "en", "ja"; a region is
    /// ignored, so "ru-RU" is Russian): the first one for any language they are not written in,
    /// <see cref="None"/> when there are none.
    /// </summary>
    public static HouseAdCopy For(IReadOnlyList<HouseAdCopy> all, string? cultureName)
    {
        var name = cultureName ?? "";
        var cut = name.AsSpan().IndexOfAny('-', '_');
        var language = cut < 0 ? name.AsSpan() : name.AsSpan(0, cut);
        foreach (var copy in all)
        {
            if (language.Equals(copy.Culture, StringComparison.OrdinalIgnoreCase))
            {
                return copy;
            }
        }

        return all.Count > 0 ? all[0] : None;
    }

    /// <summary>The creative of that name; the first one for a name the network does not know.</summary>
    public HouseAdCreative Creative(string name) => Creatives.FirstOrDefault(c => c.Name == name) ?? Creatives.FirstOrDefault() ?? HouseAdCreative.Blank;

    /// <summary>The countdown to the reward, <paramref name="seconds"/> whole seconds from it.</summary>
    public string Countdown(int seconds) => string.Format(CultureInfo.InvariantCulture, RewardIn, seconds);
}
