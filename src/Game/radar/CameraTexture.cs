using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The device camera as the live texture the camera background shows: it asks the platform's
/// camera for a picture of the requested size when played, and hands the camera's frames to the
/// raw image that displays it. Size, rotation and mirroring are the camera's own, read live.
/// </summary>
public sealed class CameraTexture(ICameraDevice device, int requestedWidth, int requestedHeight) : ITextureSource
{
    public int RequestedWidth { get; } = requestedWidth;

    public int RequestedHeight { get; } = requestedHeight;

    /// <summary>The camera's name; <see cref="ICameraDevice.NoCameraName"/> on a machine without one.</summary>
    public string DeviceName => device.DeviceName;

    public bool IsPlaying => device.IsPlaying;

    /// <summary>Width of the latest frame; a small placeholder size until the first frame arrives.</summary>
    public int Width => device.Width;

    public int Height => device.Height;

    /// <summary>The clockwise turn in degrees that the picture needs to stand upright.</summary>
    public int RotationAngle => device.RotationAngle;

    public bool VerticallyMirrored => device.VerticallyMirrored;

    /// <summary>Starts the camera; a camera that fails to open throws.</summary>
    public void Play() => device.Start(RequestedWidth, RequestedHeight);

    public int ReadPixels(ref byte[] rgb, int version) => device.ReadFrame(ref rgb, version);
}
