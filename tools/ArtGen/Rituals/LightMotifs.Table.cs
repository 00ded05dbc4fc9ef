/*
 * Draws tabletop and floor scenes, one method per motif, each matching the Motif delegate and
 * independent of the others. Main objects are built from outlines that share end points, and loops
 * or curves over t add the marks of motion, sound or trails. Tilted or scaled parts go through a
 * sub-pen, so a single change to its origin, scale or bearing moves the whole part.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class LightMotifs
{
    public static void SpoonTap(Sketch s, Pen p, Rng r)
    {
        s.Line(p.OvalLine(0, 0.72f, 0.95f, 0.17f, 0, 0.8f));
        s.Line(p.OvalLine(-0.1f, -0.25f, 0.62f, 0.13f, 0, 1f));
        // The cup's side is the lower half of an oval with the same centre and half-width as the
        // rim, so both ends meet the rim at x -0.72 and 0.52. Its lowest point, y 0.7, rests on
        // the saucer.
        s.Line(Parts.OvalArc(p, -0.1f, -0.25f, 0.62f, 0.95f, 90f, 180f, 1.2f));
        s.Line(p.Arc(0.6f, 0.05f, 0.2f, 20f, 150f, 1.1f));
        s.Line(p.Line(0.05f, -0.38f, 0.75f, -1f, 0.9f));
        s.Line(p.Oval(-0.05f, -0.3f, 0.14f, 0.07f, -40f));
        foreach (var b in new[] { -60f, -20f, 20f })
        {
            // Sound marks fan out from the spoon's tip at bearings -100, -60 and -20, which keeps
            // them off the handle rising to the right.
            var (x, y) = Parts.OnOval(0.05f, -0.38f, 0.25f, 0.25f, b - 40f);
            var (x2, y2) = Parts.OnOval(0.05f, -0.38f, 0.38f, 0.38f, b - 40f);
            s.Accent(p.Line(x, y, x2, y2, 0.7f));
        }

        Parts.Specks(s, p, r, 20);
    }

    public static void SuitcaseSit(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.85f);
        s.Line(p.BoxLine(-1f, -0.45f, 0.15f, 0.8f, 0.1f, 1.2f));
        s.Line(p.Arc(-0.42f, -0.45f, 0.18f, -90f, 180f, 1f));
        // The straps sit 0.295 either side of the case's centre, x -0.425.
        foreach (var x in new[] { -0.72f, -0.13f })
        {
            s.Accent(p.Line(x, -0.45f, x, 0.8f, 0.7f));
        }

        s.Line(p.Dot(-0.93f, 0.85f, 0.05f));
        s.Line(p.Dot(0.08f, 0.85f, 0.05f));
        s.Line(p.Box(0.35f, 0.08f, 1.05f, 0.2f, 0.04f));
        s.Line(p.Path(0.9f, (0.45f, 0.2f), (0.38f, 0.85f)));
        s.Line(p.Path(0.9f, (0.95f, 0.2f), (1.02f, 0.85f)));
        s.Line(p.Line(0.43f, 0.55f, 0.98f, 0.55f, 0.6f));
        Parts.Specks(s, p, r, 20);
    }

    public static void FeatherDrop(Sketch s, Pen p, Rng r)
    {
        var f = p.Sub(0.15f, 0.25f, 0.75f, 35f);
        s.Line(f.Curve(0.8f, 20, t => (0.08f * MathF.Sin(t * MathF.PI), -1f + (2f * t))));
        // The sine is zero at both ends, so this edge and its mirror below meet at the tip and
        // again at y 0.55, leaving a bare quill. The power of 0.8 moves the widest point up, to t
        // of about 0.42 instead of 0.5.
        s.Line(f.Curve(1f, 24, t => (-0.32f * MathF.Sin(MathF.Pow(t, 0.8f) * MathF.PI), -0.95f + (1.5f * t))));
        s.Line(f.Curve(1f, 24, t => (0.36f * MathF.Sin(MathF.Pow(t, 0.8f) * MathF.PI), -0.95f + (1.5f * t))));
        for (var i = 1; i < 7; i++)
        {
            var y = -0.85f + (i * 0.2f);
            s.Dim(f.Line(0.05f, y, -0.25f, y - 0.12f, 0.5f));
            s.Dim(f.Line(0.05f, y, 0.3f, y - 0.14f, 0.5f));
        }

        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            // The dots mark the fall: one and a half side-to-side swings while y drops from -1.05
            // to -0.3. They use the main pen, so the path does not lean with the feather.
            var (x, y) = (-0.75f + (0.5f * MathF.Sin(t * 3f * MathF.PI)), -1.05f + (0.75f * t));
            s.Accent(p.Dot(x, y, 0.03f));
        }

        Parts.Specks(s, p, r, 25);
    }

    public static void ShadowBunny(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.Line(0.25f, -1.4f, 0.25f, 1.4f, 0.6f));
        s.Light(p.Poly((-1.55f, -0.05f), (0.25f, -0.9f), (0.25f, 0.9f)), 0.12f);
        s.Light(p.Dot(-1.45f, -0.05f, 0.06f), 1f, Tone.Accent);
        var hand = p.Sub(-0.55f, 0.2f, 0.55f);
        s.Line(new Stroke(new Union(hand.Unit * 0.1f, hand.Box(-0.4f, -0.2f, 0.35f, 0.45f, 0.2f), hand.Box(-0.28f, -1f, -0.1f, 0f, 0.09f, -12f), hand.Box(0f, -0.95f, 0.18f, 0f, 0.09f, 10f)), p.W(1f)));
        var bunny = p.Sub(0.85f, 0.05f, 0.8f);
        // The two ears lean much as the two raised fingers do, -14 and 16 degrees against -12 and
        // 10, and the larger scale, 0.8 against 0.55, makes the shadow bigger than the hand. Keep
        // the pairs in step.
        s.Solid(new Union(bunny.Unit * 0.12f, bunny.Oval(0, 0.2f, 0.42f, 0.36f), bunny.Oval(-0.2f, -0.42f, 0.11f, 0.42f, -14f), bunny.Oval(0.16f, -0.45f, 0.11f, 0.42f, 16f)));
        s.Light(bunny.Dot(0.12f, 0.12f, 0.05f), 0.8f);
    }

    public static void PencilScribble(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.BoxLine(-1.05f, -0.5f, 0.95f, 1f, 0.03f, 0.8f, -4f));
        s.Accent(p.Curve(0.7f, 90, t =>
        {
            // Six full loops in 90 steps leave 15 steps to a loop; more loops need more steps to
            // stay round.
            var a = t * 6f * 2f * MathF.PI;
            return (-0.8f + (1.05f * t) + (0.14f * MathF.Cos(a)), 0.5f + (0.14f * MathF.Sin(a)) - (0.1f * MathF.Sin(t * 5f)));
        }));
        var pencil = p.Sub(0.3f, -0.2f, 1f, 18f);
        s.Line(pencil.Outline(1f, (-0.1f, -0.95f), (0.1f, -0.95f), (0.1f, 0.4f), (0f, 0.68f), (-0.1f, 0.4f)));
        s.Line(pencil.Line(-0.1f, 0.4f, 0.1f, 0.4f, 0.7f));
        s.Line(pencil.Box(-0.1f, -1.12f, 0.1f, -0.95f, 0.05f));
        s.Line(pencil.Dot(0f, 0.64f, 0.04f));
        s.Dim(pencil.Line(0f, -0.9f, 0f, 0.35f, 0.5f));
    }

    public static void SugarSaucer(Sketch s, Pen p, Rng r)
    {
        s.Line(p.OvalLine(-0.2f, 0.3f, 0.85f, 0.32f, 0, 1.1f));
        s.Dim(p.OvalLine(-0.2f, 0.3f, 0.5f, 0.18f, 0, 0.7f));
        var c = p.Sub(-0.2f, 0.12f, 0.3f);
        // The cube's three faces share the corner (0, 0) and repeat each other's edge points, so
        // moving a corner means changing it in each face that uses it.
        s.Accent(c.Outline(0.9f, (-0.6f, -0.3f), (0f, -0.6f), (0.6f, -0.3f), (0f, 0f)));
        s.Accent(c.Outline(0.9f, (-0.6f, -0.3f), (0f, 0f), (0f, 0.7f), (-0.6f, 0.4f)));
        s.Accent(c.Outline(0.9f, (0f, 0f), (0.6f, -0.3f), (0.6f, 0.4f), (0f, 0.7f)));
        for (var i = 0; i < 6; i++)
        {
            var x = 0.75f + (i * 0.14f);
            // Odd ants sit 0.07 lower, which turns the climbing row into a slight zigzag: y is
            // 0.75, then 0.62, then 0.35.
            var y = 0.75f - (i * 0.2f) + ((i % 2) * 0.07f);
            s.Line(p.Oval(x, y, 0.035f, 0.055f, 30f));
            s.Line(p.Dot(x + 0.03f, y - 0.07f, 0.015f));
        }

        Parts.Specks(s, p, r, 20);
    }
}
