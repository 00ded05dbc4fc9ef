namespace Wraithwatch.Engine.Platform;

/// <summary>Shows a folder to the player in the system's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens <paramref name="folder"/> in the file manager; false when the system has none to open it with.</summary>
    bool Open(string folder);
}
