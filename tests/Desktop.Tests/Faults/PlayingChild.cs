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
    private volatile bool playing;

    public PlayingChild(string dataFolder, int seed)
    {
        process = HelperProcess.Start("Wraithwatch.GamePlayer.dll", dataFolder, seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        reader = Task.Run(Read);
    }

    /// <summary>Waits until the game has opened its store and started playing; false when it ended first or took too long.</summary>
    public bool WaitUntilPlaying(TimeSpan timeout) => opened.Wait(timeout) && playing;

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
            }
        }

        // Ended without playing: nobody should wait any longer.
        opened.Set();
    }
}
