using System.Globalization;
using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.Rituals;

/// <summary>
/// A resource tree in a temp folder: the game's own language files, and the ritual folders a test
/// writes. Ritual "R" of category folder F gets a name file with "ru R", "en R" and "ja R", a
/// description in each language ("Rus of R" ...) and, unless told otherwise, both pictures.
/// </summary>
internal sealed class RitualTree : IDisposable
{
    public const string LightFolder = "Ритуалы/безопасные/";
    public const string NormalFolder = "Ритуалы/опасные/";
    public const string HardFolder = "Ритуалы/смертельные/";

    private static readonly UTF8Encoding Utf8 = new(false);

    public RitualTree()
    {
        Root = Directory.CreateTempSubdirectory("wraithwatch-rituals-").FullName;
        var languages = Path.Combine(FileResources.DefaultRoot, "Lenguage");
        Directory.CreateDirectory(Path.Combine(Root, "Lenguage"));
        foreach (var file in Directory.GetFiles(languages))
        {
            File.Copy(file, Path.Combine(Root, "Lenguage", Path.GetFileName(file)));
        }
    }

    public string Root { get; }

    /// <summary>A picture the game can load (the skull of the packaged art).</summary>
    public static byte[] Picture => File.ReadAllBytes(Path.Combine(FileResources.DefaultRoot, "art", "skull.png"));

    public static string Key(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tree with <paramref name="light"/>, <paramref name="normal"/> and <paramref name="hard"/> complete rituals named "L0", "N0", "H0", ...</summary>
    public static RitualTree WithRituals(int light, int normal, int hard)
    {
        var tree = new RitualTree();
        tree.Category(LightFolder, "L", light).Category(NormalFolder, "N", normal).Category(HardFolder, "H", hard);
        return tree;
    }

    /// <summary>A category list of <paramref name="count"/> rituals "prefix0", "prefix1", ..., each complete.</summary>
    public RitualTree Category(string folder, string prefix, int count)
    {
        var names = Enumerable.Range(0, count).Select(i => prefix + Key(i)).ToArray();
        Write(folder + "NameR", string.Concat(names.Select(n => n + "\n")));
        foreach (var name in names)
        {
            Ritual(folder + name, name);
        }

        return this;
    }

    /// <summary>A complete ritual folder at <paramref name="folder"/> (a resource path).</summary>
    public RitualTree Ritual(string folder, string tag)
    {
        Write(folder + "/Name", $"ru {tag}\nen {tag}\nja {tag}\n");
        Write(folder + "/Rus", "Rus of " + tag);
        Write(folder + "/Eng", "Eng of " + tag);
        Write(folder + "/Jpn", "Jpn of " + tag);
        WriteBytes(folder + "/маленькая.png", Picture);
        WriteBytes(folder + "/Большая фотка.png", Picture);

        return this;
    }

    /// <summary>Writes the text resource <paramref name="path"/> (".txt" added) as UTF-8 without a byte order mark.</summary>
    public RitualTree Write(string path, string text)
    {
        WriteBytes(path + ".txt", Utf8.GetBytes(text));
        return this;
    }

    public RitualTree Delete(string file)
    {
        File.Delete(Path.Combine(Root, file));
        return this;
    }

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

    private void WriteBytes(string file, byte[] bytes)
    {
        var full = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
