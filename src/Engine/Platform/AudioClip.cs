namespace Wraithwatch.Engine.Platform;

/// <summary>A sound from the resource tree.</summary>
public sealed class AudioClip(string path, string file, float length)
{
    public string Path { get; } = path;

    public string File { get; } = file;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public override string ToString() => Path;
}
