/*
 * Copies the sources to a temporary tree, builds them there as a developer would, then publishes
 * for Windows and for Linux from that same tree. The packages and the developer's output folder
 * are then examined through the first bytes of their launchers and the PE headers of their
 * assemblies. The three dotnet runs share the tree's intermediate files, which is how one target
 * could leak into another. The assertions expect the machine running the test to be x64 Linux.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;

namespace Wraithwatch.Desktop.Tests.Release;

/// <summary>
/// Publishing for one system after another in the same tree, after the developer's own
/// pre-compiled build: each package gets the launcher and the pre-compiled code of its own
/// target, and the developer's bin/Release/net10.0 keeps this machine's. Runs on a copy of the
/// sources, so the working tree is left as it is.
/// </summary>
public sealed class PublishTargetTests : IDisposable
{
    // A pre-compiled (ReadyToRun) image marks its target system by XOR-ing the machine field.
    private const ushort Amd64 = 0x8664;
    /// <summary>
    /// Example: 0x8664 ^ 0x7B79 = 0xFD1D, the machine value expected in the Linux assemblies, while
    /// the Windows ones carry plain 0x8664.
    /// </summary>
    private const ushort LinuxMark = 0x7B79;

    private readonly string tree = Directory.CreateTempSubdirectory("wraithwatch-publish-").FullName;

    public void Dispose() => Directory.Delete(tree, recursive: true);

    [Fact]
    public void TwoTargetsPublishedInOneTreeEachGetTheirOwnProgramAndPrecompiledCode()
    {
        CopySources();
        var desktop = Path.Combine(tree, "src", "Desktop");
        // Built first, so that both publishes run over an existing developer build and the last
        // checks can tell whether they changed it.
        Dotnet("build", desktop, "-c", "Release");
        Dotnet("publish", desktop, "-c", "Release", "-r", "win-x64", "--self-contained", "-p:PublishReadyToRun=true", "-o", Path.Combine(tree, "win"));
        Dotnet("publish", desktop, "-c", "Release", "-r", "linux-x64", "--self-contained", "-p:PublishReadyToRun=true", "-o", Path.Combine(tree, "linux"));

        var win = Path.Combine(tree, "win");
        Assert.Equal("MZ", Magic(Path.Combine(win, "Wraithwatch.exe"), 2));
        Assert.True(File.Exists(Path.Combine(win, "raylib.dll")), "the Windows package has no raylib.dll");
        Assert.False(File.Exists(Path.Combine(win, "Wraithwatch")), "the Windows package holds a Unix launcher");
        AssertPrecompiledFor(win, Amd64);

        var linux = Path.Combine(tree, "linux");
        Assert.Equal("\u007FELF", Magic(Path.Combine(linux, "Wraithwatch"), 4));
        Assert.True(File.Exists(Path.Combine(linux, "libraylib.so")), "the Linux package has no libraylib.so");
        Assert.False(File.Exists(Path.Combine(linux, "Wraithwatch.exe")), "the Linux package holds a Windows launcher");
        AssertPrecompiledFor(linux, Amd64 ^ LinuxMark);

        // The developer's build is untouched by either publish: this machine's launcher and code, no one else's.
        var own = Path.Combine(desktop, "bin", "Release", "net10.0");
        Assert.Equal("\u007FELF", Magic(Path.Combine(own, "Wraithwatch"), 4));
        Assert.False(File.Exists(Path.Combine(own, "Wraithwatch.exe")), "a publish left a Windows launcher in bin/Release/net10.0");
        // The win-x64 publish came between the build and this check, so a plain 0x8664 here would
        // mean its assemblies had replaced the developer's.
        AssertPrecompiledFor(own, Amd64 ^ LinuxMark);
    }

    private static void AssertPrecompiledFor(string folder, ushort machine)
    {
        foreach (var name in new[] { "Wraithwatch.dll", "Wraithwatch.Game.dll", "Wraithwatch.Engine.dll" })
        {
            using var reader = new PEReader(File.OpenRead(Path.Combine(folder, name)));
            var headers = reader.PEHeaders;
            // A null CorHeader, as in a file without managed code, makes the comparison false, so
            // that case fails here too.
            Assert.True(headers.CorHeader?.ManagedNativeHeaderDirectory.Size > 0, $"{name} in {folder} is not pre-compiled");
            Assert.True((ushort)headers.CoffHeader.Machine == machine, $"{name} in {folder} is pre-compiled for machine 0x{(ushort)headers.CoffHeader.Machine:X4}, not 0x{machine:X4}");
        }
    }

    private static string Magic(string file, int length)
    {
        Assert.True(File.Exists(file), $"{file} is missing");
        var bytes = new byte[length];
        using var stream = File.OpenRead(file);
        // Throws when the file is shorter than the length asked for, so a truncated launcher fails
        // the test.
        stream.ReadExactly(bytes);
        return new string(bytes.Select(b => (char)b).ToArray());
    }

    private void CopySources()
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Wraithwatch.slnx")))
        {
            // The base directory ends in a separator; untrimmed, GetDirectoryName would only strip
            // that and return the same folder. At the drive's root it returns null, which ends the
            // climb with the exception.
            root = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(root)) ?? throw new InvalidOperationException("no Wraithwatch.slnx above the tests");
        }

        // MSBuild looks for Directory.Build.props upwards from the project, so it has to lie above
        // src in the copy as well.
        foreach (var file in new[] { "Directory.Build.props", "global.json", ".editorconfig" })
        {
            File.Copy(Path.Combine(root, file), Path.Combine(tree, file));
        }

        var src = Path.Combine(root, "src");
        foreach (var file in Directory.EnumerateFiles(src, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(src, file);
            var top = relative.Split(Path.DirectorySeparatorChar);
            // The pattern reads as top[1] being either name. Desktop/bin/Release/x.dll is skipped
            // and Desktop/Rendering/x.cs is kept; a file directly in src has one part and is kept.
            // Leaving build output behind makes the copy start without results of earlier builds.
            if (top.Length > 1 && top[1] is "bin" or "obj")
            {
                continue;
            }

            var copy = Path.Combine(tree, "src", relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private static void Dotnet(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The first two arguments are the verb and the project; the shared options go between them
        // and the rest, as in: build, project, -m:4 -v q -nologo, -c Release.
        foreach (var a in args.Take(2).Concat(["-m:4", "-v", "q", "-nologo"]).Concat(args.Skip(2)))
        {
            start.ArgumentList.Add(a);
        }

        // Keeps MSBuild's worker processes from outliving the command, where they could hold the
        // output pipes open.
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        // Both streams are drained while the process runs; waiting first could hang, as a child
        // blocks once a pipe's buffer is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        // The message is built on success too, so each call also waits here until both streams
        // have ended.
        Assert.True(process.ExitCode == 0, $"dotnet {string.Join(' ', args)} failed:\n{output.Result}\n{errors.Result}");
    }
}
