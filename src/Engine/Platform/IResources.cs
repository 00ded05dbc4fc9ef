namespace Wraithwatch.Engine.Platform;

/// <summary>
/// The packaged resource tree. Paths are relative, use "/" and have no extension.
/// A path that is absolute or holds ".." is refused; a missing resource gives null.
/// </summary>
public interface IResources
{
    /// <summary>The text at a resource path, or null (and a log line) when there is none.</summary>
    string? LoadText(string path);

    /// <summary>The sprite at a resource path, or null (and a log line) when there is none.</summary>
    Sprite? LoadSprite(string path);

    /// <summary>The audio clip at a resource path, or null (and a log line) when there is none.</summary>
    AudioClip? LoadClip(string path);
}
