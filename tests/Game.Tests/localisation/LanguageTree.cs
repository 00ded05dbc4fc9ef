using System.Globalization;
using System.Text;

namespace Wraithwatch.Game.Tests.Localisation;

/// <summary>A resource tree in a temp folder holding only what a test writes into "Lenguage/".</summary>
internal sealed class LanguageTree : IDisposable
{
    public LanguageTree()
    {
        Root = Path.Combine(Path.GetTempPath(), "wraithwatch-text-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Lenguage"));
    }

    public string Root { get; }

    /// <summary>A full language file: 23 lines "tag 0" ... "tag 22", LF ends.</summary>
    public static string Lines(string tag, int count = 23) =>
        string.Concat(Enumerable.Range(0, count).Select(i => tag + " " + i.ToString(CultureInfo.InvariantCulture) + "\n"));

    /// <summary>Writes "Lenguage/<paramref name="name"/>.txt" as UTF-8 without a byte order mark.</summary>
    public LanguageTree Write(string name, string text)
    {
        File.WriteAllText(Path.Combine(Root, "Lenguage", name + ".txt"), text, new UTF8Encoding(false));
        return this;
    }

    /// <summary>All three language files, each line tagged with the file's name ("rus 5").</summary>
    public LanguageTree WithAllLanguages() => Write("rus", Lines("rus")).Write("eng", Lines("eng")).Write("jpn", Lines("jpn"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
