/*
 * Checks that StartupProfile.OpensWindow tells from the arguments alone whether a start opens the
 * window.
 */
namespace Wraithwatch.Desktop.Tests;

/// <summary>Which starts record the methods they compile.</summary>
public sealed class StartupProfileTests
{
    /// <summary>
    /// Options count by their whole name, up to a "=" or ":" if there is one: "--headless=true" is
    /// recognised, while "--headless-games", here after "--data-dir", does not stop recording.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--window", "1080x1920", "--script", "run.txt" }, true)]
    [InlineData(new[] { "--data-dir", "--headless-games" }, true)]
    [InlineData(new[] { "--headless", "--frames", "10" }, false)]
    [InlineData(new[] { "--headless=true", "--frames", "10" }, false)]
    [InlineData(new[] { "--export-progress", "out.json" }, false)]
    [InlineData(new[] { "--import-progress:in.json" }, false)]
    [InlineData(new[] { "--export-journal", "j.csv" }, false)]
    [InlineData(new[] { "--help" }, false)]
    [InlineData(new[] { "-?" }, false)]
    [InlineData(new[] { "--version" }, false)]
    public void Only_a_start_that_opens_the_window_is_recorded(string[] args, bool recorded) =>
        Assert.Equal(recorded, StartupProfile.OpensWindow(args));
}
