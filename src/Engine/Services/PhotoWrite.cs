namespace Wraithwatch.Engine.Services;

/// <summary>How writing a photo went: the new file's path, or why there is none.</summary>
public readonly record struct PhotoWrite(string? Path, string? Error)
{
    /// <summary>Whether the file was written.</summary>
    public bool Written => Path != null;
}
