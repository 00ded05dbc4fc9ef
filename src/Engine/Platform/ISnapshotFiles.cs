namespace Wraithwatch.Engine.Platform;

/// <summary>Where the game keeps the progress snapshots the player saves: files of its data folder.</summary>
public interface ISnapshotFiles
{
    /// <summary>Writes a new snapshot document and returns the file's full path; a failure to write raises <see cref="IOException"/>.</summary>
    string Save(string document);

    /// <summary>The full path of the newest snapshot, or null when there is none.</summary>
    string? Newest();
}
