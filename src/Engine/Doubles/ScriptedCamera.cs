using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>A camera whose name, size, rotation and mirroring the caller sets; frames are a flat grey.</summary>
public sealed class ScriptedCamera : ICameraDevice
{
    private int version;

    /// <inheritdoc/>
    public string DeviceName { get; set; } = ICameraDevice.NoCameraName;

    /// <inheritdoc/>
    public bool IsPlaying { get; private set; }

    /// <inheritdoc/>
    public int Width { get; set; } = 16;

    /// <inheritdoc/>
    public int Height { get; set; } = 16;

    /// <inheritdoc/>
    public int RotationAngle { get; set; }

    /// <inheritdoc/>
    public bool VerticallyMirrored { get; set; }

    /// <inheritdoc/>
    public bool IsStandIn { get; set; }

    /// <summary>Whether the game last switched the torch on.</summary>
    public bool TorchOn { get; private set; }

    /// <summary>Thrown by <see cref="Start"/> when set, as a device that fails to open would.</summary>
    public Exception? FailOnStart { get; set; }

    /// <summary>How often the camera was started.</summary>
    public int StartCount { get; private set; }

    /// <summary>The size asked for at the last start.</summary>
    public (int Width, int Height) Requested { get; private set; }

    /// <inheritdoc/>
    public void Start(int requestedWidth, int requestedHeight)
    {
        StartCount++;
        Requested = (requestedWidth, requestedHeight);
        if (FailOnStart != null)
        {
            throw FailOnStart;
        }

        IsPlaying = true;
        version++;
    }

    /// <inheritdoc/>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    public void SetTorch(bool on) => TorchOn = on;

    /// <summary>What the game last chose to film with; null before any choice.</summary>
    public CameraSource? Chosen { get; private set; }

    /// <summary>Whether <see cref="Choose"/> takes a choice (a camera the command line fixed does not).</summary>
    public bool Choosable { get; set; } = true;

    /// <inheritdoc/>
    public bool Choose(CameraSource source)
    {
        if (Choosable)
        {
            Chosen = source;
        }

        return Choosable;
    }

    /// <inheritdoc/>
    public int ReadFrame(ref byte[] rgb, int known)
    {
        if (!IsPlaying || version == known)
        {
            return version;
        }

        var size = Width * Height * 3;
        if (rgb.Length != size)
        {
            rgb = new byte[size];
        }

        Array.Fill(rgb, (byte)128);
        return version;
    }
}
