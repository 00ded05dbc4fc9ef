namespace Wraithwatch.Engine.Platform;

/// <summary>A picture from the resource tree. The host decodes the file when it is first drawn.</summary>
public sealed class Sprite(string path, string file, int width, int height)
{
    /// <summary>The resource path it was loaded by, for example "Настройки/FLESh".</summary>
    public string Path { get; } = path;

    /// <summary>The file on disk.</summary>
    public string File { get; } = file;

    /// <summary>The picture's width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>The picture's height in pixels.</summary>
    public int Height { get; } = height;

    /// <inheritdoc/>
    public override string ToString() => Path;
}
