namespace Wraithwatch.Engine.Platform;

/// <summary>
/// Takes a picture of the view as the player sees it through the camera: the background, the 3D
/// view and the image effect, without any UI over them, with a small stamp written in a corner.
/// </summary>
public interface IViewCapture
{
    /// <summary>The view now with <paramref name="stamp"/> written on it, or null when this host draws no view (headless).</summary>
    ViewPicture? Capture(string stamp);
}
