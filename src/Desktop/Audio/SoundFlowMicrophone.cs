using System.Diagnostics;
using SoundFlow.Abstracts.Devices;
using SoundFlow.Backends.MiniAudio;
using SoundFlow.Backends.MiniAudio.Enums;
using SoundFlow.Enums;
using SoundFlow.Structs;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Audio;

/// <summary>
/// The default microphone through SoundFlow (miniaudio, whose native library SoundFlow ships for
/// Windows, Linux and macOS): mono 32-bit float at 48 kHz, from PulseAudio or ALSA on Linux,
/// WASAPI on Windows, Core Audio on macOS. The device thread appends samples under a lock; the
/// main thread takes them. A device that sends nothing for <see cref="SilentLimit"/> while
/// capturing counts as failed (unplugged, taken by another program, its server gone).
/// </summary>
internal sealed class SoundFlowMicrophone(IDebugLog log) : IMicrophone, IDisposable
{
    /// <summary>How long a capturing device may send nothing before it counts as failed.</summary>
    public static readonly TimeSpan SilentLimit = TimeSpan.FromSeconds(4);

    private readonly Lock gate = new();
    private readonly List<float> pending = [];
    private MiniAudioEngine? engine;
    private AudioCaptureDevice? device;
    private long lastSamples;

    public int SampleRate => 48000;

    public string? Failure { get; private set; }

    public string? Start()
    {
        Stop();
        Failure = null;
        try
        {
            AlsaMessages.Silence();
            engine ??= new MiniAudioEngine(Backends());
            engine.UpdateAudioDevicesInfo();
            if (engine.CaptureDevices.Length == 0)
            {
                return "the sound system lists no capture device";
            }

            var format = new AudioFormat { Format = SampleFormat.F32, Channels = 1, SampleRate = SampleRate };
            device = engine.InitializeCaptureDevice(null, format, null);
            device.OnAudioProcessed += Captured;
            lastSamples = Stopwatch.GetTimestamp();
            device.Start();
            log.Log($"recorder: capturing from the default microphone through {engine.ActiveBackend}");
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A missing native library, no sound system at all, a device that refuses to open.
            log.Log($"recorder: the microphone could not be opened: {e.GetType().Name}: {e.Message}");
            Stop();
            return e.Message.TrimEnd('.');
        }
    }

    public void Stop()
    {
        if (device == null)
        {
            return;
        }

        var d = device;
        device = null;
        try
        {
            d.OnAudioProcessed -= Captured;
            d.Stop();
            d.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Log($"recorder: closing the microphone failed: {e.Message}");
        }
    }

    public int Read(Span<float> into)
    {
        int n;
        lock (gate)
        {
            n = Math.Min(into.Length, pending.Count);
            for (var i = 0; i < n; i++)
            {
                into[i] = pending[i];
            }

            pending.RemoveRange(0, n);
        }

        if (device != null && Failure == null && Stopwatch.GetElapsedTime(Interlocked.Read(ref lastSamples)) > SilentLimit)
        {
            Failure = $"it sent no sound for {SilentLimit.TotalSeconds:0} s";
            log.Log($"recorder: the microphone failed while recording: {Failure}");
        }

        return n;
    }

    public void Dispose()
    {
        Stop();
        engine?.Dispose();
        engine = null;
    }

    private void Captured(Span<float> samples, Capability capability)
    {
        lock (gate)
        {
            foreach (var s in samples)
            {
                pending.Add(s);
            }
        }

        Interlocked.Exchange(ref lastSamples, Stopwatch.GetTimestamp());
    }

    private static MiniAudioBackend[] Backends() =>
        OperatingSystem.IsWindows() ? [MiniAudioBackend.Wasapi, MiniAudioBackend.DirectSound]
        : OperatingSystem.IsMacOS() ? [MiniAudioBackend.CoreAudio]
        : [MiniAudioBackend.PulseAudio, MiniAudioBackend.Alsa];
}
