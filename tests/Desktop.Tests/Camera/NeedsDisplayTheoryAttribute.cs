namespace Wraithwatch.Desktop.Tests.Camera;

/// <summary>A theory that opens a real window: skipped, saying why, where there is no X display.</summary>
public sealed class NeedsDisplayTheoryAttribute : TheoryAttribute
{
    public NeedsDisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: run under xvfb-run -a -s \"-screen 0 1280x1024x24\" to open a window.";
        }
    }
}
