using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>
/// The apparition: a pale, translucent hooded figure with a veiled face and dark eye hollows,
/// whose robe frays into wisps and fades out towards the ground. Brighter at its edges than in
/// its middle, like something lit from within, and glowing faintly into the dark around it.
/// </summary>
public static class GhostArt
{
    private const int Width = 512;
    private const int Height = 768;
    private const float Cx = Width / 2f;

    private static readonly Rgba Veil = new(0.84f, 0.95f, 0.93f, 1f);
    private static readonly Rgba Edge = new(0.96f, 1f, 0.99f, 1f);
    private static readonly Rgba Hollow = new(0.02f, 0.04f, 0.05f, 1f);

    // The head leans a little to one side; a perfectly upright figure looks like a costume.
    // The hood is soft and rounded, draped rather than peaked.
    private static readonly IShape Silhouette = new Union(
        60f,
        new Placed(new Union(50f, new Ellipse(0, 0, 90, 110), new Ellipse(-8, -40, 70, 78)), Cx + 4, 222, 7),
        new Ellipse(Cx, 402, 126, 66),
        new Polygon((Cx - 96, 352), (Cx + 96, 352), (Cx + 200, 780), (Cx - 200, 780)));

    private static readonly IShape Opening = new Placed(new Ellipse(0, 0, 56, 76), Cx + 6, 246, 5);
    private static readonly IShape LeftEye = new Placed(new Ellipse(0, 0, 12, 17), Cx - 15, 248, -5);
    private static readonly IShape RightEye = new Placed(new Ellipse(0, 0, 13, 17), Cx + 31, 251, 8);
    private static readonly IShape Mouth = new Placed(new Ellipse(0, 0, 7, 11), Cx + 10, 291, 5);

    // Arms hanging inside the robe, seen only as folds of brighter cloth along their edges.
    private static readonly IShape Arms = new Union(
        new Placed(new Ellipse(0, 0, 30, 120), Cx - 108, 470, 12),
        new Placed(new Ellipse(0, 0, 30, 120), Cx + 112, 474, -10));

    public static Raster Figure()
    {
        var figure = new Raster(Width, Height);
        figure.Shade(Shade);

        var raster = new Raster(Width, Height);
        raster.Composite(figure.Clone().Blur(18f), BlendMode.Add, 0.35f);
        raster.Composite(figure);
        return raster;
    }

    private static Rgba Shade(float x, float y)
    {
        // Lower down, the outline drifts more: the robe is moving in air we cannot feel.
        var drift = 5f + (34f * MathUtil.Smoothstep(360f, Height, y));
        var sx = x + (drift * Noise.Fbm(y * 0.011f, x * 0.004f, 11));
        var d = Silhouette.Distance(sx, y);

        var feather = 1.5f + (16f * MathUtil.Smoothstep(420f, Height, y));
        var inside = 1f - MathUtil.Smoothstep(-feather, feather, d);
        var rim = MathF.Exp(-Math.Max(-d, 0f) / 20f);
        var halo = d > 0f ? 0.16f * MathF.Exp(-d / 14f) : 0f;

        // Long vertical folds in the cloth, and the wisps it frays into near the hem.
        var folds = Noise.Fbm(x * 0.018f, y * 0.0022f, 23);
        var streaks = Noise.Fbm(x * 0.032f, y * 0.0045f, 37);
        var wispy = MathUtil.Smoothstep(380f, 700f, y);
        var wisps = 1f + (wispy * ((2.2f * Math.Max(streaks + 0.05f, 0f)) - 0.7f));
        var fade = 1f - MathUtil.Smoothstep(420f, 740f, y + (120f * Noise.Fbm(x * 0.012f, y * 0.003f, 51)));

        var armSpan = MathUtil.Smoothstep(360f, 430f, y) * (1f - MathUtil.Smoothstep(480f, 600f, y));
        var arms = 0.3f * MathF.Exp(-MathF.Abs(Arms.Distance(sx, y)) / 9f) * armSpan;
        var alpha = ((inside * (0.17f + (0.55f * rim) + arms)) + halo) * (0.8f + (0.9f * folds)) * wisps * fade;
        var colour = Rgba.Lerp(Veil, Edge, rim);
        var ghost = colour.WithAlpha(Math.Clamp(alpha, 0f, 0.92f));
        return Face(ghost, x, y);
    }

    // The hood's shadow around a faintly lit veil, and the dark hollows of the eyes and mouth.
    private static Rgba Face(Rgba ghost, float x, float y)
    {
        var opening = Opening.Distance(x, y);
        if (opening > 60f)
        {
            return ghost;
        }

        // Under the hood it is dark, deepest at the brow; the shadow also spills over the rim.
        var brow = MathUtil.Smoothstep(280f, 175f, y);
        var spill = MathF.Exp(-MathF.Abs(opening + 6f) / 14f);
        var within = 1f - MathUtil.Smoothstep(-16f, 6f, opening);
        var shadow = Math.Clamp((0.45f * spill) + (within * (0.55f + (0.35f * brow))), 0f, 0.92f);
        ghost = Darken(ghost, shadow, within * 0.55f);

        // The veiled face, only half emerging from that dark.
        var glow = MathF.Exp(-MathF.Pow(MathUtil.Length((x - Cx - 8f) / 40f, (y - 270f) / 56f), 2f));
        ghost = Rgba.Lerp(ghost, Veil.WithAlpha(Math.Max(ghost.A, 0.5f)), 0.72f * glow * within);

        var eyes = Math.Min(LeftEye.Distance(x, y), RightEye.Distance(x, y));
        var hollow = 1f - MathUtil.Smoothstep(-8f, 5f, eyes);
        var socket = 1f - MathUtil.Smoothstep(-2f, 26f, eyes);
        ghost = Darken(ghost, (0.5f * socket) + (0.5f * hollow), 0.95f * hollow);

        var mouth = 1f - MathUtil.Smoothstep(-6f, 12f, Mouth.Distance(x, y));
        return Darken(ghost, 0.6f * mouth, 0.4f * mouth);
    }

    // Pulls the colour towards the hollow's darkness and makes it more opaque, so the dark reads
    // as a solid void even over a bright camera picture.
    private static Rgba Darken(Rgba colour, float amount, float opacity)
    {
        var mixed = Rgba.Lerp(colour, Hollow, amount);
        return mixed.WithAlpha(colour.A + ((1f - colour.A) * Math.Clamp(opacity, 0f, 1f)));
    }
}
