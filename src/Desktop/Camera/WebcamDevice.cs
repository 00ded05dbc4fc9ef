using FlashCap;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The first webcam that FlashCap finds. Frames are decoded to RGB24 on FlashCap's capture
/// thread and handed to the main thread through a <see cref="FrameExchange"/>.
/// </summary>
public sealed class WebcamDevice : ICameraDevice, IDisposable
{
    private readonly CaptureDeviceDescriptor descriptor;
    private readonly IDebugLog? log;
    private readonly FrameExchange frames = new();
    private CaptureDevice? device;
    private volatile string? decodeError;
    private bool decodeErrorLogged;

    private WebcamDevice(CaptureDeviceDescriptor descriptor, IDebugLog? log)
    {
        this.descriptor = descriptor;
        this.log = log;
    }

    /// <summary>
    /// The first capture device that offers a picture we can decode (else the first that offers
    /// any, so that starting it explains what it lacks), or null when the machine has none.
    /// </summary>
    public static WebcamDevice? FindFirst(IDebugLog? log = null)
    {
        var found = new CaptureDevices().EnumerateDescriptors().Where(d => d.Characteristics.Length > 0).ToList();
        var first = found.FirstOrDefault(d => d.Characteristics.Any(c => CharacteristicsChooser.CanDecode(c.PixelFormat)))
            ?? found.FirstOrDefault();
        return first == null ? null : new WebcamDevice(first, log);
    }

    public string DeviceName => string.IsNullOrWhiteSpace(descriptor.Name) ? "webcam" : descriptor.Name;

    public bool IsPlaying => device != null;

    public int Width => frames.Width;

    public int Height => frames.Height;

    /// <summary>A desktop webcam is mounted upright.</summary>
    public int RotationAngle => 0;

    public bool VerticallyMirrored => false;

    /// <summary>The capture mode in use while playing, for the log and for players' bug reports.</summary>
    public VideoCharacteristics? Mode => device?.Characteristics;

    public void Start(int requestedWidth, int requestedHeight)
    {
        if (device != null)
        {
            return;
        }

        var mode = CharacteristicsChooser.Choose(descriptor.Characteristics, requestedWidth, requestedHeight)
            ?? throw new InvalidOperationException(
                $"The camera '{DeviceName}' offers no picture format the game can show " +
                $"(it offers {string.Join(", ", descriptor.Characteristics.Select(c => c.PixelFormat).Distinct())}).");

        CaptureDevice opened;
        try
        {
            // Run on the thread pool so that a synchronisation context on the calling thread
            // cannot deadlock the wait.
            opened = Task.Run(async () =>
            {
                var d = await descriptor.OpenAsync(mode, TranscodeFormats.Auto, false, 1, OnFrame).ConfigureAwait(false);
                try
                {
                    await d.StartAsync().ConfigureAwait(false);
                }
                catch
                {
                    await d.DisposeAsync().ConfigureAwait(false);
                    throw;
                }

                return d;
            }).GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"The camera '{DeviceName}' could not be opened at {Describe(mode)}: {e.Message}", e);
        }

        device = opened;
        log?.Log($"camera: '{DeviceName}' started at {Describe(mode)}");
    }

    public void Stop()
    {
        var running = device;
        if (running == null)
        {
            return;
        }

        device = null;
        Task.Run(async () =>
        {
            await running.StopAsync().ConfigureAwait(false);
            await running.DisposeAsync().ConfigureAwait(false);
        }).GetAwaiter().GetResult();
    }

    public int ReadFrame(ref byte[] rgb, int version)
    {
        // The capture thread only records a decoding failure; it is logged here, once, on the
        // main thread, where the log may be written.
        if (!decodeErrorLogged && decodeError is { } error)
        {
            decodeErrorLogged = true;
            log?.Log($"camera: '{DeviceName}' sent {error}; such frames are skipped");
        }

        return frames.Read(ref rgb, version);
    }

    public void Dispose() => Stop();

    private void OnFrame(PixelBufferScope scope)
    {
        // The image is only valid during this call, so it is decoded straight out of FlashCap's buffer.
        var image = scope.Buffer.ReferImage();
        if (!FrameDecoder.TryDecode(image.AsSpan(), frames, out var error))
        {
            decodeError ??= error;
        }
    }

    private static string Describe(VideoCharacteristics mode) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{mode.Width}x{mode.Height} {mode.PixelFormat} {(double)mode.FramesPerSecond:0.#} fps");
}
