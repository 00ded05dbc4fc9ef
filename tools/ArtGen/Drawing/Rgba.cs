using System.Globalization;

namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, every channel in 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" and applies the given alpha.</summary>
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var digits = hex.TrimStart('#');
        var value = int.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgba(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f, alpha);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Fade(float factor) => this with { A = A * factor };

    /// <summary>Mixes the colours and the alphas separately; t = 0 gives a, t = 1 gives b.</summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            a.R + ((b.R - a.R) * t),
            a.G + ((b.G - a.G) * t),
            a.B + ((b.B - a.B) * t),
            a.A + ((b.A - a.A) * t));
    }
}
