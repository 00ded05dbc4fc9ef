namespace Wraithwatch.Engine.Platform;

/// <summary>A picture of the view: <paramref name="Width"/> × <paramref name="Height"/> pixels, four bytes each (red, green, blue, alpha), top row first.</summary>
public sealed record ViewPicture(int Width, int Height, byte[] Rgba);
