/*
 * Draws rooms and furniture, one method per motif, each matching the Motif delegate and keeping
 * nothing between calls. The object comes first in plain lines, and what is wrong with it follows
 * as a solid shape, an accent or a light. That order matters where they overlap, as with eyes in a
 * dark gap. Random values serve for grain, scratches and shaky lines, while the layout itself is
 * fixed.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>The dangerous rituals' motifs: ordinary rooms with one thing wrong in them.</summary>
public static partial class NormalMotifs
{
    public static void WardrobeGap(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 1.02f);
        s.Line(p.BoxLine(-0.7f, -0.9f, 0.7f, 0.95f, 0.03f, 1.2f));
        s.Line(p.Box(-0.8f, -1.05f, 0.8f, -0.92f, 0.02f));
        s.Line(p.Line(-0.02f, -0.85f, -0.02f, 0.9f, 0.7f));
        // The dark gap goes in before the eyes, which would otherwise lie under it. The eyes are
        // centred on x 0.14, the middle of the gap, and fit between its edges at 0.02 and 0.26, so
        // narrowing the gap means moving them.
        s.Solid(p.Box(0.02f, -0.86f, 0.26f, 0.9f));
        s.Line(p.Line(0.26f, -0.86f, 0.26f, 0.9f, 0.8f));
        s.Light(p.Oval(0.08f, -0.3f, 0.045f, 0.065f), 1f, Tone.Accent);
        s.Light(p.Oval(0.2f, -0.3f, 0.045f, 0.065f), 1f, Tone.Accent);
        s.Line(p.Dot(-0.14f, 0f, 0.04f));
        s.Line(p.Dot(0.4f, 0f, 0.04f));
        s.Line(p.Box(-0.65f, 0.95f, -0.5f, 1.05f));
        s.Line(p.Box(0.5f, 0.95f, 0.65f, 1.05f));
    }

    public static void FlourTray(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-1.05f, -0.8f, 1.05f, 0.8f, 0.12f, 1.2f));
        s.Dim(p.BoxLine(-0.9f, -0.65f, 0.9f, 0.65f, 0.06f, 0.6f));
        for (var i = 0; i < 90; i++)
        {
            // The ranges stop 0.05 short of the inner rim, more than the largest grain's 0.022, so
            // no grain touches it.
            s.Dim(p.Dot(r.Range(-0.85f, 0.85f), r.Range(-0.6f, 0.6f), r.Range(0.01f, 0.022f)));
        }

        for (var k = 0; k < 4; k++)
        {
            var x0 = -0.5f + (k * 0.2f);
            // The phase k gives each track its own waver. Each pass has a fresh x0, but k is the
            // loop's single variable, shared by the lambdas, so the tracks differ only if Curve
            // evaluates its lambda before the loop moves on.
            s.Accent(p.Curve(0.7f, 16, t => (x0 + (0.55f * t) + (0.04f * MathF.Sin(t * 5f + k)), -0.5f + (1f * t))));
        }
    }

    public static void Keyhole(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.55f, -1.02f, 0.55f, 0.55f, 0.02f, 1.1f));
        s.Dim(p.BoxLine(-0.42f, -0.88f, 0.42f, -0.3f, 0.02f, 0.6f));
        s.Dim(p.BoxLine(-0.42f, -0.2f, 0.42f, 0.42f, 0.02f, 0.6f));
        s.Line(p.Dot(0.32f, -0.2f, 0.05f));
        var hole = new Union(p.Dot(0.32f, -0.06f, 0.04f), p.Poly((0.3f, -0.05f), (0.34f, -0.05f), (0.36f, 0.06f), (0.28f, 0.06f)));
        s.Light(hole, 1f, Tone.Accent);
        s.Light(p.Poly((0.32f, -0.04f), (0.1f, 0.95f), (0.75f, 0.95f)), 0.08f, Tone.Accent);
        // Repeats the keyhole's form, a round top over a widening foot, larger and flattened, as
        // the patch of light it throws on the floor.
        var floor = new Union(p.Oval(0.42f, 0.75f, 0.14f, 0.06f), p.Poly((0.36f, 0.78f), (0.48f, 0.78f), (0.6f, 1f), (0.24f, 1f)));
        s.Light(floor, 0.6f, Tone.Accent);
        Parts.Floor(s, p, 0.55f);
    }

    public static void SelfCall(Sketch s, Pen p, Rng r)
    {
        var h = p.Sub(-0.2f, -0.35f, 0.75f, -30f);
        var handset = new Union(h.Unit * 0.1f, h.Box(-0.75f, -0.12f, 0.75f, 0.12f, 0.1f), h.Oval(-0.75f, 0.12f, 0.24f, 0.2f), h.Oval(0.75f, 0.12f, 0.24f, 0.2f));
        s.Line(new Stroke(handset, p.W(1.2f)));
        s.Line(p.Curve(0.7f, 120, t =>
        {
            // Fourteen coils in 120 steps, between eight and nine steps each, while the cord drops
            // 1.05 and drifts 0.2 to the right.
            var a = t * 14f * 2f * MathF.PI;
            return (0.35f + (0.12f * MathF.Cos(a)) + (0.2f * t), -0.05f + (1.05f * t) + (0.05f * MathF.Sin(a)));
        }));
        var (ex, ey) = h.P(-0.8f, 0.1f);
        // The point beside the earpiece is worked out in the handset's tilted space, but the waves
        // get a new pen there with the main unit and no turn. Drawn with h, they would shrink to
        // 0.75 and tilt by -30 degrees.
        var ear = new Pen(ex, ey, p.Unit, 0f, p.Thickness);
        Parts.Waves(s, ear, 0, 0, 300f, 80f, 3, 0.3f, 0.14f);
        var q = p.Sub(-1f, -0.95f, 0.25f);
        s.Accent(q.Arc(0, -0.25f, 0.35f, -80f, 240f, 1.3f));
        s.Accent(q.Line(0.05f, 0.1f, 0f, 0.35f, 1.3f));
        s.Accent(q.Dot(0f, 0.7f, 0.1f));
    }

    public static void MusicBox(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.8f, 0.05f, 0.8f, 0.85f, 0.05f, 1.2f));
        // The lid's lower corners repeat the box's upper ones at (±0.8, 0.05), which keeps the two
        // joined.
        s.Line(p.Outline(1f, (-0.8f, 0.05f), (-0.6f, -0.55f), (0.95f, -0.55f), (0.8f, 0.05f)));
        s.Dim(p.BoxLine(-0.6f, 0.25f, 0.6f, 0.65f, 0.03f, 0.5f));
        var d = p.Sub(0.05f, -0.3f, 0.4f);
        s.Line(d.Dot(0, -1.35f, 0.13f));
        s.Line(d.Line(0, -1.2f, 0, -0.5f, 0.9f));
        s.Line(d.Poly((-0.5f, -0.45f), (0.5f, -0.45f), (0f, -0.75f)));
        s.Line(d.Line(0, -0.45f, 0, 0f, 0.8f));
        s.Line(d.Arc(0, -0.95f, 0.4f, -60f, 120f, 0.8f));
        s.Accent(p.Line(0.8f, 0.45f, 1.05f, 0.45f, 0.9f));
        // The key's two loops sit 0.15 above and below its shaft at y 0.45, the middle of the
        // box's side.
        s.Accent(p.OvalLine(1.15f, 0.3f, 0.09f, 0.14f, 0, 0.8f));
        s.Accent(p.OvalLine(1.15f, 0.6f, 0.09f, 0.14f, 0, 0.8f));
        foreach (var (x, y) in new[] { (-0.95f, -0.85f), (-0.55f, -1.05f) })
        {
            s.Dim(p.Dot(x, y, 0.05f));
            s.Dim(p.Line(x + 0.05f, y, x + 0.05f, y - 0.22f, 0.5f));
        }
    }

    public static void ChalkDoor(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.BoxLine(-1.15f, -1.1f, 1.15f, 1.1f, 0.04f, 1.4f));
        var corners = new (float X, float Y)[] { (-0.45f, 0.9f), (-0.45f, -0.85f), (0.45f, -0.85f), (0.45f, 0.9f) };
        for (var pass = 0; pass < 2; pass++)
        {
            // Each pass shifts the corners anew by up to 0.03 each way, so the two outlines nearly
            // coincide, like a line chalked over twice. ToArray fixes the random values before the
            // path is drawn. The path stays open, so there is no line along the floor.
            var jitter = corners.Select(c => (c.X + r.Range(-0.03f, 0.03f), c.Y + r.Range(-0.03f, 0.03f))).ToArray();
            s.Line(p.Path(0.5f, jitter));
        }

        // The open leaf starts and ends on the right-hand corners, which act as its hinge side;
        // the lit shape below fills it just inside these lines.
        s.Line(p.Path(0.5f, (0.45f, -0.85f), (0.22f, -0.78f), (0.22f, 0.98f), (0.45f, 0.9f)));
        s.Light(p.Poly((0.23f, -0.78f), (0.44f, -0.84f), (0.44f, 0.89f), (0.23f, 0.97f)), 0.5f, Tone.Accent);
        s.Light(p.Poly((0.23f, 0.97f), (0.44f, 0.9f), (1f, 1.08f), (0.4f, 1.08f)), 0.15f, Tone.Accent);
        s.Line(p.Dot(-0.05f, 0.05f, 0.04f));
        for (var i = 0; i < 12; i++)
        {
            s.Dim(p.Line(r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f), r.Range(-1f, 1f), 0.15f));
        }
    }

    public static void CornerPhoto(Sketch s, Pen p, Rng r)
    {
        for (var i = 0; i < 7; i++)
        {
            // Seven photos fan from -45 to 45 degrees on a circle around (0, 1.2), each turned by
            // its own bearing so that it stands square to the arc.
            var bearing = -45f + (i * 15f);
            var (x, y) = Parts.OnOval(0, 1.2f, 1.35f, 1.35f, bearing);
            var photo = p.Sub(x, y, 0.3f, bearing);
            s.Line(photo.BoxLine(-0.55f, -0.7f, 0.55f, 0.75f, 0.04f, 1.2f));
            s.Dim(photo.Path(0.7f, (-0.45f, -0.2f), (0f, 0.05f), (0.45f, -0.2f)));
            s.Dim(photo.Line(0f, 0.05f, 0f, 0.45f, 0.7f));
            // The figure grows from 0.07 in the first photo to 0.34 in the last. Its top is at
            // 0.15 - 2.6 * size, so it climbs from about -0.03 to -0.73, the full height of the
            // frame, while its lower end sinks only from 0.19 to 0.35: it seems to come closer.
            var size = 0.07f + (i * 0.045f);
            s.Solid(photo.Oval(0f, 0.15f - size, size * 0.7f, size * 1.6f));
        }
    }
}
