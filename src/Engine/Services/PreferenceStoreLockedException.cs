namespace Wraithwatch.Engine.Services;

/// <summary>
/// The preference file is held by another process, normally a second running copy of the game on
/// the same data folder. The host reports "another copy is running" and exits instead of playing
/// on a store it cannot write.
/// </summary>
public sealed class PreferenceStoreLockedException : Exception
{
    /// <summary>The store's file is held by another process.</summary>
    public PreferenceStoreLockedException(string file, Exception inner)
        : base($"The preference file {file} is in use by another process.", inner)
    {
        File = file;
    }

    /// <summary>The locked file.</summary>
    public string File { get; }
}
