namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>How a source colour combines with what is already in the raster.</summary>
public enum BlendMode
{
    /// <summary>Ordinary alpha compositing (source over destination).</summary>
    Over,

    /// <summary>Light: colours add up, coverage combines as a screen; used for glows.</summary>
    Add,
}
