namespace Wraithwatch.Engine.Services;

/// <summary>
/// The operating system's lock on <c>prefs.lock</c> in the data folder, held for as long as the
/// preference store is open. The system grants it to exactly one process at a time, at once, and
/// takes it back when that process ends however it ends: two copies of the game started together
/// never both start, nor both give up, as they could by checking the store and then writing it.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder; it holds nothing.</summary>
    public const string FileName = "prefs.lock";

    // The error of a lock held elsewhere: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock of the folder that holds <paramref name="storeFile"/>.</summary>
    /// <exception cref="PreferenceStoreLockedException">Another process holds it.</exception>
    public static DataFolderLock Take(string storeFile)
    {
        var path = Path.Combine(Path.GetDirectoryName(storeFile)!, FileName);
        try
        {
            // FileShare.None is an exclusive, non-blocking flock on Unix and a sharing lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or MacWouldBlock or SharingViolation)
        {
            throw new PreferenceStoreLockedException(storeFile, e);
        }
    }

    /// <summary>Gives the lock back.</summary>
    public void Dispose() => file.Dispose();
}
