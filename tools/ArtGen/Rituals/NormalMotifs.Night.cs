/*
 * Draws night scenes in which one detail does not fit, each in its own method matching the Motif
 * delegate. The plain setting is mostly put down in line and dim strokes, and the odd detail is
 * picked out with an accent or a light. Random draws only scatter or turn small things, so the
 * main shapes stay the same from call to call. Frost is the one helper here: ColdSpot calls it
 * with a sub-pen that sets each crystal's place, size and turn.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class NormalMotifs
{
    public static void Umbrella(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.95f);
        var canopy = new List<(float X, float Y)>();
        for (var i = 0; i <= 24; i++)
        {
            // Bearing 0 points up, so -90 to 90 in steps of 7.5 traces the dome from its left end
            // over the top to its right end.
            canopy.Add(Parts.OnOval(0, 0.05f, 1.05f, 0.95f, -90f + (i * 7.5f)));
        }

        // Counts down so that the lower edge runs back from right to left, ending where the dome
        // began. Counting up would make the outline cross itself.
        for (var k = 6; k >= 0; k--)
        {
            var x = -1.05f + (k * 0.35f);
            canopy.Add((x, 0.05f - (k is 0 or 6 ? 0f : 0.09f * MathF.Sin(k * MathF.PI))));
        }

        s.Line(new Stroke(p.Poly([.. canopy]), p.W(1.2f)));
        for (var k = 1; k < 6; k++)
        {
            var x = -1.05f + (k * 0.35f);
            // Each rib leaves the top at (0, -0.9) and reaches its own x at t = 1. The end rises a
            // little with distance from the middle: for x 0.7 it stops at y 0.015, for x 0 at
            // 0.05.
            s.Dim(p.Curve(0.6f, 12, t => (x * t, -0.9f + ((0.95f - (0.05f * MathF.Abs(x))) * t))));
        }

        s.Line(p.Line(0, -0.9f, 0, -1.08f, 0.9f));
        s.Line(p.Line(0, 0.05f, 0, 0.55f, 0.9f));
        s.Line(p.Arc(0.12f, 0.55f, 0.12f, 90f, 180f, 0.9f));
        foreach (var shape in Parts.Foot(p, -0.3f, 0.76f, 0.4f, 180f, false).Concat(Parts.Foot(p, 0.15f, 0.78f, 0.4f, 180f, true)))
        {
            s.Light(shape, 0.7f, Tone.Accent);
        }
    }

    public static void Chess(Sketch s, Pen p, Rng r)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                var y0 = 0.15f + (row * 0.24f);
                var y1 = y0 + 0.24f;
                // Each row starts 0.12 further left, the same amount by which a square's lower
                // edge leans, so rows join without a step. Row 0 ends its first square at x -1.42,
                // y 0.39, and row 1 starts there. Change both 0.12 values together.
                var x00 = -1.3f + (col * 0.55f) - (row * 0.12f);
                var poly = new[] { (x00, y0), (x00 + 0.55f, y0), (x00 + 0.55f - 0.12f, y1), (x00 - 0.12f, y1) };
                if ((row + col) % 2 == 0)
                {
                    s.Dim(p.Poly(poly));
                }
                else
                {
                    s.Dim(p.Outline(0.4f, poly));
                }
            }
        }

        var k = p.Sub(0.3f, -0.1f, 0.5f);
        var knight = k.Poly((-0.45f, 0.9f), (0.45f, 0.9f), (0.35f, 0.55f), (0.2f, 0.45f), (0.35f, -0.1f), (0.3f, -0.55f), (0f, -0.9f), (-0.2f, -0.8f), (-0.55f, -0.45f), (-0.6f, -0.25f), (-0.3f, -0.2f), (-0.05f, -0.3f), (-0.3f, 0.2f), (-0.25f, 0.55f), (-0.45f, 0.6f));
        s.Line(new Stroke(knight, p.W(1.1f)));
        s.Line(k.Dot(-0.05f, -0.5f, 0.06f));
        s.Dim(p.OvalLine(-0.45f, 0.27f, 0.15f, 0.06f, 0, 0.6f));
        s.Accent(new Stroke(Parts.Hand(p, 0.3f, -0.95f, 0.38f, 180f), p.W(0.7f)));
    }

    public static void SleepTalk(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.62f, -1.05f, 0.62f, 1.05f, 0.14f, 1.2f));
        s.Dim(p.BoxLine(-0.5f, -0.85f, 0.5f, 0.8f, 0.04f, 0.5f));
        s.Line(p.Line(-0.12f, -0.95f, 0.12f, -0.95f, 0.6f));
        s.Line(p.Curve(0.7f, 80, t =>
        {
            var y = -0.75f + (1.45f * t);
            // The second sine is an envelope that is zero at both ends, so the trace swells in the
            // middle and fades out at top and bottom.
            return (0.3f * MathF.Sin(t * 38f) * MathF.Sin(t * MathF.PI), y);
        }));
        s.Accent(p.Curve(0.55f, 80, t =>
        {
            var y = -0.75f + (1.45f * t);
            // Squaring the envelope gathers this second voice closer to the middle: a quarter of
            // the way down it is at 0.5, against 0.71 for the first. At most it reaches 0.39,
            // inside the screen's edge at 0.5.
            return ((0.36f * MathF.Sin((t * 23f) + 1.3f) * MathF.Pow(MathF.Sin(t * MathF.PI), 2f)) + 0.03f, y);
        }));
        s.Light(p.Dot(0f, 0.92f, 0.06f), 0.9f, Tone.Accent);
        s.Dim(p.Line(-0.45f, 0.72f, 0.45f, 0.72f, 0.4f));
    }

    public static void LitWindows(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Outline(1.1f, (-0.9f, 1.3f), (-0.9f, -0.95f), (0.9f, -0.95f), (0.9f, 1.3f)));
        for (var row = 0; row < 5; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var x = -0.72f + (col * 0.38f);
                var y = -0.8f + (row * 0.42f);
                s.Dim(p.BoxLine(x, y, x + 0.22f, y + 0.24f, 0.01f, 0.6f));
            }
        }

        // Takes the window in column 2, row 2 and adds half the grid's pitch both ways, 0.19 and
        // 0.21. The lit window therefore falls between the regular ones, at about (0.23, 0.25). If
        // the spacing in the loop changes, these numbers must change too.
        var (lx, ly) = (-0.72f + (2 * 0.38f) + 0.19f, -0.8f + (2 * 0.42f) + 0.21f);
        s.Light(p.Box(lx - 0.02f, ly, lx + 0.2f, ly + 0.24f, 0.01f), 1f, Tone.Accent);
        for (var i = 0; i < 22; i++)
        {
            var x = r.Range(-1.7f, 1.7f);
            // Only positions beside the building, whose walls are at ±0.9, become stars, so the
            // count varies and is at most 22. The height is drawn only for those kept, which
            // affects how many random values are used up.
            if (MathF.Abs(x) > 0.95f)
            {
                s.Light(p.Dot(x, r.Range(-1.2f, 0.6f), 0.012f), 0.6f);
            }
        }

        s.Dim(p.Line(-4f, 1.1f, 4f, 1.1f, 0.6f));
    }

    public static void ColdSpot(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-0.13f, -1.05f, 0.13f, 0.55f, 0.13f, 1.1f));
        s.Line(p.Ring(0, 0.72f, 0.22f, 1.1f));
        s.Accent(p.Dot(0, 0.72f, 0.13f));
        s.Accent(p.Box(-0.045f, 0.25f, 0.045f, 0.65f, 0.02f));
        for (var i = 0; i < 9; i++)
        {
            var y = -0.9f + (i * 0.15f);
            // Even marks are longer, as on a scale.
            s.Dim(p.Line(0.2f, y, i % 2 == 0 ? 0.4f : 0.3f, y, 0.5f));
        }

        s.Accent(p.Path(0.6f, (-0.45f, 0.1f), (-0.45f, 0.45f)));
        s.Accent(p.Path(0.6f, (-0.57f, 0.3f), (-0.45f, 0.47f), (-0.33f, 0.3f)));
        foreach (var (x, y, size) in new[] { (-0.75f, 0.75f, 0.3f), (0.7f, 0.85f, 0.26f), (-0.55f, -0.25f, 0.16f), (0.55f, 0.15f, 0.2f), (0.85f, -0.45f, 0.12f) })
        {
            // A crystal looks the same after a 60-degree turn, so a random turn of up to 30 is
            // enough to make them differ.
            Frost(s, p.Sub(x, y, size, r.Range(0f, 30f)));
        }
    }

    public static void ReverseName(Sketch s, Pen p, Rng r)
    {
        var paper = p.Sub(0, 0.05f, 1f, -6f);
        s.Line(paper.Outline(1f, (-1.1f, -0.45f), (1.1f, -0.5f), (1.05f, 0.45f), (-1.08f, 0.5f)));
        s.Line(paper.Curve(0.7f, 70, t =>
        {
            var a = t * 4f * 2f * MathF.PI;
            // The minus sign before 1.25 makes the handwriting run from right to left, in four
            // loops.
            return (0.55f - (1.25f * t) - (0.1f * MathF.Sin(a)), (0.18f * MathF.Cos(a)) + (0.05f * t));
        }));
        // A mirrored R, with its upright on the right and its bowl and leg to the left. It hangs
        // from the paper's pen, so it keeps the sheet's tilt.
        var glyph = paper.Sub(-0.85f, 0f, 0.22f);
        s.Light(glyph.Path(0.9f, (0.4f, 1f), (0.4f, -1f), (-0.3f, -1f)), 1f, Tone.Accent);
        s.Light(glyph.Arc(-0.3f, -0.5f, 0.5f, 180f, 180f, 0.9f), 1f, Tone.Accent);
        s.Light(glyph.Path(0.9f, (-0.3f, 0f), (0.4f, 0f)), 1f, Tone.Accent);
        s.Light(glyph.Path(0.9f, (0.2f, 0f), (-0.5f, 1f)), 1f, Tone.Accent);
        s.Dim(paper.Line(-1f, 0.32f, 0.95f, 0.3f, 0.4f));
        Parts.Specks(s, p, r, 20);
    }

    public static void HeadToFoot(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.85f);
        s.Line(p.BoxLine(-1.35f, -0.6f, -1.2f, 0.85f, 0.04f, 1f));
        s.Line(p.BoxLine(1.2f, -0.3f, 1.35f, 0.85f, 0.04f, 1f));
        s.Line(p.BoxLine(-1.2f, 0.05f, 1.2f, 0.3f, 0.05f, 1f));
        s.Line(p.OvalLine(0.9f, -0.12f, 0.25f, 0.14f, 0, 0.9f));
        // Head, body and feet form one shape, used below for both the fill and its outline. The
        // head is at the right, by the lower bedpost, and the feet are at the taller one.
        var sleeper = new Union(p.Unit * 0.08f, p.Dot(0.75f, -0.34f, 0.17f), p.Curve(2.6f, 20, t => (0.55f - (1.6f * t), -0.12f - (0.12f * MathF.Sin(t * MathF.PI)))), p.Oval(-1f, -0.08f, 0.12f, 0.14f));
        s.Solid(sleeper);
        s.Accent(new Stroke(sleeper, p.W(0.6f)));
        s.Dim(p.Line(-1.2f, 0.6f, 1.2f, 0.6f, 0.5f));
    }

    // A frost crystal: six branches with side twigs.
    private static void Frost(Sketch s, Pen f)
    {
        for (var i = 0; i < 6; i++)
        {
            var b = i * 60f;
            var (x, y) = Parts.OnOval(0, 0, 1f, 1f, b);
            s.Line(f.Line(0, 0, x, y, 0.6f));
            // Twigs leave the branch at 55 percent of its length, 40 degrees to either side. For
            // the upright branch they start at (0, -0.55) and end near (±0.19, -0.78).
            var (mx, my) = Parts.OnOval(0, 0, 0.55f, 0.55f, b);
            var (ax, ay) = Parts.OnOval(mx, my, 0.3f, 0.3f, b - 40f);
            var (bx, by) = Parts.OnOval(mx, my, 0.3f, 0.3f, b + 40f);
            s.Line(f.Line(mx, my, ax, ay, 0.5f));
            s.Line(f.Line(mx, my, bx, by, 0.5f));
        }
    }
}
