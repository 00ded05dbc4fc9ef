using System.Diagnostics;
using System.Text;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// The GamePlayer helper as a child process: the game playing itself on a data folder, printing
/// each preference write before it starts ("?") and once acknowledged ("="). Its output is read
/// raw, so that a line the kill cut off (no line feed) can be told from a whole one.
/// </summary>
public sealed class PlayingChild : IDisposable
{
    private readonly Process process;
    private readonly Task reader;
    private readonly StringBuilder output = new();
    private readonly ManualResetEventSlim opened = new();
    private readonly ManualResetEventSlim written = new();
    private volatile bool playing;
    private volatile string? awaitedKey;
    private int scanned;

    /// <param name="mode">What the child plays instead of random taps: "actions" and its arguments, or "import" and a file.</param>
    public PlayingChild(string dataFolder, int seed, params string[] mode)
    {
        process = HelperProcess.Start("Wraithwatch.GamePlayer.dll", [dataFolder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture), .. mode]);
        reader = Task.Run(Read);
    }

    /// <summary>Waits until the game has opened its store and started playing; false when it ended first or took too long.</summary>
    public bool WaitUntilPlaying(TimeSpan timeout) => opened.Wait(timeout) && playing;

    /// <summary>
    /// Waits until the child tells that it is about to set <paramref name="key"/> (a "?" line), so
    /// that a kill right after lands in the middle of the action that writes it; false when it
    /// ended first or took too long.
    /// </summary>
    public bool WaitForWriteOf(string key, TimeSpan timeout)
    {
        written.Reset();
        lock (output)
        {
            scanned = output.Length;
            awaitedKey = " " + key + "\n";
        }

        return written.Wait(timeout) && !process.HasExited;
    }

    /// <summary>Waits until the child prints the whole line <paramref name="line"/>; false when it ended first or took too long.</summary>
    public bool WaitForLine(string line, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < deadline)
        {
            lock (output)
            {
                if (output.ToString().Contains("\n" + line + "\n", StringComparison.Ordinal))
                {
                    return true;
                }
            }

            if (process.HasExited)
            {
                return false;
            }

            Thread.Sleep(1);
        }

        return false;
    }

    /// <summary>Kills the child with SIGKILL wherever it is; returns the whole lines it printed and what it said on stderr.</summary>
    public (string[] Lines, bool ExitedByItself, string Errors) Kill()
    {
        var exitedByItself = process.HasExited;
        if (!exitedByItself)
        {
            process.Kill();
        }

        process.WaitForExit();
        reader.Wait();
        var errors = process.StandardError.ReadToEnd();
        string text;
        lock (output)
        {
            text = output.ToString();
        }

        var pieces = text.Split('\n');
        return (pieces[..^1], exitedByItself, errors);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        opened.Dispose();
        written.Dispose();
    }

    private void Read()
    {
        var stream = process.StandardOutput.BaseStream;
        var buffer = new byte[8192];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            lock (output)
            {
                output.Append(Encoding.UTF8.GetString(buffer, 0, read));
                if (!playing && output.ToString().Contains("open\n", StringComparison.Ordinal))
                {
                    playing = true;
                    opened.Set();
                }

                if (awaitedKey is string key && Awaited(key))
                {
                    awaitedKey = null;
                    written.Set();
                }
            }
        }

        // Ended without playing: nobody should wait any longer.
        opened.Set();
        written.Set();
    }

    /// <summary>A "?" line for the key has arrived since the wait began.</summary>
    private bool Awaited(string key)
    {
        var text = output.ToString(scanned, output.Length - scanned);
        var at = text.IndexOf(key, StringComparison.Ordinal);
        if (at < 0)
        {
            // A line cut between two reads is looked at again with its end.
            scanned = Math.Max(scanned, output.Length - key.Length);
            return false;
        }

        var start = text.LastIndexOf('\n', at) + 1;
        return text[start] == '?';
    }
}
