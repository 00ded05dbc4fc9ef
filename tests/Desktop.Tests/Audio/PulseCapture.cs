using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// A private PulseAudio server with one null sink, recorded from its monitor by parec: whatever a
/// program started with <see cref="ClientEnvironment"/> plays ends up in the recording, at the
/// real pace of the sink's clock; the sink's monitor is also the default source, so a program that
/// records from the default microphone hears it. Server and recorder are stopped by their process ids.
/// </summary>
public sealed class PulseCapture : IDisposable
{
    public const int SampleRate = 44100;

    private const int SigTerm = 15;

    private readonly string root;
    private readonly Process server;
    private Process? recorder;

    public PulseCapture()
    {
        root = Directory.CreateTempSubdirectory("wraithwatch-pulse-").FullName;
        var runtime = Path.Combine(root, "run");
        Directory.CreateDirectory(runtime);
        if (!OperatingSystem.IsWindows())
        {
            // PulseAudio refuses a runtime folder that others may enter.
            File.SetUnixFileMode(runtime, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.CreateDirectory(Path.Combine(root, "home"));
        Socket = Path.Combine(runtime, "native");
        var config = Path.Combine(root, "pa.pa");

        // Anonymous access on our own socket: no cookie is read from or written to the user's home.
        File.WriteAllText(config, $"""
            load-module module-native-protocol-unix auth-anonymous=1 socket={Socket}
            load-module module-null-sink sink_name=capture
            set-default-sink capture
            set-default-source capture.monitor
            """);
        // Clients keep their cookie and runtime link here too, rather than in the user's home and /tmp.
        ClientEnvironment = new Dictionary<string, string>
        {
            ["PULSE_SERVER"] = "unix:" + Socket,
            ["XDG_RUNTIME_DIR"] = runtime,
            ["PULSE_RUNTIME_PATH"] = runtime,
            ["PULSE_COOKIE"] = Path.Combine(runtime, "cookie"),
        };

        var start = new ProcessStartInfo("pulseaudio") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-n", "-F", config, "--daemonize=no", "--exit-idle-time=-1", "--log-target=stderr" })
        {
            start.ArgumentList.Add(a);
        }

        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment["HOME"] = Path.Combine(root, "home");
        server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start");
        server.ErrorDataReceived += (_, e) => ServerLog.Enqueue(e.Data ?? "");
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        WaitFor(() => File.Exists(Socket), "the PulseAudio server's socket");
    }

    /// <summary>Why audio cannot be captured here, or null when it can.</summary>
    public static string? SkipReason
    {
        get
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                return "needs an X display: run under xvfb-run -a -s \"-screen 0 1280x1024x24\"";
            }

            var missing = new[] { "pulseaudio", "parec" }.Where(p => !OnPath(p)).ToArray();
            return missing.Length > 0
                ? $"needs {string.Join(" and ", missing)}: apt-get install -y pulseaudio pulseaudio-utils"
                : null;
        }
    }

    /// <summary>Point a program at this server with these variables.</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment { get; }

    public string Socket { get; }

    public string Recording => Path.Combine(root, "capture.wav");

    /// <summary>What the server wrote, for a failure's message (filled from the reader thread).</summary>
    public ConcurrentQueue<string> ServerLog { get; } = new();

    /// <summary>Starts recording the sink's monitor, mono at <see cref="SampleRate"/>, and waits until the recorder is connected.</summary>
    public void StartRecording()
    {
        var start = new ProcessStartInfo("parec") { RedirectStandardError = true };
        foreach (var a in new[] { "-d", "capture.monitor", "--file-format=wav", $"--rate={SampleRate}", "--channels=1", "--format=s16le", Recording })
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (key, value) in ClientEnvironment)
        {
            start.Environment[key] = value;
        }

        recorder = Process.Start(start) ?? throw new InvalidOperationException("parec did not start");

        // The header is written on connecting; the first samples follow once the stream runs.
        WaitFor(() => File.Exists(Recording) && new FileInfo(Recording).Length > 4096, "parec's first samples");
    }

    /// <summary>Stops the recorder (a termination signal, so it finishes the file) and reads what it recorded.</summary>
    public WavFile StopRecording()
    {
        if (recorder != null)
        {
            Stop(recorder);
            recorder = null;
        }

        return WavFile.Read(Recording);
    }

    public void Dispose()
    {
        if (recorder != null)
        {
            Stop(recorder);
        }

        Stop(server);
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A socket the server left behind is removed with the temp folder's next clean-up.
        }
    }

    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            _ = kill(p.Id, SigTerm);
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                p.WaitForExit();
            }
        }

        p.Dispose();
    }

    private void WaitFor(Func<bool> ready, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!ready())
        {
            if (server.HasExited || clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new InvalidOperationException($"no {what}; server log:\n{string.Join('\n', ServerLog)}");
            }

            Thread.Sleep(20);
        }
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
