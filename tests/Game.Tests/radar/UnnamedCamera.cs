using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Game.Tests.Radar;

/// <summary>A camera whose driver fails when asked for the device's name, as a broken driver may.</summary>
internal sealed class UnnamedCamera : ICameraDevice
{
    public const string Failure = "the camera driver stopped answering";

    public int StartCount { get; private set; }

    public string DeviceName => throw new InvalidOperationException(Failure);

    public bool IsPlaying => false;

    public int Width => 640;

    public int Height => 480;

    public int RotationAngle => 0;

    public bool VerticallyMirrored => false;

    public void Start(int requestedWidth, int requestedHeight) => StartCount++;

    public void Stop()
    {
    }

    public int ReadFrame(ref byte[] rgb, int version) => 0;
}
