using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Drawing;

/// <summary>
/// A picture being painted: premultiplied RGBA floats, row by row from the top. Fills are
/// anti-aliased from the shape's signed distance: a pixel whose centre lies on the edge is
/// half covered, one pixel further in it is fully covered.
/// </summary>
public sealed class Raster
{
    private readonly float[] pixels;

    public Raster(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The premultiplied channels, four floats a pixel.</summary>
    public Span<float> Pixels => pixels;

    /// <summary>Paints the inside of a shape.</summary>
    public void Fill(IShape shape, Paint paint, BlendMode mode = BlendMode.Over, float opacity = 1f)
    {
        var box = shape.Bounds.Inflate(1.5f);
        var x0 = Math.Max(0, (int)MathF.Floor(box.X0));
        var y0 = Math.Max(0, (int)MathF.Floor(box.Y0));
        var x1 = Math.Min(Width, (int)MathF.Ceiling(box.X1));
        var y1 = Math.Min(Height, (int)MathF.Ceiling(box.Y1));
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                var coverage = Math.Clamp(0.5f - shape.Distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(px, py), coverage * opacity, mode);
                }
            }
        }
    }

    public void Fill(IShape shape, Rgba colour, BlendMode mode = BlendMode.Over, float opacity = 1f)
    {
        Fill(shape, Paints.Solid(colour), mode, opacity);
    }

    /// <summary>Paints every pixel of the picture.</summary>
    public void Shade(Paint paint, BlendMode mode = BlendMode.Over)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Blend(x, y, paint(x + 0.5f, y + 0.5f), 1f, mode);
            }
        }
    }

    /// <summary>Lays another raster of the same size over this one.</summary>
    public void Composite(Raster layer, BlendMode mode = BlendMode.Over, float opacity = 1f)
    {
        var src = layer.pixels;
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = src[i + 3] * opacity;
            var r = src[i] * opacity;
            var g = src[i + 1] * opacity;
            var b = src[i + 2] * opacity;
            BlendPremultiplied(i, r, g, b, a, mode);
        }
    }

    /// <summary>Scales every pixel (colour and coverage) by a mask in 0..1.</summary>
    public void Mask(Func<float, float, float> mask)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var m = Math.Clamp(mask(x + 0.5f, y + 0.5f), 0f, 1f);
                var i = ((y * Width) + x) * 4;
                pixels[i] *= m;
                pixels[i + 1] *= m;
                pixels[i + 2] *= m;
                pixels[i + 3] *= m;
            }
        }
    }

    /// <summary>
    /// Fades the outermost pixels to transparent, so a glow that reaches the border of an icon
    /// ends softly instead of in a visible straight cut.
    /// </summary>
    public void FadeEdges(float width)
    {
        float Edge(float v, float size) => MathUtil.Smoothstep(0f, width, v) * MathUtil.Smoothstep(size, size - width, v);
        Mask((x, y) => Edge(x, Width) * Edge(y, Height));
    }

    /// <summary>Keeps only what lies inside the shape, with an anti-aliased edge.</summary>
    public void Clip(IShape shape)
    {
        Mask((x, y) => 0.5f - shape.Distance(x, y));
    }

    /// <summary>Darkens the colour (not the coverage) by a factor per pixel, e.g. scanlines.</summary>
    public void Darken(Func<float, float, float> factor)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var f = Math.Clamp(factor(x + 0.5f, y + 0.5f), 0f, 1f);
                var i = ((y * Width) + x) * 4;
                pixels[i] *= f;
                pixels[i + 1] *= f;
                pixels[i + 2] *= f;
            }
        }
    }

    /// <summary>A copy of this raster, to blur into a glow while keeping the sharp original.</summary>
    public Raster Clone()
    {
        var copy = new Raster(Width, Height);
        pixels.CopyTo(copy.pixels, 0);
        return copy;
    }

    /// <summary>Softens the picture with an approximately Gaussian blur; outside counts as transparent.</summary>
    public Raster Blur(float sigma)
    {
        Blurring.Gaussian(pixels, Width, Height, sigma);
        return this;
    }

    private void Blend(int x, int y, Rgba colour, float coverage, BlendMode mode)
    {
        var a = colour.A * coverage;
        if (a <= 0f)
        {
            return;
        }

        BlendPremultiplied(((y * Width) + x) * 4, colour.R * a, colour.G * a, colour.B * a, a, mode);
    }

    private void BlendPremultiplied(int i, float r, float g, float b, float a, BlendMode mode)
    {
        if (mode == BlendMode.Over)
        {
            var keep = 1f - a;
            pixels[i] = r + (pixels[i] * keep);
            pixels[i + 1] = g + (pixels[i + 1] * keep);
            pixels[i + 2] = b + (pixels[i + 2] * keep);
            pixels[i + 3] = a + (pixels[i + 3] * keep);
        }
        else
        {
            pixels[i] += r;
            pixels[i + 1] += g;
            pixels[i + 2] += b;
            pixels[i + 3] = a + pixels[i + 3] - (a * pixels[i + 3]);
        }
    }
}
