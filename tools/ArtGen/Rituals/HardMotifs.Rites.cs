/*
 * Draws further motifs of the same class, mostly scenes and figures, each method composing one
 * picture from pen shapes in the given sketch. Parts supplies the floor, skull, figure and specks;
 * the rest is plain coordinates, with y growing downwards. Many shapes meet only because they
 * repeat the same numbers, so moving one part means moving those that touch it. Light takes a
 * strength, from faint washes near 0.12 up to 1 for glowing eyes. FateThread alone passes on the
 * random source, so the other motifs do not depend on its state.
 */
using Wraithwatch.Tools.ArtGen.Shapes;

namespace Wraithwatch.Tools.ArtGen.Rituals;

public static partial class HardMotifs
{
    public static void EmptyChair(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 1f);
        s.Line(p.BoxLine(-0.95f, -1.1f, -0.25f, 0.2f, 0.12f, 1.1f));
        for (var i = 1; i < 4; i++)
        {
            // Divides the back's width of 0.7 into quarters of 0.175, putting the slats at -0.775,
            // -0.6 and -0.425.
            var x = -0.95f + (i * 0.175f);
            s.Dim(p.Line(x, -0.9f, x, 0.15f, 0.6f));
        }

        s.Line(p.Outline(1f, (-1.02f, 0.2f), (-0.2f, 0.2f), (-0.1f, 0.38f), (-0.95f, 0.38f)));
        s.Line(p.Line(-0.95f, 0.38f, -0.95f, 1f, 0.9f));
        s.Line(p.Line(-0.15f, 0.38f, -0.15f, 1f, 0.9f));
        s.Line(p.Box(0.05f, 0.05f, 1.8f, 0.15f, 0.02f));
        s.Line(p.Line(0.2f, 0.15f, 0.2f, 1f, 0.9f));
        s.Line(p.OvalLine(0.58f, -0.02f, 0.38f, 0.09f, 0, 0.9f));
        s.Dim(p.OvalLine(0.58f, -0.02f, 0.22f, 0.05f, 0, 0.5f));
        // A faint glow on the centre line of the chair's back, (-0.95 - 0.25) / 2 = -0.6, hints at
        // a sitter.
        s.Light(p.Oval(-0.6f, -0.5f, 0.18f, 0.3f), 0.15f, Tone.Accent);
    }

    public static void SkullLantern(Sketch s, Pen p, Rng r)
    {
        var (head, features) = Parts.Skull(p, 0, -0.1f, 0.85f);
        s.Line(new Stroke(head, p.W(1.2f)));
        // The first two features are taken to be the eyes and lit at full strength; the rest are
        // drawn as lines. This relies on the order in which Parts.Skull returns them, and fewer
        // than two would throw.
        s.Light(features[0], 1f, Tone.Accent);
        s.Light(features[1], 1f, Tone.Accent);
        foreach (var f in features.Skip(2))
        {
            s.Line(f);
        }

        // The two beams mirror each other in x, and each widens from a short edge near the eye to
        // a long one low at the side.
        s.Light(p.Poly((-0.3f, -0.05f), (-0.42f, -0.1f), (-1.6f, 0.9f), (-0.7f, 1.2f)), 0.12f, Tone.Accent);
        s.Light(p.Poly((0.3f, -0.05f), (0.42f, -0.1f), (1.6f, 0.9f), (0.7f, 1.2f)), 0.12f, Tone.Accent);
        s.Dim(p.Line(0.5f, -0.95f, 0.62f, -0.7f, 0.5f));
        s.Dim(p.Line(-0.55f, 0.45f, -0.45f, 0.6f, 0.5f));
    }

    public static void Shroud(Sketch s, Pen p, Rng r)
    {
        // Head, chest, legs and the feet under one sheet: soft shapes melted together and cut
        // flat where the sheet lies on the table.
        var q = p.Sub(0f, 0.05f, 0.8f);
        // The first argument sets how softly the shapes melt together; it is scaled by the frame's
        // Unit to keep the look in proportion.
        var body = new Union(
            q.Unit * 0.22f,
            q.Dot(-1.02f, 0.22f, 0.24f),
            q.Oval(-0.3f, 0.38f, 0.62f, 0.24f),
            q.Oval(0.55f, 0.5f, 0.6f, 0.13f),
            q.Oval(1.12f, 0.34f, 0.1f, 0.26f, 12f),
            q.Box(-1.35f, 0.5f, 1.32f, 0.64f));
        // Blending can swell the shape past its parts, so everything below 0.64 is cut away. That
        // is also the top of the table drawn below, so the sheet rests on it.
        var sheet = new Intersection(body, q.Box(-2f, -1f, 2f, 0.64f));
        s.Light(sheet, 0.2f);
        s.Line(new Stroke(sheet, p.W(1.1f)));
        s.Line(q.Box(-1.55f, 0.64f, 1.55f, 0.76f, 0.02f));
        s.Dim(q.Line(-1.35f, 0.76f, -1.35f, 1.3f, 0.8f));
        s.Dim(q.Line(1.35f, 0.76f, 1.35f, 1.3f, 0.8f));
        // Folds end at 0.6, just above the cut, and so stay within the sheet.
        foreach (var (x, y) in new[] { (-0.75f, 0.3f), (0.1f, 0.42f), (0.75f, 0.5f) })
        {
            s.Dim(q.Line(x, y, x + 0.06f, 0.6f, 0.5f));
        }

        s.Accent(q.Arc(-0.32f, 0.24f, 0.13f, -80f, 160f, 0.8f));
        s.Accent(q.Arc(-0.14f, 0.24f, 0.13f, -80f, 160f, 0.8f));
    }

    public static void Crossroads(Sketch s, Pen p, Rng r)
    {
        Parts.Floor(s, p, 0.15f);
        // The roads mirror each other in x. Each narrows from 0.3 wide at the front to 0.15 at the
        // back for perspective, and their centre lines cross at x = 0, y about 0.58, close to the
        // figure's base at 0.68.
        s.Accent(p.Outline(0.8f, (-1.5f, 1.2f), (-1.2f, 1.2f), (0.9f, 0.2f), (0.75f, 0.2f)));
        s.Accent(p.Outline(0.8f, (1.5f, 1.2f), (1.2f, 1.2f), (-0.9f, 0.2f), (-0.75f, 0.2f)));
        var figure = Parts.Figure(p, 0f, 0.68f, 1.55f, hooded: true);
        s.Solid(figure);
        s.Dim(p.Oval(0f, 0.7f, 0.4f, 0.08f));
        s.Light(p.Dot(-0.05f, -0.6f, 0.03f), 0.9f, Tone.Accent);
        s.Light(p.Dot(0.07f, -0.6f, 0.03f), 0.9f, Tone.Accent);
    }

    /// <summary>
    /// The local function gives the coffin's six corners, shifted by dx and dy, so that box, inside
    /// and lid share one shape.
    /// </summary>
    public static void CoffinBox(Sketch s, Pen p, Rng r)
    {
        (float X, float Y)[] Coffin(float dx, float dy) => [(-0.3f + dx, -1f + dy), (0.3f + dx, -1f + dy), (0.48f + dx, -0.45f + dy), (0.28f + dx, 0.95f + dy), (-0.28f + dx, 0.95f + dy), (-0.48f + dx, -0.45f + dy)];
        var box = p.Sub(-0.3f, 0f, 0.85f, -8f);
        s.Line(box.Outline(1.2f, Coffin(0, 0)));
        // The inside is the same outline scaled about the frame's origin: the shoulder goes from
        // 0.48 to 0.39 and the head from -1 to -0.9. It stays centred only because the outline is
        // not shifted here.
        s.Solid(box.Poly(Coffin(0, 0).Select(q => (q.X * 0.82f, q.Y * 0.9f)).ToArray()));
        var lid = p.Sub(0.15f, -0.1f, 0.85f, 14f);
        s.Line(lid.Outline(1.1f, Coffin(0.25f, 0.3f)));
        // The cross sits on the lid's centre line, so its x of 0.25 must follow the shift passed
        // to Coffin.
        s.Dim(lid.Line(0.25f, -0.35f, 0.25f, 0.75f, 0.5f));
        s.Dim(lid.Line(0f, 0f, 0.5f, 0f, 0.5f));
        s.Light(box.Poly((-0.2f, -0.75f), (0.15f, -0.8f), (0f, -0.2f)), 0.15f, Tone.Accent);
    }

    public static void Ancestor(Sketch s, Pen p, Rng r)
    {
        s.Line(p.OvalLine(0, 0, 0.78f, 1.02f, 0, 1.4f));
        s.Dim(p.OvalLine(0, 0, 0.66f, 0.9f, 0, 0.5f));
        // Sixteen beads, 360 / 22.5, on an oval 0.12 outside the frame's outer line in both
        // directions.
        for (var i = 0; i < 16; i++)
        {
            var (x, y) = Parts.OnOval(0, 0, 0.9f, 1.14f, i * 22.5f);
            s.Line(p.Dot(x, y, 0.035f));
        }

        var bust = new Union(p.Unit * 0.1f, p.Oval(0, -0.22f, 0.3f, 0.38f), p.Box(-0.12f, 0f, 0.12f, 0.35f), p.Oval(0, 0.78f, 0.6f, 0.42f));
        // The shoulders reach down to 1.2, past the frame, so the bust is clipped to an oval 0.02
        // inside the inner line.
        s.Solid(new Intersection(bust, p.Oval(0, 0, 0.64f, 0.88f)));
        s.Light(p.Oval(-0.12f, -0.25f, 0.055f, 0.035f), 1f, Tone.Accent);
        s.Light(p.Oval(0.12f, -0.25f, 0.055f, 0.035f), 1f, Tone.Accent);
    }

    public static void PaperRavens(Sketch s, Pen p, Rng r)
    {
        s.Dim(p.BoxLine(-1f, -1.3f, 1f, 0.55f, 0f, 0.8f));
        s.Dim(p.Line(0, -1.3f, 0, 0.55f, 0.6f));
        s.Dim(p.Line(-1f, -0.4f, 1f, -0.4f, 0.6f));
        s.Line(p.Box(-1.3f, 0.55f, 1.3f, 0.7f, 0.02f));
        var body = new (float X, float Y)[] { (-0.75f, 0.2f), (0.1f, -0.05f), (0.45f, 0.35f), (-0.2f, 0.45f) };
        s.Line(p.Outline(1f, body));
        // The neck reuses two corners of the body, (0.1, -0.05) and (0.45, 0.35), and the beak
        // reuses the neck's upper two; change shared corners together.
        s.Line(p.Outline(1f, (0.1f, -0.05f), (0.35f, -0.45f), (0.52f, -0.4f), (0.45f, 0.35f)));
        s.Line(p.Outline(1f, (0.35f, -0.45f), (0.52f, -0.4f), (0.78f, -0.3f)));
        s.Line(p.Outline(1f, (-0.3f, 0.05f), (-0.2f, -0.75f), (0.05f, -0.02f)));
        s.Dim(p.Line(-0.75f, 0.2f, 0.45f, 0.35f, 0.5f));
        // Both legs end at 0.55, the top of the sill.
        s.Line(p.Path(0.8f, (0f, 0.42f), (-0.05f, 0.55f)));
        s.Line(p.Path(0.8f, (0.2f, 0.4f), (0.18f, 0.55f)));
        s.Light(p.Dot(0.43f, -0.36f, 0.035f), 1f, Tone.Accent);
    }

    public static void FateThread(Sketch s, Pen p, Rng r)
    {
        s.Line(p.OvalLine(-0.45f, -0.75f, 0.45f, 0.13f, 0, 1.1f));
        s.Line(p.OvalLine(-0.45f, 0.15f, 0.45f, 0.13f, 0, 1.1f));
        s.Line(p.Line(-0.8f, -0.7f, -0.8f, 0.12f, 0.8f));
        s.Line(p.Line(-0.1f, -0.7f, -0.1f, 0.12f, 0.8f));
        for (var i = 0; i < 7; i++)
        {
            // Seven windings from -0.58 to 0.02, each slanting by 0.06 and stopping 0.02 short of
            // the spool's sides.
            var y = -0.58f + (i * 0.1f);
            s.Dim(p.Line(-0.78f, y + 0.03f, -0.12f, y - 0.03f, 0.5f));
        }

        // The thread leaves the spool's right side at (-0.1, -0.3) and breaks off at (0.65, 0.3);
        // the loose piece starts at (0.85, 0.45).
        s.Accent(p.Curve(0.7f, 24, t => (-0.1f + (0.75f * t), -0.3f + (0.6f * t * t))));
        s.Accent(p.Curve(0.7f, 16, t => (0.85f + (0.05f * MathF.Sin(t * 5f)), 0.45f + (0.55f * t))));
        // These points are the two broken ends, so they must match the curves above. Each gets
        // three frayed strands, downwards from the upper end and upwards from the lower, so the
        // tufts turn towards the gap.
        foreach (var (x, y, down) in new[] { (0.65f, 0.3f, true), (0.85f, 0.45f, false) })
        {
            for (var k = -1; k <= 1; k++)
            {
                var dy = down ? 0.14f : -0.14f;
                s.Accent(p.Line(x, y, x + (k * 0.07f), y + dy, 0.35f));
            }
        }

        Parts.Specks(s, p, r, 20);
    }
}
