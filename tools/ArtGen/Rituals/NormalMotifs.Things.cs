/*
 * Draws everyday objects that behave oddly, one method per motif, each matching the Motif delegate
 * and independent of the rest. Repeated parts such as dolls, doors, grains and folds come from
 * loops whose step, size or phase is worked out from the counter. Solid shapes are drawn before
 * the lights that sit on them and after the texture they must cover. DollShape gives Matryoshka
 * one outline to use at different sizes.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class NormalMotifs
{
    public static void Matryoshka(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.8f);
        var x = -1.15f;
        foreach (var size in new[] { 0.52f, 0.41f, 0.32f, 0.24f, 0.18f })
        {
            // Here x is the left edge of the doll's slot. A doll reaches one unit below its pen,
            // so a centre at 0.8 - size stands it on the floor at 0.8. The first, size 0.52, is
            // centred at (-0.89, 0.28).
            var d = p.Sub(x + (size * 0.5f), 0.8f - size, size);
            s.Line(new Stroke(DollShape(d), p.W(1f)));
            s.Dim(d.Ring(0, -0.55f, 0.22f, 0.8f));
            s.Dim(d.Arc(0, 0.35f, 0.3f, 100f, 160f, 0.8f));
            x += size + 0.06f;
        }

        // Follows the same rule for a size of 0.14: half of it past x, and 0.8 - 0.14 = 0.66 down.
        // This one is filled dark and given lit eyes, where the others are only outlined.
        var last = p.Sub(x + 0.07f, 0.66f, 0.14f);
        s.Solid(DollShape(last));
        s.Light(last.Dot(-0.1f, -0.55f, 0.06f), 1f, Tone.Accent);
        s.Light(last.Dot(0.1f, -0.55f, 0.06f), 1f, Tone.Accent);
    }

    public static void WallGlass(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.Box(0.35f, -1.5f, 0.5f, 1.5f));
        for (var y = -1.4f; y < 1.4f; y += 0.2f)
        {
            s.Dim(p.Line(0.5f, y, 0.62f, y - 0.12f, 0.4f));
        }

        // The wide mouth ends at x 0.33, just short of the wall at 0.35, and the glass narrows
        // toward the listener on the left.
        s.Line(p.Outline(1.2f, (-0.75f, -0.2f), (0.33f, -0.45f), (0.33f, 0.45f), (-0.75f, 0.2f)));
        s.Line(p.Line(-0.75f, -0.2f, -0.75f, 0.2f, 1.5f));
        s.Dim(p.Line(-0.5f, -0.12f, 0.2f, -0.3f, 0.5f));
        Parts.Waves(s, p, 1.45f, 0f, 270f, 70f, 4, 0.55f, 0.16f);
        Parts.Waves(s, p, 0.3f, 0f, 270f, 60f, 2, 0.25f, 0.18f);
        s.Dim(new Stroke(Parts.Hand(p, -1.1f, 0.1f, 0.32f, 80f), p.W(0.6f)));
    }

    public static void TvStatic(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-1f, -0.65f, 1f, 0.8f, 0.12f, 1.3f));
        s.Line(p.BoxLine(-0.85f, -0.5f, 0.45f, 0.65f, 0.16f, 0.9f));
        s.Line(p.Ring(0.72f, -0.25f, 0.09f, 0.8f));
        s.Line(p.Ring(0.72f, 0.1f, 0.09f, 0.8f));
        s.Line(p.Path(0.7f, (-0.45f, -1.15f), (-0.15f, -0.65f), (0.25f, -1.2f)));
        s.Line(p.Box(-0.8f, 0.8f, -0.65f, 0.95f));
        s.Line(p.Box(0.65f, 0.8f, 0.8f, 0.95f));
        for (var i = 0; i < 260; i++)
        {
            // A fleck is 0.035 by 0.012, so even the furthest, starting at (0.38, 0.58), stays
            // inside the screen.
            var (x, y) = (r.Range(-0.78f, 0.38f), r.Range(-0.43f, 0.58f));
            s.Light(p.Box(x, y, x + 0.035f, y + 0.012f), 0.3f + (0.4f * r.Next()));
        }

        // The face comes after the static so that its dark eyes and mouth cover the flecks. They
        // are centred on x -0.21, as is the outline around them.
        s.Solid(p.Oval(-0.36f, -0.02f, 0.08f, 0.05f));
        s.Solid(p.Oval(-0.06f, -0.02f, 0.08f, 0.05f));
        s.Solid(p.Oval(-0.21f, 0.3f, 0.1f, 0.035f));
        s.Accent(p.OvalLine(-0.21f, 0.08f, 0.28f, 0.38f, 0, 0.6f));
    }

    public static void Hourglass(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Box(-0.6f, -1.05f, 0.6f, -0.92f, 0.03f));
        s.Line(p.Box(-0.6f, 0.92f, 0.6f, 1.05f, 0.03f));
        s.Dim(p.Line(-0.52f, -0.92f, -0.52f, 0.92f, 0.6f));
        s.Dim(p.Line(0.52f, -0.92f, 0.52f, 0.92f, 0.6f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Half-width is 0.42 at both ends and 0.06 at the neck, where t is 0.5. Abs is needed
            // because Pow gives NaN for a negative base with a power of 0.7. The side factor
            // mirrors one formula into both walls.
            s.Line(p.Curve(0.9f, 30, t => (side * (0.06f + (0.36f * MathF.Pow(MathF.Abs((2f * t) - 1f), 0.7f))), -0.9f + (1.8f * t))));
        }

        s.Line(p.Poly((-0.3f, 0.88f), (0.3f, 0.88f), (0.2f, 0.7f), (-0.2f, 0.7f)));
        s.Line(p.Poly((-0.33f, -0.88f), (0.33f, -0.88f), (0.15f, -0.6f), (-0.15f, -0.6f)));
        for (var i = 0; i < 14; i++)
        {
            var y = 0.65f - (i * 0.1f);
            // The sideways shift is at most 0.03, half the neck's half-width, and the grains cycle
            // through sizes 0.02, 0.028 and 0.036. The arrow beside them points up.
            s.Accent(p.Dot(0.03f * MathF.Sin(i * 1.7f), y, 0.02f + (0.008f * (i % 3))));
        }

        s.Accent(p.Path(0.6f, (0.75f, 0.5f), (0.75f, -0.5f)));
        s.Accent(p.Path(0.6f, (0.63f, -0.35f), (0.75f, -0.52f), (0.87f, -0.35f)));
    }

    public static void DoorCount(Sketch s, Pen p, Rng r)
    {
        var (vx, vy) = (0f, -0.05f);
        foreach (var (cx, cy) in new[] { (-1.8f, -1.3f), (1.8f, -1.3f), (-1.8f, 1.3f), (1.8f, 1.3f) })
        {
            s.Dim(p.Line(cx, cy, vx + (cx * 0.12f), vy + (cy * 0.12f), 0.6f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 4; k++)
            {
                // Perspective by division: near and far scale the door's front and back edges by
                // one over their depth. Door 0 runs from 1 to 0.69, so from x 1.5 to about 1.03,
                // and door 1 starts at 0.53. A door takes 0.45 of each 0.9 step, leaving an equal
                // stretch of wall.
                var near = 1f / (1f + (k * 0.9f));
                var far = 1f / (1f + (k * 0.9f) + 0.45f);
                var x0 = side * 1.5f * near;
                var x1 = side * 1.5f * far;
                s.Line(p.Outline(0.7f, (x0, 1.1f * near), (x0, -0.7f * near), (x1, -0.7f * far), (x1, 1.1f * far)));
            }
        }

        s.Dim(p.BoxLine(-0.2f, -0.18f, 0.2f, 0.1f, 0f, 0.5f));
        s.Light(p.Box(-0.07f, -0.12f, 0.07f, 0.1f, 0.01f), 1f, Tone.Accent);
        s.Light(p.Poly((-0.07f, 0.1f), (0.07f, 0.1f), (0.3f, 0.6f), (-0.3f, 0.6f)), 0.1f, Tone.Accent);
    }

    public static void CurtainShape(Sketch s, Pen p, Rng r)
    {
        s.Line(p.Box(-1.3f, -1.05f, 1.3f, -0.95f, 0.03f));
        for (var i = 0; i < 9; i++)
        {
            var x0 = -1.15f + (i * 0.29f);
            // Adding i to the phase keeps neighbouring folds from waving alike, and the last term
            // spreads them by 5 percent toward the hem. The lambda shares i across passes, so it
            // has to be evaluated within its own pass.
            s.Dim(p.Curve(0.6f, 20, t => (x0 + (0.04f * MathF.Sin((t * 6f) + i)) + (x0 * 0.05f * t), -0.95f + (1.95f * t))));
        }

        var figure = Parts.Figure(p, 0.05f, 0.95f, 1.75f);
        // Only the figure's outline is drawn, so the folds remain visible through it.
        s.Accent(new Stroke(figure, p.W(1.1f)));
        s.Line(p.Curve(1f, 20, t => (-1.25f + (0.1f * MathF.Sin(t * 9f)), -0.95f + (1.95f * t))));
        s.Line(p.Curve(1f, 20, t => (1.25f + (0.1f * MathF.Sin(t * 9f)), -0.95f + (1.95f * t))));
        Parts.Floor(s, p, 1.02f);
    }

    public static void TenantLetter(Sketch s, Pen p, Rng r)
    {
        s.Line(p.BoxLine(-1f, -0.9f, 1f, 1.05f, 0.03f, 1.1f));
        s.Line(p.BoxLine(-0.9f, 0.3f, 0.9f, 0.62f, 0.02f, 0.8f));
        s.Line(p.BoxLine(-0.9f, 0.7f, 0.9f, 0.98f, 0.02f, 0.8f));
        // The open drawer: its sides widen from 0.9 at the back to 1.1 at the front, past the
        // chest's own 1, so it seems pulled toward the viewer. The letter fits inside this
        // opening.
        s.Line(p.Outline(1f, (-1.1f, -0.25f), (1.1f, -0.25f), (0.9f, -0.65f), (-0.9f, -0.65f)));
        s.Line(p.BoxLine(-1.1f, -0.25f, 1.1f, 0.15f, 0.02f, 1f));
        s.Line(p.Outline(0.8f, (-0.35f, -0.35f), (0.35f, -0.42f), (0.25f, -0.62f), (-0.42f, -0.55f)));
        s.Dim(p.Line(-0.02f, -0.38f, -0.08f, -0.58f, 0.5f));
        s.Line(p.Line(-0.15f, -0.05f, 0.15f, -0.05f, 0.8f));
        s.Accent(new Stroke(Parts.Hand(p, 0.55f, 0f, 0.2f, 10f), p.W(0.55f)));
    }

    /// <summary>
    /// Head and body joined in the given pen's units, reaching from -0.93 to exactly 1 below the
    /// origin. Matryoshka relies on that lower end to stand dolls on the floor, so changing it
    /// means changing their placement.
    /// </summary>
    private static IShape DollShape(Pen d) => new Union(d.Unit * 0.1f, d.Dot(0, -0.55f, 0.38f), d.Oval(0, 0.35f, 0.55f, 0.65f));
}
