namespace Wraithwatch.Desktop.Camera;

/// <summary>Which camera the game films through.</summary>
public enum CameraKind
{
    /// <summary>The first webcam, or the virtual room of <see cref="RoomCamera"/> when the machine has no webcam.</summary>
    Auto,

    /// <summary>No camera: the game behaves as on a device without one.</summary>
    None,

    /// <summary>The synthetic room of <see cref="SyntheticCamera"/>.</summary>
    Synthetic,
}
