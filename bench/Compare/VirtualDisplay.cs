using System.Diagnostics;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// A private Xvfb server for the comparison runs, so every program is drawn by the same software
/// GL on the same display. The screen is large enough that the game's own fit to the screen
/// (<c>WindowFit</c>: a window may take 94 % of the screen's height) leaves a 1080×1920 window at
/// its size, so both sides draw the same pixels. Stopped (by its own process id) when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":91".</summary>
    public string Name { get; }

    /// <summary>The screen: 1920 / 0.94 is 2043 rows, and room to spare on both sides.</summary>
    public const string Screen = "1200x2100x24";

    /// <summary>Starts a server on the first free display number from <paramref name="first"/> on.</summary>
    public static VirtualDisplay Start(int first)
    {
        for (var number = first; number < first + 50; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb", $":{number} -screen 0 {Screen} -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb could not be started");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            for (var i = 0; i < 50 && !process.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new VirtualDisplay(process, $":{number}");
                }

                Thread.Sleep(100);
            }

            if (!process.HasExited)
            {
                process.Kill();
            }

            process.Dispose();
        }

        throw new InvalidOperationException("no free display number for Xvfb (is the xvfb package installed?)");
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            // Asked to end (SIGTERM), Xvfb removes its lock and socket files; killed, it leaves
            // them, and the next run takes them for a display in use.
            using (var ask = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                ask.WaitForExit(5000);
            }

            if (!server.WaitForExit(5000))
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }

        server.Dispose();
    }
}
