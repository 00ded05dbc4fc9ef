/*
 * Draws each motif from a handful of outlines plus faint and accented details, one method per
 * motif and no state between them. Loops place the repeated parts, and formulas over t, which runs
 * from 0 to 1, give the curved ones. Most numbers are absolute positions in the pen's units, with
 * y growing downward, so a detail does not follow its object when that is moved.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>The safe rituals' motifs: small household things, drawn playfully.</summary>
public static partial class LightMotifs
{
    public static void MirrorWink(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Ring(0, -0.3f, 0.62f, 1.3f));
        s.Line(p.Ring(0, -0.3f, 0.5f, 0.6f));
        s.Line(p.Poly((-0.1f, 0.3f), (0.1f, 0.3f), (0.07f, 1f), (-0.07f, 1f)));
        s.Line(p.Dot(0, 1.02f, 0.09f));
        Parts.Eye(s, p, 0, -0.32f, 0.3f, open: false, Tone.Accent);
        s.Dim(p.Line(-0.32f, -0.5f, -0.18f, -0.66f, 0.5f));
        s.Dim(p.Line(-0.36f, -0.32f, -0.1f, -0.62f, 0.5f));
        Parts.Sparkle(s, p, 0.5f, -0.78f, 0.12f);
        Parts.Specks(s, p, r, 30);
    }

    public static void CoinSpin(Sketch s, Pen p, Rng r)
    {
        s.Line(p.OvalLine(0, -0.1f, 0.2f, 0.58f, -12f, 1.2f));
        s.Line(p.OvalLine(0.06f, -0.1f, 0.12f, 0.48f, -12f, 0.5f));
        s.Dim(p.Oval(0.05f, 0.62f, 0.38f, 0.07f));
        // Each arc covers 100 degrees of a wider oval around the coin's centre. The different
        // start angles scatter them, so they read as spin and not as closed rings.
        foreach (var (rx, ry, start) in new[] { (0.62f, 0.2f, 200f), (0.82f, 0.28f, 30f), (1.02f, 0.36f, 215f) })
        {
            s.Accent(Parts.OvalArc(p, 0, -0.1f, rx, ry, start, 100f, 0.7f));
        }

        Parts.Sparkle(s, p, -0.05f, -0.72f, 0.1f);
        Parts.Specks(s, p, r, 25);
    }

    public static void WhisperJar(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.48f, -0.38f, 0.48f, 0.9f, 0.2f, 1.2f));
        s.Line(p.BoxLine(-0.34f, -0.55f, 0.34f, -0.38f, 0.04f));
        s.Line(p.Box(-0.42f, -0.8f, 0.42f, -0.58f, 0.06f));
        s.Dim(p.Line(0.3f, -0.2f, 0.3f, 0.7f, 0.5f));
        s.Accent(p.Curve(0.8f, 60, t =>
        {
            // The voice is a spiral of 2.1 turns whose radius grows from 0.05 to 0.33 while its
            // centre drifts up by 0.2. At those sizes it stays inside the jar's walls at ±0.48.
            var a = t * 4.2f * MathF.PI;
            var rad = 0.05f + (0.28f * t);
            return ((rad * MathF.Cos(a)) - 0.05f, 0.3f + (rad * MathF.Sin(a) * 0.9f) - (0.2f * t));
        }));
        Parts.Floor(s, p, 0.92f);
        Parts.Specks(s, p, r, 20);
    }

    public static void SockGoblin(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.Curve(0.6f, 30, t => (-4f + (8f * t), -0.78f + (0.08f * MathF.Sin(t * MathF.PI)))));
        var sock = p.Poly((-0.38f, -0.62f), (0.06f, -0.62f), (0.08f, 0.35f), (0.55f, 0.45f), (0.62f, 0.72f), (0.45f, 0.9f), (-0.2f, 0.86f), (-0.38f, 0.55f));
        s.Line(new Stroke(sock, p.W(1.2f)));
        foreach (var y in new[] { -0.35f, -0.1f, 0.15f })
        {
            s.Accent(p.Box(-0.36f, y, 0.07f, y + 0.1f));
        }

        s.Accent(p.Box(0.4f, 0.5f, 0.5f, 0.85f));
        // The pegs straddle the sagging line. The first grips the sock's top edge, while the one
        // at 0.8 stands clear of it with nothing hanging below.
        foreach (var x in new[] { -0.16f, 0.8f })
        {
            s.Line(p.BoxLine(x - 0.07f, -0.95f, x + 0.07f, -0.55f, 0.03f, 0.8f));
            s.Line(p.Line(x, -0.86f, x, -0.6f, 0.5f));
        }

        Parts.Specks(s, p, r, 25);
    }

    public static void CombDream(Sketch s, Pen p, Rng r)
    {
        // The pillow is drawn over the comb's far end: the comb stops at its edge, as if under it.
        var pillow = p.Box(-0.5f, -0.45f, 1.1f, 0.78f, 0.38f);
        s.Line(new Stroke(pillow, p.W(1.3f)));
        s.Dim(p.Curve(0.5f, 20, t => (-0.2f + (1f * t), 0.12f + (0.08f * MathF.Sin(t * 6f)))));
        s.Line(p.Box(-1.12f, 0.3f, -0.52f, 0.4f, 0.04f));
        for (var i = 0; i < 6; i++)
        {
            // Teeth run from x -1.07 to -0.57, just inside the comb's back, and start at its lower
            // edge, y 0.4.
            var x = -1.07f + (i * 0.1f);
            s.Line(p.Line(x, 0.4f, x, 0.68f, 0.55f));
        }

        Parts.Floor(s, p, 0.95f);
        foreach (var (x, y, k) in new[] { (0.15f, -0.68f, 0.1f), (0.42f, -0.8f, 0.08f), (0.64f, -0.9f, 0.06f) })
        {
            // Visiting top left, top right, bottom left, bottom right draws a Z in one stroke; k
            // is half its size and shrinks as the letters rise.
            s.Accent(p.Path(0.6f, (x - k, y - k), (x + k, y - k), (x - k, y + k), (x + k, y + k)));
        }
    }
}
