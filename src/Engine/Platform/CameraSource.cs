namespace Wraithwatch.Engine.Platform;

/// <summary>What the player chose to film the room with.</summary>
public enum CameraSource
{
    /// <summary>The first webcam; without one, the virtual room.</summary>
    Webcam,

    /// <summary>The virtual room, which turns with the view, even with a webcam present.</summary>
    VirtualRoom,

    /// <summary>No picture: the radar over a dark room.</summary>
    None,
}
