using System.Diagnostics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Files;

/// <summary>
/// Shows a folder in the system's file manager: <c>explorer</c> on Windows, <c>open</c> on macOS,
/// <c>xdg-open</c> elsewhere. The folder goes to the program as one argument, never through a
/// shell, so no name can change what runs; only an existing folder is opened.
/// </summary>
public sealed class SystemFolderOpener(IDebugLog log) : IFolderOpener
{
    /// <inheritdoc/>
    public bool Open(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full))
        {
            log.Log($"folders: {full} does not exist, nothing to show");
            return false;
        }

        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(full);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Log($"folders: {Program} could not show {full}: {e.Message}");
            return false;
        }
    }

    private static string Program =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
