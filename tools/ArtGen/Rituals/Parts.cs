using Wraithwatch.Tools.ArtGen.Pictures;
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>Pieces several motifs share: eyes, hands, feet, figures, sound, a floor, scattered specks.</summary>
public static class Parts
{
    /// <summary>An open almond eye with iris and pupil, or a closed one (a lid with lashes).</summary>
    public static void Eye(Sketch s, Pen p, float x, float y, float size, bool open = true, Tone tone = Tone.Main)
    {
        var e = p.Sub(x, y, size);
        if (!open)
        {
            s.Line(e.Curve(1f, 16, t => (-0.9f + (1.8f * t), 0.25f * MathF.Sin(t * MathF.PI))), tone);
            foreach (var t in new[] { 0.2f, 0.4f, 0.6f, 0.8f })
            {
                var (lx, ly) = (-0.9f + (1.8f * t), 0.25f * MathF.Sin(t * MathF.PI));
                s.Line(e.Line(lx, ly, lx * 1.2f, ly + 0.35f, 0.7f), tone);
            }

            return;
        }

        s.Line(e.Curve(1f, 16, t => (-1f + (2f * t), -0.5f * MathF.Sin(t * MathF.PI))), tone);
        s.Line(e.Curve(1f, 16, t => (-1f + (2f * t), 0.42f * MathF.Sin(t * MathF.PI))), tone);
        s.Line(e.Ring(0, -0.02f, 0.33f, 0.9f), tone);
        s.Line(e.Dot(0, -0.02f, 0.14f), tone);
        s.Light(e.Dot(0.12f, -0.14f, 0.06f), 0.9f, tone);
    }

    /// <summary>An open hand, palm to the viewer, fingers up; (x, y) is the middle of the palm.</summary>
    public static IShape Hand(Pen p, float x, float y, float size, float degrees = 0f)
    {
        var h = p.Sub(x, y, size, degrees);
        var palm = h.Box(-0.38f, -0.2f, 0.38f, 0.55f, 0.18f);
        var fingers = new[] { (-0.28f, -0.85f), (-0.095f, -1f), (0.095f, -0.95f), (0.28f, -0.75f) }
            .Select(f => h.Box(f.Item1 - 0.085f, f.Item2, f.Item1 + 0.085f, 0f, 0.085f));
        var thumb = h.Sub(-0.42f, 0.12f, 1f, -40f).Box(-0.085f, -0.45f, 0.085f, 0.05f, 0.085f);
        return new Union(h.Unit * 0.06f, [palm, .. fingers, thumb]);
    }

    /// <summary>A bare foot seen from above, toes towards the top of its own frame.</summary>
    public static IEnumerable<IShape> Foot(Pen p, float x, float y, float size, float degrees, bool left)
    {
        var f = p.Sub(x, y, size, degrees);
        var side = left ? 1f : -1f;
        yield return f.Oval(0.02f * side, -0.1f, 0.27f, 0.42f);
        yield return f.Oval(-0.03f * side, 0.45f, 0.2f, 0.25f);
        var toes = new[] { (0.2f, -0.6f, 0.1f), (0.04f, -0.68f, 0.07f), (-0.09f, -0.66f, 0.06f), (-0.2f, -0.61f, 0.055f), (-0.29f, -0.53f, 0.05f) };
        foreach (var (tx, ty, r) in toes)
        {
            yield return f.Dot(tx * side, ty, r);
        }
    }

    /// <summary>A standing human silhouette, feet on (x, y), height in motif units.</summary>
    public static IShape Figure(Pen p, float x, float y, float height, bool hooded = false)
    {
        var f = p.Sub(x, y - (height / 2f), height / 2f);
        IShape head = hooded
            ? new Union(f.Unit * 0.08f, f.Oval(0, -0.72f, 0.17f, 0.22f), f.Poly((-0.2f, -0.62f), (0.2f, -0.62f), (0.3f, -0.4f), (-0.3f, -0.4f)))
            : f.Dot(0, -0.8f, 0.14f);
        var body = hooded
            ? f.Poly((-0.22f, -0.55f), (0.22f, -0.55f), (0.38f, 1f), (-0.38f, 1f))
            : f.Poly((-0.28f, -0.55f), (0.28f, -0.55f), (0.24f, 0.15f), (0.14f, 1f), (-0.14f, 1f), (-0.24f, 0.15f));
        var neck = f.Box(-0.07f, -0.72f, 0.07f, -0.5f);
        return new Union(f.Unit * 0.1f, head, neck, body);
    }

    /// <summary>The game's skull outline and its hollows, centred on (x, y), size its half-height.</summary>
    public static (IShape Head, IShape[] Features) Skull(Pen p, float x, float y, float size)
    {
        var (px, py) = p.P(x, y);
        var scale = size * p.Unit / 44f;
        return (SkullArt.Head(px, py, scale), [.. SkullArt.Features(px, py, scale)]);
    }

    /// <summary>Arcs spreading from (x, y) towards a bearing: sound, a knock, a ring.</summary>
    public static void Waves(Sketch s, Pen p, float x, float y, float bearing, float spread, int count, float first, float step, Tone tone = Tone.Accent)
    {
        for (var i = 0; i < count; i++)
        {
            s.Line(p.Arc(x, y, first + (i * step), bearing - (spread / 2f), spread, 0.8f), tone);
        }
    }

    /// <summary>A floor line and lines running back from it, wider than any picture.</summary>
    public static void Floor(Sketch s, Pen p, float y)
    {
        s.Dim(p.Line(-4f, y, 4f, y, 0.6f));
        for (var i = -3; i <= 3; i++)
        {
            s.Dim(p.Line(i * 0.55f, y, i * 1.4f, y + 0.6f, 0.4f));
        }
    }

    /// <summary>Faint specks scattered over the whole picture, from the ritual's random source.</summary>
    public static void Specks(Sketch s, Pen p, Rng random, int count, float spanX = 1.7f, float spanY = 1.2f)
    {
        for (var i = 0; i < count; i++)
        {
            s.Dim(p.Dot(random.Range(-spanX, spanX), random.Range(-spanY, spanY), random.Range(0.008f, 0.02f)));
        }
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Sparkle(Sketch s, Pen p, float x, float y, float size, Tone tone = Tone.Main)
    {
        var k = p.Sub(x, y, size);
        s.Light(k.Poly((0, -1), (0.18f, -0.18f), (1, 0), (0.18f, 0.18f), (0, 1), (-0.18f, 0.18f), (-1, 0), (-0.18f, -0.18f)), 0.9f, tone);
    }

    /// <summary>Points on an axis-aligned ellipse, bearing clockwise from the top.</summary>
    public static (float X, float Y) OnOval(float cx, float cy, float rx, float ry, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        return (cx + (rx * MathF.Sin(a)), cy - (ry * MathF.Cos(a)));
    }

    /// <summary>Part of an ellipse as a line, from one bearing through a sweep (degrees, clockwise from the top).</summary>
    public static IShape OvalArc(Pen p, float cx, float cy, float rx, float ry, float start, float sweep, float w = 1f)
    {
        return p.Curve(w, 32, t => OnOval(cx, cy, rx, ry, start + (sweep * t)));
    }
}
