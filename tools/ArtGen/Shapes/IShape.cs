namespace Wraithwatch.Tools.ArtGen.Shapes;

/// <summary>
/// A region described by its signed distance in pixels: negative inside, positive outside,
/// zero on the edge. Fills turn the distance into anti-aliased coverage.
/// </summary>
public interface IShape
{
    /// <summary>Where the shape can be non-empty.</summary>
    Box Bounds { get; }

    float Distance(float x, float y);
}
