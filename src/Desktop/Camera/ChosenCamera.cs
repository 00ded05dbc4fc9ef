using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// The camera the player chooses in the settings (webcam, virtual room or none), changed while
/// the game runs: the device filming now is stopped and the chosen one made, and started when the
/// old one was playing. The torch stays as it was across a change.
/// </summary>
public sealed class ChosenCamera : ICameraDevice
{
    private readonly Func<CameraSource, ICameraDevice> make;
    private ICameraDevice current;
    private (int Width, int Height)? started;
    private bool torch;

    /// <param name="make">Makes the device for a choice.</param>
    /// <param name="initial">The choice to film with first.</param>
    public ChosenCamera(Func<CameraSource, ICameraDevice> make, CameraSource initial)
    {
        this.make = make;
        Source = initial;
        current = make(initial);
    }

    /// <summary>What is filming now.</summary>
    public CameraSource Source { get; private set; }

    public string DeviceName => current.DeviceName;

    public bool IsPlaying => current.IsPlaying;

    public int Width => current.Width;

    public int Height => current.Height;

    public int RotationAngle => current.RotationAngle;

    public bool VerticallyMirrored => current.VerticallyMirrored;

    public bool IsStandIn => current.IsStandIn;

    public void Start(int requestedWidth, int requestedHeight)
    {
        started = (requestedWidth, requestedHeight);
        current.Start(requestedWidth, requestedHeight);
    }

    public void Stop()
    {
        started = null;
        current.Stop();
    }

    public int ReadFrame(ref byte[] rgb, int version) => current.ReadFrame(ref rgb, version);

    public void SetTorch(bool on)
    {
        torch = on;
        current.SetTorch(on);
    }

    public bool Choose(CameraSource source)
    {
        if (source == Source)
        {
            return true;
        }

        var old = current;
        if (old.IsPlaying)
        {
            old.Stop();
        }

        (old as IDisposable)?.Dispose();
        current = make(source);
        Source = source;
        current.SetTorch(torch);
        if (started is var (width, height))
        {
            current.Start(width, height);
        }

        return true;
    }
}
