using System.Diagnostics;

namespace Wraithwatch.Bench.Compare;

/// <summary>
/// A private Xvfb server for the comparison runs, large enough for a 1080×1920 window, so every
/// program is drawn by the same software GL on the same display. Stopped (by its own process id)
/// when disposed.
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

    public static VirtualDisplay Start()
    {
        for (var number = 91; number < 140; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                continue;
            }

            var start = new ProcessStartInfo("Xvfb", $":{number} -screen 0 1200x2000x24 -nolisten tcp")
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
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }
}
