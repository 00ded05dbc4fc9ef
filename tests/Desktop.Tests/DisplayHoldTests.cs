using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Tests;

/// <summary>
/// An X server that has just lost its last client resets itself and for a moment turns new
/// clients away; the window system, which Raylib starts without checking, then crashes the game
/// (signal 11). These tests run a private X server that nothing else is connected to, so that it
/// resets after every client, as a virtual display does between two games.
/// </summary>
public sealed class DisplayHoldTests
{
    [XvfbFact]
    public void The_window_systems_connection_is_taken_every_time_while_the_display_is_held()
    {
        using var server = PrivateXServer.Start();
        var refused = 0;
        for (var i = 0; i < 400; i++)
        {
            using var hold = LinuxDisplay.Hold(server.Display);
            Assert.True(hold != null, $"the held display {server.Display} did not answer on try {i}");

            // The window system's own connection, opened as it opens it.
            var own = XOpenDisplay(server.Display);
            if (own == IntPtr.Zero)
            {
                refused++;
            }
            else
            {
                _ = XCloseDisplay(own);
            }
        }

        Assert.True(refused == 0, $"the window system's connection was refused {refused} times in 400");
    }

    [XvfbFact]
    public void A_display_that_names_no_server_is_no_display()
    {
        var watch = Stopwatch.StartNew();
        Assert.Null(LinuxDisplay.Hold(":7391"));
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"giving up on a missing server took {watch.Elapsed.TotalSeconds:F1} s");
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>An Xvfb of the test's own, on a display number it picks itself.</summary>
    private sealed class PrivateXServer : IDisposable
    {
        private readonly Process process;

        private PrivateXServer(Process process, string display)
        {
            this.process = process;
            Display = display;
        }

        public string Display { get; }

        public static PrivateXServer Start()
        {
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "64x64x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(a);
            }

            var process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            var number = process.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(number), "Xvfb named no display");
            return new PrivateXServer(process, ":" + number.Trim());
        }

        public void Dispose()
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}

/// <summary>A test that runs an X server of its own: skipped, with the reason, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var found = OperatingSystem.IsLinux() && (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, "Xvfb")));
        Skip = found ? null : "needs Xvfb (apt-get install xvfb)";
    }
}
