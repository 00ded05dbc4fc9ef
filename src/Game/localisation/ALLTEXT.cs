using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Rituals;
using Wraithwatch.Game.Shell;
using Wraithwatch.Game.SpiritBox;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The text tables on the hub object. It owns the current language (0 Russian, 1 English,
/// 2 Japanese) and keeps it under "Language"; it writes the lines of that language's file into
/// the scene's labels and the built-in texts into theirs, and after every load it tells the
/// ritual grid, the spirit box and the vision-filter selector to re-label themselves. Other
/// components ask it for the language, a line, a global text, a filter name or the word-list path.
/// Loading the file and its fallbacks is in ALLTEXT.Loading.cs.
/// </summary>
public sealed partial class ALLTEXT : Component, ILanguageSource
{
    public const int Russian = 0;
    public const int English = 1;
    public const int Japanese = 2;

    /// <summary>The fewest lines a language file must have: lines 0 to 20 all have roles.</summary>
    public const int MinLines = (int)LanguageLine.OpenButton + 1;

    private const int LineRituals = (int)LanguageLine.RitualsTitle;
    private const int LineSettings = (int)LanguageLine.OptionsTitle;
    private const int LineFirstCategory = (int)LanguageLine.LightTitle;
    private const int LineSkulls = (int)LanguageLine.SkullCaption;
    private const int LineOpen = (int)LanguageLine.OpenButton;
    private const int FilterGetSkull = 3;
    private const int GlobalCategoryClosed = (int)GlobalRow.CategoryClosed;

    private static readonly string[] LanguageNames = ["Русский", "English", "日本語"];

    /// <summary>The spirit box, told to reload its word list; skipped while unset.</summary>
    public GMPBOX? gmp;

    /// <summary>The ritual grid, told to re-label its tiles; skipped while unset.</summary>
    public SpawnRituals? spwn;

    /// <summary>The vision-filter selector, told to re-label its filter name; skipped while unset.</summary>
    public IFilterRelabel? optini;

    /// <summary>Shows the current language's name.</summary>
    public Text? textleng;

    /// <summary>Shows line 1.</summary>
    public Text? Ritualsinterface;

    /// <summary>Shows line 2.</summary>
    public Text? OptionsSettingsTXT;

    /// <summary>Each shows line 19.</summary>
    public List<Text> ScullsTEXT = [];

    /// <summary>Each shows line 20.</summary>
    public List<Text> OpenTXT = [];

    /// <summary>Entries 0, 1, 2 show lines 12, 13, 14 (the category names).</summary>
    public List<Text> RitualNameTXT = [];

    /// <summary>Shows entry 3 of the filter-name table.</summary>
    public Text? GetSkull;

    /// <summary>Language file paths, by language id.</summary>
    public string[] patch = ["Lenguage/rus", "Lenguage/eng", "Lenguage/jpn"];

    /// <summary>Word-list paths of the spirit box, by language id.</summary>
    public string[] patchGMP = ["Lenguage/Rus_words", "Lenguage/Eng_words", "Lenguage/Jap_words"];

    /// <summary>Label i shows line i of the language file.</summary>
    public List<Text> allText = [];

    /// <summary>The lines of the language file last loaded; null before the first load.</summary>
    public string[]? slova;

    /// <summary>The current language id; 0 until creation reads the stored one.</summary>
    public int idlanguage;

    public string[] rus = [.. BuiltInTexts.FilterRus];

    public string[] eng = [.. BuiltInTexts.FilterEng];

    public string[] jpn = [.. BuiltInTexts.FilterJpn];

    /// <summary>Label i shows row i of the global text table.</summary>
    public List<Text> listLngMassage = [];

    /// <summary>Entries 0 and 1 show global row 3 (the category is not available).</summary>
    public List<Text> CategoryNot = [];

    /// <summary>Entries 0, 1, 2 show line 20.</summary>
    public List<Text> CategoryOpen = [];

    public string[] rusGlob = [.. BuiltInTexts.GlobalRus];

    public string[] engGlob = [.. BuiltInTexts.GlobalEng];

    public string[] jpnGlob = [.. BuiltInTexts.GlobalJpn];

    /// <summary>The current language id.</summary>
    public int getIDLANGUAGE() => idlanguage;

    /// <summary>Line <paramref name="id"/> of the language file last loaded; "" for a line it does not have.</summary>
    public string GetTranslate(int id) => slova != null && id >= 0 && id < slova.Length ? slova[id] : "";

    /// <summary>Row <paramref name="id"/> of the global text table in the current language; "" past its end.</summary>
    public string getglobaltext(int id) => Row(GlobalTable(), id);

    /// <summary>Entry <paramref name="id"/> of the filter-name table in the current language; "" past its end.</summary>
    public string GetNowFilterText(int id) => Row(FilterTable(), id);

    /// <summary>The word-list path of the current language.</summary>
    public string GetGMPWords() => patchGMP[CurrentOrRussian];

    /// <summary>Switches to language <paramref name="id"/>, stores it and reloads every text; an id that is no language changes nothing.</summary>
    public void setlangid(int id)
    {
        if (!IsLanguage(id))
        {
            Log.Log($"text: language {id} does not exist; the language stays {idlanguage}");
            return;
        }

        Switch(id);
    }

    /// <summary>UI action: the next language, after Japanese Russian again.</summary>
    public void nextL() => Switch(CurrentOrRussian + 1 >= LanguageNames.Length ? 0 : CurrentOrRussian + 1);

    /// <summary>UI action: the previous language, before Russian Japanese.</summary>
    public void previousL() => Switch(CurrentOrRussian - 1 < 0 ? LanguageNames.Length - 1 : CurrentOrRussian - 1);

    /// <summary>Writes the language file's lines into the labels, then the built-in texts, and tells the ritual grid, the spirit box and the filter selector.</summary>
    public void loadText()
    {
        slova = ReadLanguageFile();
        for (var i = 0; i < slova.Length && i < allText.Count; i++)
        {
            allText[i].Value = slova[i];
        }

        ShowLine(Ritualsinterface, LineRituals);
        ShowLine(OptionsSettingsTXT, LineSettings);
        foreach (var label in ScullsTEXT)
        {
            ShowLine(label, LineSkulls);
        }

        foreach (var label in OpenTXT)
        {
            ShowLine(label, LineOpen);
        }

        for (var i = 0; i < 3 && i < RitualNameTXT.Count; i++)
        {
            ShowLine(RitualNameTXT[i], LineFirstCategory + i);
        }

        for (var i = 0; i < 3 && i < CategoryOpen.Count; i++)
        {
            ShowLine(CategoryOpen[i], LineOpen);
        }

        // Without an "open" line the tiles keep the caption they have, like every other label.
        if (LineOpen < slova.Length)
        {
            spwn?.ChangeLanguage(slova[LineOpen]);
        }

        lch();
    }

    /// <summary>Writes the built-in texts of the current language and tells the spirit box and the filter selector.</summary>
    public void lch()
    {
        if (textleng != null)
        {
            textleng.Value = LanguageNames[CurrentOrRussian];
        }

        if (GetSkull != null)
        {
            GetSkull.Value = GetNowFilterText(FilterGetSkull);
        }

        var glob = GlobalTable();
        for (var i = 0; i < glob.Length && i < listLngMassage.Count; i++)
        {
            listLngMassage[i].Value = glob[i];
        }

        for (var i = 0; i < 2 && i < CategoryNot.Count; i++)
        {
            CategoryNot[i].Value = glob[GlobalCategoryClosed];
        }

        gmp?.setSlova(GetGMPWords());
        optini?.setVision();
    }

    protected override void Awake()
    {
        ReadStoredLanguage();
        loadText();
    }

    private static bool IsLanguage(int id) => id >= 0 && id < LanguageNames.Length;

    private static string Row(string[] table, int id) => id >= 0 && id < table.Length ? table[id] : "";

    /// <summary>The language whose files are used: the current one, Russian while it holds no language.</summary>
    private int CurrentOrRussian => IsLanguage(idlanguage) ? idlanguage : Russian;

    private string[] GlobalTable() => idlanguage switch
    {
        English => engGlob,
        Russian => rusGlob,
        _ => jpnGlob,
    };

    private string[] FilterTable() => idlanguage switch
    {
        English => eng,
        Russian => rus,
        _ => jpn,
    };

    private void Switch(int id)
    {
        idlanguage = id;
        Prefs.SetInt(PrefKeys.Language, id);
        loadText();
    }

    /// <summary>A line the file does not have leaves the label as it is.</summary>
    private void ShowLine(Text? label, int line)
    {
        if (label != null && slova != null && line < slova.Length)
        {
            label.Value = slova[line];
        }
    }
}
