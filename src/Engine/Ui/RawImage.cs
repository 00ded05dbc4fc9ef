namespace Wraithwatch.Engine.Ui;

/// <summary>A live texture drawn over the rectangle through <see cref="UvRect"/>, tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The picture source drawn.</summary>
    public ITextureSource? Texture { get; set; }

    /// <summary>The part of the picture shown.</summary>
    public UvRect UvRect { get; set; } = UvRect.Full;
}
