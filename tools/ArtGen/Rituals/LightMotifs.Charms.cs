/*
 * Draws charm-like motifs, with methods that share the signature of the Motif delegate. Each one
 * builds shapes from fixed motif coordinates through the pen, which turns them into picture
 * pixels, and appends them to the sketch as toned lines or as lights with a strength. Nothing is
 * returned, and the sketch is the only thing changed besides the random stream. Randomness enters
 * only through Parts.Specks, so the main figure of a motif keeps its geometry whatever the seed.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class LightMotifs
{
    public static void RingPendulum(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Line(0, -1.3f, 0.3f, -0.32f, 0.55f));
        s.Line(p.OvalLine(0.33f, -0.12f, 0.22f, 0.2f, 0, 1.1f));
        s.Light(p.Dot(0.33f, -0.36f, 0.07f), 0.9f, Tone.Accent);
        // The swing path: centred on the string's upper end and running from 145 to 215 degrees,
        // so it is symmetric about straight down (180).
        s.Dim(p.Arc(0, -1.3f, 1.2f, 145f, 70f, 0.5f));
        // Hand returns one filleted union, so stroking it gives a single contour without seams
        // where the fingers meet the palm.
        s.Line(new Stroke(Parts.Hand(p, 0, 0.75f, 0.5f, 0f), p.W(1f)));
        Parts.Specks(s, p, r, 25);
    }

    public static void ButtonLuck(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Ring(0, 0, 0.78f, 1.3f));
        s.Line(p.Ring(0, 0, 0.62f, 0.6f));
        // The crossed threads below end on these hole centres, so the two sets of coordinates must
        // move together.
        foreach (var (x, y) in new[] { (-0.2f, -0.2f), (0.2f, -0.2f), (-0.2f, 0.2f), (0.2f, 0.2f) })
        {
            s.Line(p.Ring(x, y, 0.09f, 0.8f));
        }

        s.Accent(p.Line(-0.2f, -0.2f, 0.2f, 0.2f, 0.7f));
        s.Accent(p.Line(0.2f, -0.2f, -0.2f, 0.2f, 0.7f));
        s.Dim(p.Arc(0, 0, 0.7f, 290f, 50f, 0.6f));
        Parts.Sparkle(s, p, 0.62f, -0.72f, 0.1f);
        Parts.Specks(s, p, r, 25);
    }

    public static void HoledStone(Sketch s, Pen p, Rng r)
    {
        // A flat, lumpy pebble resting on its broad side, worn through off its middle, hung on a
        // string threaded through the hole: a stone, never an egg with its yolk.
        var points = new (float X, float Y)[48];
        for (var i = 0; i < points.Length; i++)
        {
            // 48 steps of 7.5 degrees make one full turn without repeating the first point; Poly
            // closes the gap.
            var a = i * 7.5f;
            var wobble = 1f + (0.1f * MathF.Sin((a * 0.035f) + 0.6f)) + (0.06f * MathF.Sin((a * 0.11f) + 2f)) + (0.025f * MathF.Sin(a * 0.23f));
            var (x, y) = Parts.OnOval(0.05f, 0.2f, 1.05f * wobble, 0.6f * wobble, a);
            // With y pointing down, this flattens the underside: anything past 0.62 keeps 30% of
            // its excess, so 0.8 becomes 0.674.
            points[i] = (x, y > 0.62f ? 0.62f + ((y - 0.62f) * 0.3f) : y);
        }

        s.Line(new Stroke(p.Poly(points), p.W(1.2f)));
        const float hx = -0.3f;
        const float hy = 0.12f;
        s.Line(p.Ring(hx, hy, 0.24f, 1.3f));
        s.Dim(p.Arc(hx, hy, 0.17f, 200f, 150f, 0.7f));
        Parts.Eye(s, p, hx, hy + 0.02f, 0.13f, true, Tone.Accent);

        // The string: up out of the hole, over a nail, and down behind the stone's crown.
        s.Line(p.Path(0.6f, (hx, hy - 0.24f), (-0.12f, -0.75f), (0.05f, -1.3f)));
        s.Line(p.Path(0.6f, (0.05f, -1.3f), (0.2f, -0.75f), (0.28f, -0.34f)));
        s.Accent(p.Dot(0.05f, -1.32f, 0.05f));

        // Worn facets on the stone's face.
        s.Dim(p.Arc(0.45f, 0.2f, 0.35f, 300f, 80f, 0.5f));
        s.Dim(p.Arc(0.2f, 0.4f, 0.5f, 200f, 50f, 0.5f));
        s.Dim(p.Line(0.55f, -0.05f, 0.75f, 0.1f, 0.4f));
        Parts.Specks(s, p, r, 25);
    }

    public static void TorchBlink(Sketch s, Pen p, Rng r)
    {
        // The bed's edge above, the dark under it, and the phone low on the floor shining in.
        s.Line(p.Box(-1.8f, -0.55f, 1.8f, -0.38f, 0.03f));
        s.Dim(p.BoxLine(-1.8f, -1.05f, 1.8f, -0.55f, 0.06f, 0.6f));
        s.Line(p.Box(0.95f, -0.38f, 1.05f, 0.35f));
        s.Line(p.Box(-1.05f, -0.38f, -0.95f, 0.35f));
        Parts.Floor(s, p, 0.35f);
        // In this turned frame "up" points right and slightly upwards in the picture, so the marks
        // and beam below, placed at negative y, run across the floor.
        var phone = p.Sub(-0.55f, 0.62f, 0.6f, 75f);
        s.Line(phone.BoxLine(-0.3f, -0.6f, 0.3f, 0.6f, 0.08f, 1.2f));
        s.Light(phone.Box(-0.22f, -0.45f, 0.22f, 0.45f, 0.03f), 0.12f);
        s.Light(phone.Dot(0.15f, -0.52f, 0.06f), 1f, Tone.Accent);
        for (var i = 0; i < 3; i++)
        {
            // Gives 0.55, 0.97 and 1.39: marks 0.28 long with gaps of 0.14, centred on the lamp's
            // x of 0.15.
            var d = 0.55f + (i * 0.42f);
            s.Light(phone.Box(0.08f, -0.42f - d, 0.22f, -0.14f - d, 0.06f), 0.9f, Tone.Accent);
        }

        s.Light(phone.Poly((0.15f, -0.56f), (-0.45f, -2.4f), (0.75f, -2.4f)), 0.07f);
        Parts.Specks(s, p, r, 20);
    }

    public static void TissueDoll(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Line(0, -1.4f, 0, -0.72f, 0.5f));
        s.Line(p.Ring(0, -0.35f, 0.36f, 1.2f));
        var hem = new List<(float X, float Y)> { (-0.18f, 0.02f) };
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // Two sine waves sampled every quarter wave, so the hem's y runs 0.85, 0.93, 0.85,
            // 0.77 and repeats.
            hem.Add((-0.62f + (1.24f * t), 0.85f + (0.08f * MathF.Sin(t * 4f * MathF.PI))));
        }

        // Must follow the loop: the outline goes from the left of the neck along the hem and back
        // up to the right, without crossing itself.
        hem.Add((0.18f, 0.02f));
        s.Line(new Stroke(p.Poly([.. hem]), p.W(1.1f)));
        s.Accent(p.Line(-0.22f, 0.04f, 0.22f, 0.04f, 0.8f));

        // No face yet: the smile is drawn only once the sun has come out.
        s.Light(p.Dot(1.05f, -0.85f, 0.12f), 0.7f, Tone.Accent);
        for (var i = 0; i < 8; i++)
        {
            var (x0, y0) = Parts.OnOval(1.05f, -0.85f, 0.2f, 0.2f, i * 45f);
            var (x1, y1) = Parts.OnOval(1.05f, -0.85f, 0.3f, 0.3f, i * 45f);
            s.Dim(p.Line(x0, y0, x1, y1, 0.5f));
        }
    }
}
