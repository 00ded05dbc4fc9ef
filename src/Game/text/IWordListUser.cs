namespace Wraithwatch.Game.Localisation;

/// <summary>The spirit box as the text tables see it: told to reload its word list after every load.</summary>
public interface IWordListUser
{
    /// <summary>Reloads the words from the text resource at <paramref name="path"/> ("Lenguage/Eng_words").</summary>
    void setSlova(string path);
}
