using System.Diagnostics;

namespace Wraithwatch.Desktop.Tests.Faults;

/// <summary>
/// A real, tiny disk: a tmpfs of a few kilobytes mounted on a fresh folder, which a test can fill
/// to the last byte, free again, or turn read-only. Mounting needs root; where the machine refuses,
/// <see cref="Unavailable"/> says why and the tests that need it are skipped.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Probe = new(ProbeMount);

    private readonly string filler;

    public SmallDisk(int kilobytes = 64)
    {
        Path = Directory.CreateTempSubdirectory("wraithwatch-disk-").FullName;
        if (Mount("-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path) is string error)
        {
            Directory.Delete(Path);
            throw new InvalidOperationException("mount failed: " + error);
        }

        filler = System.IO.Path.Combine(Path, "filler");
    }

    /// <summary>Why no small disk can be mounted here, or null when it can.</summary>
    public static string? Unavailable => Probe.Value;

    /// <summary>The mounted folder.</summary>
    public string Path { get; }

    /// <summary>Writes a filler file until the disk has no byte left.</summary>
    public void Fill()
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[512];
        try
        {
            while (true)
            {
                file.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }

        try
        {
            // Byte by byte into what the last block left.
            while (true)
            {
                file.WriteByte(0);
            }
        }
        catch (IOException)
        {
            // Full to the last byte.
        }
    }

    /// <summary>Deletes the filler, giving back what <see cref="Fill"/> took.</summary>
    public void Free() => File.Delete(filler);

    /// <summary>Makes the mounted disk read-only, everything on it kept.</summary>
    public void MakeReadOnly()
    {
        if (Mount("-o", "remount,ro", Path) is string error)
        {
            throw new InvalidOperationException("remount failed: " + error);
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }

    private static string? ProbeMount()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "a small tmpfs disk can only be mounted on Linux";
        }

        try
        {
            using var disk = new SmallDisk();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"mounting a small tmpfs disk is refused here ({e.Message.Trim()}); it needs root";
        }
    }

    private static string? Mount(params string[] args) => Run("mount", args);

    /// <returns>Null on success, else what the command said.</returns>
    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? null : error.Length > 0 ? error : $"exit code {process.ExitCode}";
    }
}
