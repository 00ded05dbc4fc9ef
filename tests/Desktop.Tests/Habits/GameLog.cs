namespace Wraithwatch.Desktop.Tests.Habits;

/// <summary>The log of a game running in another process, read while it writes, and waits on what it says.</summary>
internal static class GameLog
{
    /// <summary>The whole log as it is now.</summary>
    public static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Whether the log at <paramref name="path"/> came to hold <paramref name="text"/> within <paramref name="seconds"/>.</summary>
    public static bool WaitForLine(string path, string text, int seconds) =>
        WaitFor(() => File.Exists(path) && Read(path).Contains(text, StringComparison.Ordinal), seconds);

    /// <summary>Whether <paramref name="done"/> came to hold within <paramref name="seconds"/>, asked ten times a second.</summary>
    public static bool WaitFor(Func<bool> done, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (done())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return done();
    }
}
