using System.Diagnostics;
using System.Text;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>Runs the real game, built beside the tests, in a window of the test's display.</summary>
public static class GameProcess
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Wraithwatch.dll");

    /// <summary>Runs the game to its end (or kills it after <paramref name="timeout"/>), in <paramref name="workingDirectory"/> when one is given; returns its exit code and what it wrote.</summary>
    public static (int ExitCode, string Output) Run(IEnumerable<string> args, IReadOnlyDictionary<string, string> environment, TimeSpan timeout, string? workingDirectory = null)
    {
        var host = Environment.ProcessPath;
        var dotnet = host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingDirectory ?? "" };
        start.ArgumentList.Add(Program);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (key, value) in environment)
        {
            start.Environment[key] = value;
        }

        var output = new StringBuilder();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.OutputDataReceived += (_, e) => Append(output, e.Data);
        game.ErrorDataReceived += (_, e) => Append(output, e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        if (!game.WaitForExit(timeout))
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            return (-1, $"killed after {timeout.TotalSeconds} s\n{Read(output)}");
        }

        game.WaitForExit();

        // A game that dies of a signal leaves its buffered output unwritten: the code says how it ended.
        var text = Read(output);
        return (game.ExitCode, game.ExitCode == 0 || text.Length > 0 ? text : $"(no output; exit code {game.ExitCode})");
    }

    private static void Append(StringBuilder output, string? line)
    {
        if (line != null)
        {
            lock (output)
            {
                output.AppendLine(line);
            }
        }
    }

    private static string Read(StringBuilder output)
    {
        lock (output)
        {
            return output.ToString();
        }
    }
}
