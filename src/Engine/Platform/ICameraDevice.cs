namespace Wraithwatch.Engine.Platform;

/// <summary>
/// The device camera as a live picture. Frames are RGB24, top row first.
/// </summary>
public interface ICameraDevice
{
    /// <summary>The device name that a missing camera reports.</summary>
    public const string NoCameraName = "no camera available.";

    /// <summary>The device's name, or <see cref="NoCameraName"/>.</summary>
    string DeviceName { get; }

    /// <summary>Starts delivering frames, asking for about this size. May throw when the device fails to open.</summary>
    void Start(int requestedWidth, int requestedHeight);

    /// <summary>Stops the device; frames stop arriving.</summary>
    void Stop();

    /// <summary>True between a successful start and a stop.</summary>
    bool IsPlaying { get; }

    /// <summary>Width of the latest frame in pixels; a small number (16) before the first frame arrives.</summary>
    int Width { get; }

    /// <summary>The height in pixels of the frames delivered.</summary>
    int Height { get; }

    /// <summary>Clockwise rotation in degrees that the picture needs to stand upright.</summary>
    int RotationAngle { get; }

    /// <summary>True when frames arrive upside down and must be flipped to be shown.</summary>
    bool VerticallyMirrored { get; }

    /// <summary>
    /// True when no camera was found and the device films a stand-in picture instead (a virtual
    /// room), so that the game can tell the player why the picture is not theirs.
    /// </summary>
    bool IsStandIn => false;

    /// <summary>
    /// The player's torch is switched on or off. A stand-in camera lights the scene it films (the
    /// virtual room's lamp burns brighter); a real camera cannot, and ignores it.
    /// </summary>
    void SetTorch(bool on)
    {
    }

    /// <summary>
    /// Films from now on with what the player chose; a started device starts its new source.
    /// False when this device cannot change (a camera the command line fixed).
    /// </summary>
    bool Choose(CameraSource source) => false;

    /// <summary>Copies the latest frame when it is newer than <paramref name="version"/>; returns the frame's version.</summary>
    int ReadFrame(ref byte[] rgb, int version);
}
