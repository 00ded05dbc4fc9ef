namespace Wraithwatch.Game.Localisation;

/// <summary>The ritual grid as the text tables see it: told to re-label its tiles after every load.</summary>
public interface IRitualRelabel
{
    /// <summary>Re-labels the tiles with <paramref name="txt"/>, the "open" line of the language file.</summary>
    void ChangeLanguage(string txt);
}
