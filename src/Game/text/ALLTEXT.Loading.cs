using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// Reading the stored language and the language file, with what happens when either is not as
/// the game ships it: a stored value that names no language shows Russian without touching the
/// store, and a language file that is missing or too short gives way to the English file, then
/// the Russian one, so that the screens never go blank. Each such case writes one log line.
/// </summary>
public sealed partial class ALLTEXT
{
    /// <summary>The stored language, or Russian (written) on a first launch.</summary>
    private void ReadStoredLanguage()
    {
        if (!Prefs.HasKey(PrefKeys.Language))
        {
            idlanguage = Russian;
            Prefs.SetInt(PrefKeys.Language, Russian);
            return;
        }

        var stored = Prefs.GetInt(PrefKeys.Language);
        if (IsLanguage(stored))
        {
            idlanguage = stored;
            return;
        }

        // Left as it is: the player's next choice of a language replaces it.
        idlanguage = Russian;
        Log.Log($"text: the stored language {stored} is not 0, 1 or 2; showing Russian");
    }

    /// <summary>
    /// The lines of the current language's file; when it is missing or has fewer than
    /// <see cref="MinLines"/> lines, those of the first full file of English and Russian; when
    /// none is full, the current one's own lines, however few.
    /// </summary>
    private string[] ReadLanguageFile()
    {
        var own = patch[CurrentOrRussian];
        var lines = ReadLines(own);
        if (lines.Length >= MinLines)
        {
            return lines;
        }

        var why = lines.Length == 0 ? "is missing or empty" : $"has {lines.Length} lines, fewer than {MinLines}";
        foreach (var fallback in new[] { English, Russian })
        {
            var path = patch[fallback];
            if (path == own)
            {
                continue;
            }

            var other = ReadLines(path);
            if (other.Length >= MinLines)
            {
                Log.Log($"text: the language file \"{own}\" {why}; showing \"{path}\" instead");
                return other;
            }
        }

        Log.Log($"text: the language file \"{own}\" {why}, and no other language file is complete; labels without a line keep their text");
        return lines;
    }

    private string[] ReadLines(string path) => Resources.LoadText(path) is string text ? TextLines.Split(text) : [];
}
