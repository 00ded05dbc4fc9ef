namespace Wraithwatch.Engine.Ui;

/// <summary>A picture that changes over time (a camera's live picture), RGB24, top row first.</summary>
public interface ITextureSource
{
    /// <summary>The picture's width in pixels.</summary>
    int Width { get; }

    /// <summary>The picture's height in pixels.</summary>
    int Height { get; }

    /// <summary>Copies the latest picture when newer than <paramref name="version"/>; returns its version (0: none yet).</summary>
    int ReadPixels(ref byte[] rgb, int version);
}
