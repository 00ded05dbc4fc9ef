using Wraithwatch.Engine;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The language picker shown on the very first launch: one button per language. Once a language
/// has been picked ("FIRSTLAUNCH" stored, whatever its value) the picker never shows again.
/// </summary>
public sealed class FirstSelectL : Component
{
    /// <summary>The text tables that the picked language is handed to.</summary>
    public ALLTEXT alt = null!;

    /// <summary>UI action of the Russian button.</summary>
    public void SelectRus() => Select(ALLTEXT.Russian);

    /// <summary>UI action of the English button.</summary>
    public void SelectEng() => Select(ALLTEXT.English);

    /// <summary>UI action of the Japanese button.</summary>
    public void SelectJpn() => Select(ALLTEXT.Japanese);

    protected override void Awake()
    {
        if (Prefs.HasKey(PrefKeys.FirstLaunch))
        {
            GameObject.SetActive(false);
        }
    }

    private void Select(int id)
    {
        // The language and the mark that it was picked are one commit: a crash between them
        // would ask again for a language already in use.
        using var unit = Prefs.BeginUnitOfWork();
        alt.setlangid(id);
        GameObject.SetActive(false);
        Prefs.SetInt(PrefKeys.FirstLaunch, 1);
    }
}
