using Wraithwatch.Tools.ArtGen.Drawing;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// A category's colours. Every ritual keeps the detector's green; safe ones stay green, dangerous
/// ones drift to lime with amber details, deadly ones add red to the details and the dark.
/// </summary>
public sealed record RitualPalette(Rgba Main, Rgba MainCore, Rgba Accent, Rgba AccentCore, Rgba Dim, Rgba Centre, Rgba Edge)
{
    public static RitualPalette For(Category category) => category switch
    {
        Category.Light => new(Palette.Phosphor, Palette.PhosphorCore, Rgba.Hex("#7DFFD8"), Rgba.Hex("#E6FFF7"), Rgba.Hex("#1E9E58"), Rgba.Hex("#0C2A1B"), Rgba.Hex("#020705")),
        Category.Normal => new(Rgba.Hex("#A6FF4D"), Rgba.Hex("#EEFFCC"), Rgba.Hex("#FFB13B"), Rgba.Hex("#FFE9BF"), Rgba.Hex("#5F8F2A"), Rgba.Hex("#1B2A0C"), Rgba.Hex("#040602")),
        _ => new(Palette.Phosphor, Palette.PhosphorCore, Palette.Danger, Rgba.Hex("#FFD0D0"), Rgba.Hex("#2B7A4E"), Rgba.Hex("#1C0D0E"), Rgba.Hex("#050203")),
    };

    public (Rgba Colour, Rgba Core) Of(Tone tone) => tone switch
    {
        Tone.Main => (Main, MainCore),
        Tone.Accent => (Accent, AccentCore),
        _ => (Dim, Dim),
    };
}
