namespace Wraithwatch.Engine.Platform;

/// <summary>An image that drawing can go into. The host owns what backs it.</summary>
public class RenderTexture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
