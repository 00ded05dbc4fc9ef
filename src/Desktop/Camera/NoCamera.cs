using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>The camera of a machine that has none: it names itself so and never delivers a frame.</summary>
public sealed class NoCamera : ICameraDevice
{
    public string DeviceName => ICameraDevice.NoCameraName;

    public bool IsPlaying => false;

    public int Width => FrameExchange.PlaceholderSize;

    public int Height => FrameExchange.PlaceholderSize;

    public int RotationAngle => 0;

    public bool VerticallyMirrored => false;

    public void Start(int requestedWidth, int requestedHeight)
    {
    }

    public void Stop()
    {
    }

    public int ReadFrame(ref byte[] rgb, int version) => 0;
}
