namespace Wraithwatch.Engine.Ui;

/// <summary>A live texture drawn over the rectangle through <see cref="UvRect"/>, tinted by the colour.</summary>
public sealed class RawImage : Graphic
{
    public ITextureSource? Texture { get; set; }

    public UvRect UvRect { get; set; } = UvRect.Full;
}
