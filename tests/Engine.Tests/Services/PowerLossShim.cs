using System.Diagnostics;

namespace Wraithwatch.Engine.Tests.Services;

/// <summary>
/// The power-loss shim (PowerLoss/synced.c), compiled once per test run: preloaded into a child,
/// it keeps beside each file under a folder a copy as of its last flush to the disk;
/// <see cref="LosePower"/> then puts the folder back to what a disk would hold after the power
/// went: each file as last flushed, a file never flushed gone.
/// </summary>
internal static class PowerLossShim
{
    private static readonly Lazy<(string? Library, string? Problem)> Built = new(Build);

    /// <summary>Why the shim cannot be had here, or null.</summary>
    public static string? Unavailable => Built.Value.Problem;

    /// <summary>The environment that preloads the shim and points it at <paramref name="folder"/>.</summary>
    public static Dictionary<string, string> Environment(string folder) => new()
    {
        ["LD_PRELOAD"] = Built.Value.Library ?? throw new InvalidOperationException(Unavailable),
        ["SYNCED_ROOT"] = Path.GetFullPath(folder) + Path.DirectorySeparatorChar,
    };

    /// <summary>The folder as the disk holds it once the power is back; returns how many files went back to an older copy or were lost.</summary>
    public static int LosePower(string folder)
    {
        var changed = 0;
        foreach (var file in Directory.GetFiles(folder))
        {
            if (file.EndsWith(".synced", StringComparison.Ordinal) || file.EndsWith(".synced-new", StringComparison.Ordinal))
            {
                continue;
            }

            var synced = file + ".synced";
            if (File.Exists(synced))
            {
                changed += File.ReadAllBytes(synced).AsSpan().SequenceEqual(File.ReadAllBytes(file)) ? 0 : 1;
                File.Move(synced, file, overwrite: true);
            }
            else if (!file.EndsWith(".lock", StringComparison.Ordinal))
            {
                // Never flushed: the shared-memory index, or a file whose flush never came.
                File.Delete(file);
                changed += file.EndsWith("-shm", StringComparison.Ordinal) ? 0 : 1;
            }
        }

        foreach (var file in Directory.GetFiles(folder, "*.synced-new"))
        {
            File.Delete(file);
        }

        return changed;
    }

    private static (string?, string?) Build()
    {
        if (!OperatingSystem.IsLinux())
        {
            return (null, "the power-loss shim preloads a library, which is done here on Linux only");
        }

        var folder = Directory.CreateTempSubdirectory("wraithwatch-shim-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var output = Path.Combine(folder, "synced.so");
        try
        {
            using var gcc = Process.Start(new ProcessStartInfo("gcc", ["-shared", "-fPIC", "-O2", "-o", output, Path.Combine(AppContext.BaseDirectory, "Services", "PowerLoss", "synced.c"), "-ldl"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var errors = gcc.StandardError.ReadToEnd();
            gcc.WaitForExit();
            return gcc.ExitCode == 0 ? (output, null) : (null, "gcc could not build the power-loss shim: " + errors);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, "no C compiler (gcc) to build the power-loss shim; apt-get install gcc");
        }
    }
}
