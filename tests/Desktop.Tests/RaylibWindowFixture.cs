using Raylib_cs;

namespace Wraithwatch.Desktop.Tests;

/// <summary>A small raylib window, opened once for the window tests and closed after them.</summary>
public sealed class RaylibWindowFixture : IDisposable
{
    public const int Width = 800;
    public const int Height = 400;

    public RaylibWindowFixture()
    {
        if (SkipReason is not null)
        {
            return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeWindow.Open(Width, Height, "text tests", 0);
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? SkipReason => string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        ? "needs an X display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\""
        : null;

    public void Dispose()
    {
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
