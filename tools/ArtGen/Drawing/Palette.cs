/*
 * Holds opaque, straight-alpha colours, parsed once when the class initialises; a translucent
 * variant comes from WithAlpha or Fade, which return a changed copy.
 */
namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>The detector's colours: phosphor green on near-black, red for danger.</summary>
public static class Palette
{
    /// <summary>
    /// Hex divides each byte by 255 and defaults alpha to 1, so this becomes about (0.22, 1, 0.53,
    /// 1).
    /// </summary>
    public static readonly Rgba Phosphor = Rgba.Hex("#39FF88");
    public static readonly Rgba PhosphorCore = Rgba.Hex("#C8FFE0");
    public static readonly Rgba PhosphorDim = Rgba.Hex("#1E9E58");
    public static readonly Rgba PhosphorDeep = Rgba.Hex("#0B3A22");
    public static readonly Rgba Ink = Rgba.Hex("#040806");
    public static readonly Rgba InkGreen = Rgba.Hex("#071510");
    public static readonly Rgba Danger = Rgba.Hex("#FF3B3B");
    public static readonly Rgba DangerDeep = Rgba.Hex("#3A0A0D");
    public static readonly Rgba Ember = Rgba.Hex("#FF7A2E");
    public static readonly Rgba Bone = Rgba.Hex("#EFE8D6");
    public static readonly Rgba Ash = Rgba.Hex("#7D8A84");
}
