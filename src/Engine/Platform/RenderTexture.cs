namespace Wraithwatch.Engine.Platform;

/// <summary>An image that drawing can go into. The host owns what backs it.</summary>
public class RenderTexture(int width, int height)
{
    /// <summary>The image's width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>The image's height in pixels.</summary>
    public int Height { get; } = height;
}
