using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// Keeps the adverts in the game's language: tells the advertising SDK the culture of the current
/// language on the first frame and again whenever the player switches language.
/// </summary>
public sealed class AdvertLanguage : Component, IUpdatable
{
    /// <summary>The culture names the SDK is told, by language id: Russian, English, Japanese.</summary>
    public static readonly IReadOnlyList<string> Cultures = ["ru", "en", "ja"];

    /// <summary>The current language; Russian while unset.</summary>
    public ILanguageSource? Language;

    private int told = -1;

    /// <summary>The culture name of language <paramref name="id"/>: Russian for an id that is no language, as the text tables show.</summary>
    public static string CultureOf(int id) => id >= 0 && id < Cultures.Count ? Cultures[id] : Cultures[0];

    public void Update()
    {
        var language = Language?.getIDLANGUAGE() ?? 0;
        if (language == told)
        {
            return;
        }

        told = language;
        World.Services.Advertising.SetLanguage(CultureOf(language));
    }
}
