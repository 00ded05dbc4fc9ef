namespace Wraithwatch.Engine.Platform;

/// <summary>
/// The packaged resource tree. Paths are relative, use "/" and have no extension.
/// A path that is absolute or holds ".." is refused; a missing resource gives null.
/// </summary>
public interface IResources
{
    string? LoadText(string path);

    Sprite? LoadSprite(string path);

    AudioClip? LoadClip(string path);
}
