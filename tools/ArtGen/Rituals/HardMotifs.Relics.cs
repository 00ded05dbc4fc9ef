/*
 * Draws ritual motifs as line art, one method per motif, each adding its shapes to the sketch it
 * is given. The pen builds shapes in a frame centred on (0, 0) with y growing downwards, and Sub
 * gives a moved, scaled and turned frame for a part that is easier to describe upright. The sketch
 * call chosen (Line, Dim, Accent, Solid) sets the role a shape plays. Methods do not call one
 * another, but lean on Parts for common pieces. Where random numbers are used, the order of the
 * draws matters: adding or moving one changes what follows for the same seed.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>The deadly rituals' motifs: relics of death, with red where the danger is.</summary>
public static partial class HardMotifs
{
    public static void StoppedClock(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Ring(0, 0, 0.85f, 1.4f));
        s.Dim(p.Ring(0, 0, 0.72f, 0.5f));
        // Twelve ticks, 30 degrees apart; every third is longer, reaching in to 0.48 instead of
        // 0.54, and heavier.
        for (var i = 0; i < 12; i++)
        {
            var (x0, y0) = Parts.OnOval(0, 0, 0.62f, 0.62f, i * 30f);
            var (x1, y1) = Parts.OnOval(0, 0, i % 3 == 0 ? 0.48f : 0.54f, i % 3 == 0 ? 0.48f : 0.54f, i * 30f);
            s.Line(p.Line(x0, y0, x1, y1, i % 3 == 0 ? 1f : 0.6f));
        }

        // The hands stand at 3:33. The hour hand is at 3.55 * 30 = 106.5 degrees, just past
        // halfway between ticks 3 and 4, and the minute hand at 33 * 6 = 198.
        var (hx, hy) = Parts.OnOval(0, 0, 0.34f, 0.34f, (3f + (33f / 60f)) * 30f);
        var (mx, my) = Parts.OnOval(0, 0, 0.52f, 0.52f, 33f * 6f);
        s.Line(p.Line(0, 0, hx, hy, 1.3f));
        s.Line(p.Line(0, 0, mx, my, 0.9f));
        s.Line(p.Dot(0, 0, 0.06f));
        var (cx, cy) = (-0.32f, -0.38f);
        // Seven cracks from one off-centre point. Steps of 51 degrees nearly fill the circle, and
        // a jitter of at most 12 either way keeps neighbouring cracks at least 27 degrees apart
        // where they start. Each then bends by up to 30 degrees.
        for (var i = 0; i < 7; i++)
        {
            var b = (i * 51f) + r.Range(-12f, 12f);
            var (x1, y1) = Parts.OnOval(cx, cy, 0.3f, 0.3f, b);
            var (x2, y2) = Parts.OnOval(x1, y1, r.Range(0.15f, 0.35f), 0.3f, b + r.Range(-30f, 30f));
            s.Accent(p.Path(0.45f, (cx, cy), (x1, y1), (x2, y2)));
        }
    }

    public static void DeathKnell(Sketch s, Pen p, Rng r)
    {
        var b = p.Sub(-0.15f, 0.05f, 0.85f, -22f);
        var bell = new List<(float X, float Y)>();
        // Left side of the bell, from top to mouth. The fourth power holds the flare back until
        // the end: the half-width is 0.22 at the top, about 0.27 halfway and 0.58 at the mouth.
        for (var i = 0; i <= 20; i++)
        {
            var t = i / 20f;
            var y = -0.5f + (1.1f * t);
            bell.Add((-(0.22f + (0.06f * t) + (0.3f * MathF.Pow(t, 4f))), y));
        }

        // The right side is the left one mirrored and reversed, so the polygon runs down one side
        // and up the other; unreversed, its edges would cross.
        var mirrored = bell.Select(q => (-q.X, q.Y)).Reverse().ToList();
        bell.AddRange(mirrored);
        s.Line(new Stroke(new Union(b.Unit * 0.1f, b.Poly([.. bell]), b.Oval(0, -0.5f, 0.24f, 0.18f)), p.W(1.2f)));
        s.Line(b.OvalLine(0, 0.6f, 0.55f, 0.08f, 0, 0.8f));
        s.Line(b.Box(-0.07f, -1.2f, 0.07f, -0.72f, 0.05f));
        s.Line(b.Oval(0, -1.25f, 0.1f, 0.07f));
        s.Line(b.Line(0.05f, -0.2f, 0.18f, 0.62f, 0.6f));
        s.Accent(b.Dot(0.2f, 0.7f, 0.08f));
        // The sound waves use the outer frame p, so they do not tilt with the bell.
        Parts.Waves(s, p, -0.1f, 0.2f, 90f, 70f, 3, 0.95f, 0.18f);
        Parts.Waves(s, p, -0.1f, 0.2f, 270f, 50f, 2, 0.95f, 0.18f);
    }

    public static void BoneKey(Sketch s, Pen p, Rng r)
    {
        // The key is laid out along the x axis, and this frame tilts it as a whole.
        var k = p.Sub(0.05f, 0.05f, 1f, -35f);
        var (head, features) = Parts.Skull(k, -0.72f, 0f, 0.32f);
        s.Line(new Stroke(head, p.W(1f)));
        foreach (var f in features)
        {
            s.Accent(f);
        }

        // The shaft and its four end knobs are joined before stroking, so one outline runs round
        // them with no lines inside.
        s.Line(new Stroke(new Union(k.Unit * 0.04f, k.Box(-0.4f, -0.06f, 0.95f, 0.06f, 0.05f), k.Dot(-0.38f, -0.07f, 0.07f), k.Dot(-0.38f, 0.07f, 0.07f), k.Dot(0.95f, -0.07f, 0.07f), k.Dot(0.95f, 0.07f, 0.07f)), p.W(1f)));
        // The bit hangs from the shaft's lower edge at 0.06: two prongs with a gap from 0.62 to
        // 0.7, closed by a bar below 0.3.
        s.Line(new Stroke(k.Poly((0.55f, 0.06f), (0.62f, 0.06f), (0.62f, 0.3f), (0.7f, 0.3f), (0.7f, 0.06f), (0.82f, 0.06f), (0.82f, 0.4f), (0.55f, 0.4f)), p.W(0.9f)));
        Parts.Specks(s, p, r, 20);
    }

    public static void ReaperLetter(Sketch s, Pen p, Rng r)
    {
        var e = p.Sub(0, 0, 1f, -5f);
        s.Line(e.BoxLine(-1.05f, -0.65f, 1.05f, 0.65f, 0.04f, 1.2f));
        s.Line(e.Path(0.9f, (-1.02f, -0.62f), (0f, 0.12f), (1.02f, -0.62f)));
        s.Dim(e.Path(0.6f, (-1.02f, 0.62f), (-0.3f, -0.05f)));
        s.Dim(e.Path(0.6f, (1.02f, 0.62f), (0.3f, -0.05f)));
        // The seal is centred on (0, 0.12), the point where the flap's two edges meet; move them
        // together.
        s.Solid(e.Dot(0f, 0.12f, 0.3f));
        s.Accent(e.Ring(0f, 0.12f, 0.3f, 1.1f));
        s.Accent(e.Ring(0f, 0.12f, 0.23f, 0.4f));
        s.Accent(e.Line(0.08f, -0.06f, -0.08f, 0.3f, 0.7f));
        // Starts at the upper end of the line above, (0.08, -0.06), arches to about y = -0.09 and
        // ends at (-0.18, 0).
        s.Accent(e.Curve(0.7f, 12, t => (0.08f - (0.26f * t), -0.06f - (0.06f * MathF.Sin(t * MathF.PI)) + (0.06f * t))));
        Parts.Specks(s, p, r, 20);
    }

    public static void BlackYolk(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Outline(1.2f, (-0.5f, -1.05f), (0.5f, -1.05f), (0.4f, 1f), (-0.4f, 1f)));
        s.Line(p.OvalLine(0f, -1.05f, 0.5f, 0.07f, 0, 0.8f));
        s.Dim(Parts.OvalArc(p, 0f, -0.8f, 0.48f, 0.06f, 90f, 180f, 0.6f));
        s.Dim(p.Line(0.3f, -0.65f, 0.24f, 0.8f, 0.5f));
        s.Line(p.OvalLine(0f, 0.6f, 0.3f, 0.22f, 0, 0.9f));
        s.Accent(p.Dot(0f, 0.62f, 0.13f));
        s.Dim(p.Path(0.5f, (-0.3f, 0.55f), (-0.2f, 0.48f), (-0.25f, 0.4f)));
        for (var k = 0; k < 4; k++)
        {
            var x0 = -0.08f + (k * 0.055f);
            // Drawn once per strand, outside the curve function, so the whole strand shares one
            // phase. The sway is multiplied by t, so each strand leaves the yolk exactly at x0 and
            // wavers more as it rises.
            var phase = r.Range(0f, 6f);
            s.Accent(p.Curve(0.4f, 30, t => (x0 + (0.1f * MathF.Sin((t * 7f) + phase) * t), 0.5f - (1.15f * t))));
        }

        Parts.Floor(s, p, 1f);
    }

    public static void ShadowPact(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.85f);
        s.Line(new Stroke(Parts.Figure(p, -0.6f, 0.85f, 1.6f), p.W(1.1f)));

        // The shadow has come loose at the feet and walks off on its own, mid-stride.
        var w = p.Sub(0.55f, 0.05f, 0.8f);
        // The legs start at 0.05, above the torso's lower edge at 0.1, and this overlap lets the
        // parts blend without a gap at the hips.
        var walker = new Union(
            w.Unit * 0.08f,
            w.Dot(0.05f, -0.78f, 0.15f),
            w.Poly((-0.22f, -0.58f), (0.28f, -0.58f), (0.25f, 0.1f), (-0.2f, 0.1f)),
            w.Poly((-0.2f, 0.05f), (0.05f, 0.05f), (-0.35f, 1f), (-0.55f, 0.95f)),
            w.Poly((0f, 0.05f), (0.25f, 0.05f), (0.6f, 0.95f), (0.4f, 1f)),
            w.Poly((-0.22f, -0.5f), (-0.1f, -0.45f), (-0.42f, 0.05f), (-0.5f, 0f)));
        s.Solid(walker);
        s.Accent(new Stroke(walker, p.W(0.5f)));
        // A sliver along the floor, from the standing figure towards the walker's trailing foot,
        // which lands near (0.19, 0.83) in this frame.
        s.Solid(p.Poly((-0.45f, 0.83f), (0.2f, 0.8f), (0.35f, 0.86f), (-0.45f, 0.9f)));
    }

    public static void SaltRing(Sketch s, Pen p, Rng r)
    {
        for (var i = 0; i < 150; i++)
        {
            // Bearings stop 25 degrees short of a full turn on both sides, leaving the salt ring
            // open by 50 degrees.
            var b = r.Range(25f, 335f);
            var rad = 0.82f + r.Range(-0.08f, 0.08f);
            var (x, y) = Parts.OnOval(0, 0, rad, rad, b);
            s.Line(p.Box(x - 0.02f, y - 0.02f, x + 0.02f, y + 0.02f, 0.005f, r.Range(0f, 90f)));
        }

        foreach (var shape in Parts.Foot(p, 0.1f, 0.05f, 0.55f, 12f, true))
        {
            s.Accent(shape);
        }

        s.Dim(p.Ring(0, 0, 1.05f, 0.4f));
    }
}
