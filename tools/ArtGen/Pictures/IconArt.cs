/*
 * Builds menu icons from geometric shapes and has NeonIcon.Draw turn them into a finished raster.
 * Each method works out its shapes around the shared centre C, used for both x and y, with line
 * widths set relative to W. No state changes between calls, so the icons can be painted in any
 * order.
 */
using Wraithwatch.Tools.ArtGen.Drawing;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Pictures;

/// <summary>The menu icons, all 160 pixels square, as green line art.</summary>
public static class IconArt
{
    private const float C = NeonIcon.Size / 2f;
    private const float W = NeonIcon.Line;

    public static Raster Options()
    {
        // Each tooth spans radii 30 to 60 and so overlaps the disc of radius 41. Joining them
        // before the stroke gives one gear outline with no inner edges.
        var teeth = new List<IShape> { new Circle(C, C, 41) };
        for (var i = 0; i < 8; i++)
        {
            teeth.Add(new Placed(new RoundedRect(-10, -60, 10, -30, 3), C, C, i * 45f));
        }

        return NeonIcon.Draw(new Stroke(new Union(4f, [.. teeth]), W), new Stroke(new Circle(C, C, 15), W));
    }

    public static Raster Shop()
    {
        var bag = new RoundedRect(32, 56, 128, 136, 14);
        // Centred on the bag's top edge, so both ends of the half ring land on it.
        var handle = new Arc(C, 56, 23, -90, 180, W);
        // Head and Features need the same centre and scale, or the holes miss the face.
        var skull = new Difference(SkullArt.Head(C, 90, 0.45f), new Union([.. SkullArt.Features(C, 90, 0.45f).Select(f => new Offset(f, 0.6f))]));
        return NeonIcon.Draw(new Stroke(bag, W), handle, skull);
    }

    public static Raster SpiritBox()
    {
        var marks = new List<IShape>
        {
            new Stroke(new RoundedRect(24, 72, 136, 138, 12), W),
            new Stroke(new Circle(58, 105, 18), W - 1),
            new Circle(58, 105, 5),
            new Stroke(new RoundedRect(88, 88, 118, 106, 3), W - 2),
            new Circle(94, 122, 5),
            new Circle(112, 122, 5),
            new Segment(52, 72, 100, 30, W - 1),
            new Circle(100, 30, 6),
        };

        // Waves leaving the antenna: the box is listening.
        marks.Add(new Arc(100, 30, 15, 40, 70, W - 2.5f));
        // Both waves centre on bearing 75: 40 + 70/2 and 45 + 60/2.
        marks.Add(new Arc(100, 30, 26, 45, 60, W - 2.5f));
        return NeonIcon.Draw([.. marks]);
    }

    public static Raster Rituals()
    {
        const float radius = 54f;
        var marks = new List<IShape> { new Stroke(new Circle(C, C, 62), W) };
        for (var i = 0; i < 5; i++)
        {
            var (ax, ay) = MathUtil.Polar(C, C, radius, i * 72f);
            // Joining every second point makes a star, not a pentagon; i = 3 ends at 360°, back on
            // the first point.
            var (bx, by) = MathUtil.Polar(C, C, radius, (i + 2) * 72f);
            marks.Add(new Segment(ax, ay, bx, by, W - 1.5f));
        }

        return NeonIcon.Draw([.. marks]);
    }

    public static Raster Roulette()
    {
        // The rim's top, 88 - 54 = 34, meets the pointer's tip, so move them together.
        const float cy = 88f;
        var marks = new List<IShape>
        {
            new Stroke(new Circle(C, cy, 54), W),
            new Stroke(new Circle(C, cy, 13), W - 1),
            new Offset(new Polygon((C - 11, 12), (C + 11, 12), (C, 34)), 1.5f),
        };
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5° keeps spokes from lining up with the pointer.
            var (ax, ay) = MathUtil.Polar(C, cy, 20, (i * 45f) + 22.5f);
            var (bx, by) = MathUtil.Polar(C, cy, 50, (i * 45f) + 22.5f);
            marks.Add(new Segment(ax, ay, bx, by, W - 3f));
        }

        return NeonIcon.Draw([.. marks]);
    }

    public static Raster Close()
    {
        return NeonIcon.Draw(new Segment(46, 46, 114, 114, W + 2), new Segment(114, 46, 46, 114, W + 2));
    }

    /// <summary>A padlock: the mark of a ritual category still closed.</summary>
    public static Raster Lock()
    {
        var body = new RoundedRect(36, 74, 124, 138, 12);
        // The body is only outlined, so the shackle's lower part must be cut away or it would show
        // inside.
        var shackle = new Difference(new Stroke(new RoundedRect(52, 26, 108, 110, 28), W), new Offset(body, 2f));
        var keyhole = new Union(new Circle(C, 100, 9), new Segment(C, 100, C, 120, 6));
        return NeonIcon.Draw(new Stroke(body, W), shackle, keyhole);
    }

    public static Raster Left() => Chevron(-1f);

    public static Raster Right() => Chevron(1f);

    // A chevron pointing left (-1) or right (+1).
    private static Raster Chevron(float direction)
    {
        // Right gives tip 102 and back 60; left gives 58 and 100.
        var tip = C + (direction * 22f);
        var back = C - (direction * 20f);
        return NeonIcon.Draw(new Segment(back, 36, tip, C, W + 3), new Segment(tip, C, back, 124, W + 3));
    }
}
