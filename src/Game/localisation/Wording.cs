using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Localisation;

/// <summary>
/// Words of the game's own that are not in the language files (the readouts, the progress panel,
/// the save notice, the no-internet message, ...), in its three languages. Every such text goes
/// through this type, and the language is read one way: from the text tables, as an
/// <see cref="ILanguageSource"/> the scene wires in.
/// </summary>
public sealed record Wording(string Russian, string English, string Japanese)
{
    /// <summary>The words in language <paramref name="id"/>: 0 Russian, 1 English, any other Japanese, as the built-in tables pick.</summary>
    public string In(int id) => id switch
    {
        ALLTEXT.Russian => Russian,
        ALLTEXT.English => English,
        _ => Japanese,
    };

    /// <summary>The words in the current language of <paramref name="language"/>; Russian while none is wired.</summary>
    public string For(ILanguageSource? language) => In(language?.getIDLANGUAGE() ?? ALLTEXT.Russian);
}
