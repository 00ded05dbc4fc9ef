/*
 * Draws homely scenes of wishes and omens, one method each, matching the Motif delegate and
 * sharing no state. Parts that tilt or repeat are drawn through a sub-pen with its own origin,
 * scale and bearing, so their numbers are local to that part, while the rest uses the pen passed
 * in. Before changing a number, check which of the two pens it belongs to.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class LightMotifs
{
    public static void CloverLeaf(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Curve(1.1f, 20, t => (0.05f + (0.25f * t) + (0.1f * MathF.Sin(t * MathF.PI)), 0.1f + (0.95f * t))));
        foreach (var bearing in new[] { 0f, 90f, 180f, 270f })
        {
            // One upright heart is described once and turned to the four diagonals. Its tip lies
            // near the sub-pen's origin, so the leaves meet at (0.05, 0.05), where the stem starts
            // and the light sits.
            var leaf = p.Sub(0.05f, 0.05f, 0.5f, bearing + 45f);
            var heart = new Union(leaf.Unit * 0.08f, leaf.Dot(-0.28f, -0.95f, 0.32f), leaf.Dot(0.28f, -0.95f, 0.32f), leaf.Poly((-0.55f, -0.85f), (0.55f, -0.85f), (0f, -0.05f)));
            s.Line(new Stroke(heart, p.W(1.1f)));
            s.Dim(leaf.Line(0, -0.2f, 0, -0.95f, 0.5f));
        }

        s.Light(p.Dot(0.05f, 0.05f, 0.07f), 0.8f, Tone.Accent);
        Parts.Sparkle(s, p, 0.75f, -0.8f, 0.1f, Tone.Accent);
        Parts.Specks(s, p, r, 30);
    }

    public static void BreathGlass(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.9f, -1f, 0.9f, 0.95f, 0.02f, 1.2f));
        s.Line(p.Line(0, -1f, 0, 0.95f, 0.9f));
        s.Line(p.Line(-0.9f, -0.1f, 0.9f, -0.1f, 0.9f));
        s.Line(p.Box(-1.05f, 0.95f, 1.05f, 1.07f, 0.02f));
        s.Light(p.Oval(0.42f, 0.42f, 0.38f, 0.34f), 0.06f);
        var star = new (float X, float Y)[6];
        for (var i = 0; i < 6; i++)
        {
            // Steps of 144 degrees visit every second corner of a pentagon, which draws a
            // five-pointed star in one stroke. The sixth point, at 720 degrees, lands on the first
            // again and closes the path.
            star[i] = Parts.OnOval(0.42f, 0.45f, 0.26f, 0.26f, i * 144f);
        }

        s.Accent(p.Path(0.8f, star));
        s.Accent(p.Line(star[2].X, star[2].Y, star[2].X, star[2].Y + 0.2f, 0.5f));
        s.Dim(p.Dot(-0.55f, -0.6f, 0.05f));
        Parts.Specks(s, p, r, 18, 1.7f, 1.2f);
    }

    public static void EyelashWish(Sketch s, Pen p, Rng r)
    {
        var finger = p.Sub(-0.05f, 0.55f, 1f, 8f);
        s.Line(new Stroke(finger.Box(-0.26f, -0.35f, 0.26f, 1.3f, 0.26f), p.W(1.2f)));
        s.Line(finger.BoxLine(-0.15f, -0.28f, 0.15f, 0.05f, 0.1f, 0.7f));
        s.Dim(finger.Arc(0, 0.5f, 0.16f, -80f, 160f, 0.5f));
        // Drawn with the main pen, so the lash stays level while the finger leans. It bows up from
        // y -0.05 to -0.19 at its middle, x -0.05, which is also the finger's centre.
        s.Accent(p.Curve(0.6f, 20, t => (-0.25f + (0.4f * t), -0.05f - (0.14f * MathF.Sin(t * MathF.PI)))));
        Parts.Sparkle(s, p, -0.6f, -0.55f, 0.12f, Tone.Accent);
        Parts.Sparkle(s, p, 0.45f, -0.78f, 0.09f);
        Parts.Sparkle(s, p, 0.7f, -0.3f, 0.06f);
        Parts.Specks(s, p, r, 30);
    }

    public static void SlipperToss(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.Line(-4f, 0.05f, 4f, 0.05f, 0.6f));
        s.Line(p.Outline(1f, (-0.32f, 0.05f), (-0.3f, -0.85f), (0.3f, -0.85f), (0.32f, 0.05f)));
        s.Line(p.Dot(0.18f, -0.38f, 0.04f));
        s.Light(p.Poly((-0.25f, 0.05f), (0.25f, 0.05f), (0.4f, 0.35f), (-0.4f, 0.35f)), 0.12f);
        var slipper = p.Sub(0.1f, 0.7f, 0.45f, 15f);
        s.Line(slipper.OvalLine(0, 0, 0.45f, 0.95f, 0, 1.1f));
        s.Line(slipper.OvalLine(0, 0.35f, 0.25f, 0.4f, 0, 0.7f));
        s.Accent(slipper.Arc(0, -0.1f, 0.5f, -65f, 130f, 1f));
        s.Dim(p.Curve(0.5f, 20, t => (-0.9f + (0.9f * t), 0.35f - (0.6f * MathF.Sin(t * MathF.PI)))));
        Parts.Specks(s, p, r, 20);
    }

    public static void BookOracle(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Outline(1.1f, (0, -0.55f), (-0.95f, -0.7f), (-1f, 0.45f), (0, 0.6f)));
        s.Line(p.Outline(1.1f, (0, -0.55f), (0.95f, -0.7f), (1f, 0.45f), (0, 0.6f)));
        for (var i = 0; i < 6; i++)
        {
            var y = -0.45f + (i * 0.16f);
            // One random draw per row serves both pages, so facing lines have equal length. Both
            // slope down toward the spine, as the page edges do.
            var len = 0.55f + (0.2f * r.Next());
            s.Dim(p.Line(-0.82f, y - 0.05f, -0.82f + len, y, 0.5f));
            s.Dim(p.Line(0.12f, y, 0.12f + len, y - 0.05f, 0.5f));
        }

        // Marks the third text row, i = 2, where y is -0.13. Changing the row spacing moves the
        // text out from under it.
        s.Light(p.Box(0.1f, -0.18f, 0.82f, -0.06f, 0.04f), 0.5f, Tone.Accent);
        var hand = p.Sub(0.62f, 0.65f, 0.45f, -30f);
        s.Line(new Stroke(new Union(hand.Unit * 0.15f, hand.Box(-0.45f, -0.3f, 0.4f, 0.6f, 0.3f), hand.Box(-0.3f, -1.5f, -0.05f, -0.1f, 0.12f)), p.W(0.9f)));
    }
}
