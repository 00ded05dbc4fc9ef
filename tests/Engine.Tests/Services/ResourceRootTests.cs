/*
 * Checks which folder FileResources.FindDefaultRoot picks for a given program folder. Each case
 * creates its folders under a temp folder, asks for the root and compares full paths, and Dispose
 * then deletes the whole tree.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>Where the program finds its resource tree: beside it, or where a macOS bundle keeps it.</summary>
public sealed class ResourceRootTests : IDisposable
{
    private readonly string top = Directory.CreateTempSubdirectory("wraithwatch-root-").FullName;

    public void Dispose() => Directory.Delete(top, recursive: true);

    /// <summary>
    /// When both folders exist, the one beside the program wins. When neither does, the answer is
    /// still the path beside it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "app/resources" }, "app", "app/resources")]
    [InlineData(new[] { "Wraithwatch.app/Contents/Resources/resources" }, "Wraithwatch.app/Contents/MacOS", "Wraithwatch.app/Contents/Resources/resources")]
    [InlineData(new[] { "X.app/Contents/MacOS/resources", "X.app/Contents/Resources/resources" }, "X.app/Contents/MacOS", "X.app/Contents/MacOS/resources")]
    [InlineData(new string[0], "app", "app/resources")]
    public void TheTreeBesideTheProgramWinsAndABundlesResourcesFolderIsFound(string[] folders, string program, string expected)
    {
        foreach (var folder in folders)
        {
            Directory.CreateDirectory(Path.Combine(top, folder));
        }

        // Only the path is examined, so no program file has to exist there.
        var root = FileResources.FindDefaultRoot(Path.Combine(top, program) + Path.DirectorySeparatorChar);

        Assert.Equal(Path.GetFullPath(Path.Combine(top, expected)), Path.GetFullPath(root));
    }
}
