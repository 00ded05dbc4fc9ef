namespace Wraithwatch.Engine.Platform;

/// <summary>A sound from the resource tree.</summary>
public sealed class AudioClip(string path, string file, float length)
{
    /// <summary>The resource path the clip was loaded by, for example "audio/click".</summary>
    public string Path { get; } = path;

    /// <summary>The file that holds the clip's samples.</summary>
    public string File { get; } = file;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    /// <inheritdoc/>
    public override string ToString() => Path;
}
