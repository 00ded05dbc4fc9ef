using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A host without a desktop: no file manager to show a folder in.</summary>
public sealed class NoFolderOpener : IFolderOpener
{
    /// <inheritdoc/>
    public bool Open(string folder) => false;
}
