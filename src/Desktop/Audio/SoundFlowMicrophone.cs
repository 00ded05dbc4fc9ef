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

    /// <summary>
    /// How long closing a device may take on the frame. A device whose stream stopped delivering
    /// (its server gone, a source that stalls) never answers miniaudio's stop: its capture thread
    /// waits for data forever. It is then left to close on its own, off the frame.
    /// </summary>
    public static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);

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
        d.OnAudioProcessed -= Captured;
        var closing = Task.Run(() =>
        {
            d.Stop();
            d.Dispose();
        });
        if (!Finished(closing, "closing the microphone"))
        {
            // The engine waits on the stuck device too: the next recording gets an engine of its own.
            engine = null;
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
        if (engine is { } e)
        {
            engine = null;
            Finished(Task.Run(e.Dispose), "closing the sound system");
        }
    }

    /// <summary>Waits up to <see cref="CloseLimit"/> for a closing step; logs one that failed or still waits.</summary>
    private bool Finished(Task closing, string what)
    {
        try
        {
            if (closing.Wait(CloseLimit))
            {
                return true;
            }

            log.Log($"recorder: {what} did not finish within {CloseLimit.TotalSeconds:0} s (the device sends nothing); it is left to finish on its own");
            return false;
        }
        catch (AggregateException e)
        {
            log.Log($"recorder: {what} failed: {e.InnerException?.Message}");
            return true;
        }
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
