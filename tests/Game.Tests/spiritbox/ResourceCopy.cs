using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Tests.SpiritBox;

/// <summary>A copy of the packaged resource tree in a temporary folder, for a test to damage.</summary>
internal sealed class ResourceCopy : IDisposable
{
    public ResourceCopy()
    {
        Root = Directory.CreateTempSubdirectory("wraithwatch-spiritbox-").FullName;
        foreach (var file in Directory.EnumerateFiles(FileResources.DefaultRoot, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Root, Path.GetRelativePath(FileResources.DefaultRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public string Root { get; }

    /// <summary>Replaces the text resource at a resource path ("Lenguage/Eng_words").</summary>
    public void Write(string path, string text) => File.WriteAllText(Path.Combine(Root, path + ".txt"), text);

    /// <summary>Deletes one file of the tree ("audio/radio_noise.wav") or a whole folder ("Spirit box").</summary>
    public void Delete(string relative)
    {
        var full = Path.Combine(Root, relative);
        if (Directory.Exists(full))
        {
            Directory.Delete(full, recursive: true);
        }
        else
        {
            File.Delete(full);
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
