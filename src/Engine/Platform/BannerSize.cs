namespace Wraithwatch.Engine.Platform;

/// <summary>A banner's size in canvas units (the canvas is 1080 wide).</summary>
public sealed record BannerSize(float Width, float Height)
{
    /// <summary>The standard banner: 320 × 50 at three canvas units to the point.</summary>
    public static readonly BannerSize Standard = new(960, 150);
}
