using Wraithwatch.Engine;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Rituals;

/// <summary>
/// The ritual catalogue on the hub object: the three category lists of the resource tree, and
/// lookups of a ritual's folder, name and description by ritual number and category string in
/// the current language. It keeps no progress. The lists are read once, when it is created; a
/// name is read from its file once for each language it is asked in (a language switch relabels
/// every tile, and reading 57 files then made the switch cost a collection), and description files
/// are read at every lookup, so a language change needs no notice.
/// <para>Resource tree, with F a category folder and E a line of its list "F + NameR": the name
/// file "F + E + /Name" (line 0 Russian, 1 English, 2 Japanese), the descriptions
/// "/Rus", "/Eng", "/Jpn", and the pictures "/маленькая" and "/Большая фотка".</para>
/// </summary>
public sealed class AllRitual : Component
{
    /// <summary>What a lookup of a ritual that is not listed gives for its name and description.</summary>
    public const string Unlisted = "Nonname";

    /// <summary>The name of a listed ritual whose name file has no line for the current language.</summary>
    public const string NoName = "Non";

    private const string ListFile = "NameR";

    /// <summary>The text tables: the source of the current language.</summary>
    public ALLTEXT alt = null!;

    public string patchLight = "Ритуалы/безопасные/";

    public string patchNormal = "Ритуалы/опасные/";

    public string patchHard = "Ритуалы/смертельные/";

    /// <summary>The lines of the "Light" category list; line i is ritual i.</summary>
    public string[] patchL = [];

    public string[] patchN = [];

    public string[] patchH = [];

    /// <summary>The names looked up so far, by category folder, list line and language.</summary>
    private readonly Dictionary<(string Folder, string Line, int Language), string> names = [];

    /// <summary>The file name of a ritual's name file.</summary>
    public string name = "/Name";

    /// <summary>Description file names, by language id.</summary>
    public string[] content = ["/Rus", "/Eng", "/Jpn"];

    /// <summary>The ritual's name in the current language; "Non" when its name file has no such line, "Nonname" when it is not listed.</summary>
    public string GetName(int id, string power)
    {
        var (folder, lines) = Category(power);
        if (id < 0 || id >= lines.Length)
        {
            return Unlisted;
        }

        var key = (folder, lines[id], alt.getIDLANGUAGE());
        if (!names.TryGetValue(key, out var found))
        {
            found = getNamebyLanguage(folder + lines[id]);
            names[key] = found;
        }

        return found;
    }

    /// <summary>The whole description in the current language; "Nonname" when the ritual is not listed.</summary>
    public string GetDescript(int id, string power) => Folder(id, power) is string folder ? getDescriptbyLanguage(folder) : Unlisted;

    /// <summary>The ritual's folder path (category folder + list line), without a file name; "" when it is not listed.</summary>
    public string getPatchSmallImg(int id, string power) => Folder(id, power) ?? "";

    /// <summary>The number of lines of a category list: "Light" and "Normal" their own, any other text the "Hard" one.</summary>
    public int GetCountRituals(string power) => power switch
    {
        "Light" => patchL.Length,
        "Normal" => patchN.Length,
        _ => patchH.Length,
    };

    protected override void Awake() => LoadNamePatch();

    /// <summary>Loads the three category lists, "Light", "Normal", "Hard" in that order.</summary>
    private void LoadNamePatch()
    {
        patchL = LoadList(patchLight);
        patchN = LoadList(patchNormal);
        patchH = LoadList(patchHard);
    }

    /// <summary>Line <c>language</c> of the name file in <paramref name="folder"/>, or "Non".</summary>
    private string getNamebyLanguage(string folder)
    {
        var text = Resources.LoadText(folder + name);
        return text != null && NthLine(text, alt.getIDLANGUAGE()) is string line ? line : NoName;
    }

    /// <summary>The description file of the current language in <paramref name="folder"/>, whole; "" when it is missing.</summary>
    private string getDescriptbyLanguage(string folder)
    {
        var language = alt.getIDLANGUAGE();
        var file = language >= 0 && language < content.Length ? content[language] : content[ALLTEXT.Russian];
        return Resources.LoadText(folder + file) ?? "";
    }

    /// <summary>
    /// Piece <paramref name="index"/> of the text by the line rule (cut at CR and LF, empty
    /// pieces dropped), without cutting the whole text: a build looks up 57 names.
    /// </summary>
    private static string? NthLine(string text, int index)
    {
        if (index < 0)
        {
            return null;
        }

        var start = 0;
        var seen = 0;
        while (start < text.Length)
        {
            var end = text.AsSpan(start).IndexOfAny('\r', '\n');
            var stop = end < 0 ? text.Length : start + end;
            if (stop > start)
            {
                if (seen == index)
                {
                    return text[start..stop];
                }

                seen++;
            }

            start = stop + 1;
        }

        return null;
    }

    private string[] LoadList(string folder)
    {
        // A missing list is an empty category; the loader has logged the file once.
        var text = Resources.LoadText(folder + ListFile);
        return text == null ? [] : TextLines.Split(text);
    }

    private string? Folder(int id, string power)
    {
        var (folder, lines) = Category(power);
        return id >= 0 && id < lines.Length ? folder + lines[id] : null;
    }

    private (string Folder, string[] Lines) Category(string power) => power switch
    {
        "Light" => (patchLight, patchL),
        "Normal" => (patchNormal, patchN),
        "Hard" => (patchHard, patchH),
        _ => ("", []),
    };
}
