using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// Reading the stored language and the language file, with what happens when either is not as
/// the game ships it: a stored value that names no language shows Russian without touching the
/// store, and a language file that is missing or too short gives way to the English file, then
/// the Russian one, so that the screens never go blank. Each such case writes one log line, and so
/// does a file that is shown but not whole.
/// </summary>
public sealed partial class ALLTEXT
{
    /// <summary>Language files already named in the log as incomplete.</summary>
    private readonly HashSet<string> reportedFiles = new(StringComparer.Ordinal);

    /// <summary>The language files read so far, by path, with their lines: each is read once a session, so a switch back reads and splits nothing.</summary>
    private readonly Dictionary<string, (string? Text, string[] Lines)> readFiles = new(StringComparer.Ordinal);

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
        var (text, lines) = Read(own);
        if (lines.Length >= MinLines)
        {
            ReportIncomplete(own, text!, lines.Length);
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

    private string[] ReadLines(string path) => Read(path).Lines;

    private (string? Text, string[] Lines) Read(string path)
    {
        if (!readFiles.TryGetValue(path, out var read))
        {
            var text = Resources.LoadText(path);
            read = (text, text is null ? [] : TextLines.Split(text));
            readFiles[path] = read;
        }

        return read;
    }

    /// <summary>
    /// Names, once per file, a language file that is shown but not whole: fewer lines than the
    /// scene has labels (those keep their text), or no line break at its end, the mark of a file
    /// cut off in the middle of a line.
    /// </summary>
    private void ReportIncomplete(string path, string text, int lineCount)
    {
        var faults = new List<string>(2);
        if (lineCount < allText.Count)
        {
            faults.Add($"has {lineCount} lines where the screens show {allText.Count}, so the labels from line {lineCount} on keep their text");
        }

        if (text[^1] is not ('\n' or '\r'))
        {
            faults.Add("does not end with a line break, so its last line may be cut short");
        }

        if (faults.Count > 0 && reportedFiles.Add(path))
        {
            Log.Log($"text: the language file \"{path}\" {string.Join(", and ", faults)}");
        }
    }
}
