using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Ui;

/// <summary>A sprite stretched over the rectangle, tinted by the colour; a plain coloured rectangle without a sprite.</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture drawn; with none, a plain rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Keeps the sprite's shape, fitted and centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius in canvas units for a plain rectangle (no sprite).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the inverse of what lies below (times the colour) instead of covering it.</summary>
    public bool Invert { get; set; }
}
