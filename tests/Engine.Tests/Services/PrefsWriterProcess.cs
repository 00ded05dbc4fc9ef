using System.Diagnostics;
using System.Globalization;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>
/// Runs the PrefsWriter helper, which writes a rising counter to a data folder's preference store
/// and prints every value the store acknowledged.
/// </summary>
public sealed class PrefsWriterProcess : IDisposable
{
    private static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;

    /// <param name="unit">Each value goes to the key and two more (KEY.a, KEY.b) in one unit of work.</param>
    /// <param name="journal">Encounter-journal entries instead of a key: words KEY1, KEY2, ..., each number printed once added.</param>
    /// <param name="environment">Variables added to the writer's environment.</param>
    public PrefsWriterProcess(string dataFolder, string key, bool unit = false, bool journal = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var env = environment ?? new Dictionary<string, string>();
        process = unit || journal
            ? HelperProcess.Start(env, "Wraithwatch.PrefsWriter.dll", dataFolder, key, journal ? "journal" : "unit")
            : HelperProcess.Start(env, "Wraithwatch.PrefsWriter.dll", dataFolder, key);
        var first = ReadLine();
        if (first != "open")
        {
            Assert.Fail($"the writer did not open the store: {first} {Stderr()}");
        }
    }

    /// <summary>The last value the writer printed, that is, the last one its store acknowledged.</summary>
    public int LastAcknowledged { get; private set; }

    /// <summary>Reads acknowledgements until <paramref name="count"/> more have arrived.</summary>
    public void WaitForAcknowledgements(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var line = ReadLine() ?? throw new InvalidOperationException("the writer stopped: " + Stderr());
            LastAcknowledged = int.Parse(line, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Kills the writer wherever it is and collects what it printed before it died.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        // Whatever reached the pipe was printed after its write returned, so it counts too; a line
        // cut off by the kill has no line feed and does not.
        var rest = process.StandardOutput.ReadToEnd();
        var lines = rest.Split('\n');
        foreach (var line in lines.AsSpan(0, lines.Length - 1))
        {
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var value))
            {
                LastAcknowledged = value;
            }
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private string? ReadLine()
    {
        var read = process.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(ReadTimeout), "the writer printed nothing for a minute");
        return read.Result;
    }

    /// <summary>What the writer said on stderr; only once it has exited, since reading waits for that.</summary>
    private string Stderr() => process.WaitForExit(TimeSpan.FromSeconds(5)) ? process.StandardError.ReadToEnd() : "(still running)";
}
