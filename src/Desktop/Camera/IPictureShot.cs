namespace Wraithwatch.Desktop.Camera;

/// <summary>What a stand-in camera's picture shows, numbered: a later picture has a larger <see cref="Version"/>.</summary>
internal interface IPictureShot
{
    /// <summary>The picture's version, as the camera reports it to its reader.</summary>
    int Version { get; }
}
