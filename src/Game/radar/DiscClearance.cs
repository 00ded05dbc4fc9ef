using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// How large the radar disc may be while an apparition shows: the disc grows from a fixed point
/// of its own (its pivot), and at the scale given here its round face stands clear of the
/// apparition's picture as the main camera sees it. The apparition is never drawn under the disc,
/// not even in the frames while the disc eases smaller.
/// </summary>
public static class DiscClearance
{
    /// <summary>The steps the scale is tried in, from the disc's own size down.</summary>
    private const float Step = 0.01f;

    /// <summary>
    /// The largest scale from 1 down to <paramref name="smallest"/> at which the disc's face, a
    /// circle of <paramref name="radiusShare"/> of the picture's width, leaves the apparition's
    /// quad clear; <paramref name="smallest"/> when none does, 1 when the quad is not in front.
    /// </summary>
    public static float LargestScale(Camera camera, SpriteQuad apparition, RectTransform disc, float radiusShare, float smallest)
    {
        if (!Apparition(camera, apparition, out var box))
        {
            return 1f;
        }

        // Now, at the disc's present scale: the pivot (which scaling leaves in place), the face's centre and radius.
        var (min, size) = disc.Rect;
        var m = disc.LocalToCanvas();
        var pivot = Vector2.Transform(min + (size * disc.Pivot), m);
        var centre = Vector2.Transform(min + (size * 0.5f), m);
        var now = MathF.Max(1e-3f, disc.LocalScale.X);
        var radius = (Vector2.Transform(min + size, m) - Vector2.Transform(min, m)).X * radiusShare;
        for (var s = 1f; s > smallest; s -= Step)
        {
            var k = s / now;
            if (Clear(pivot + ((centre - pivot) * k), radius * k, box))
            {
                return s;
            }
        }

        return smallest;
    }

    /// <summary>The bounds of the apparition's quad on the canvas (canvas units, y up); false when any corner is behind the viewer.</summary>
    private static bool Apparition(Camera camera, SpriteQuad quad, out (Vector2 Min, Vector2 Max) box)
    {
        var t = quad.Transform;
        var right = t.Right * (quad.Size.X * 0.5f);
        var up = t.Up * (quad.Size.Y * 0.5f);
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        box = default;
        for (var corner = 0; corner < 4; corner++)
        {
            var world = t.Position + (right * ((corner & 1) == 0 ? -1f : 1f)) + (up * ((corner & 2) == 0 ? -1f : 1f));
            var v = camera.WorldToViewportPoint(world);
            if (v.Z <= 0f)
            {
                return false;
            }

            var p = new Vector2(v.X, v.Y) * Canvas.ReferenceSize;
            (lo, hi) = (Vector2.Min(lo, p), Vector2.Max(hi, p));
        }

        box = (lo, hi);
        return true;
    }

    private static bool Clear(Vector2 centre, float radius, (Vector2 Min, Vector2 Max) box) =>
        Vector2.DistanceSquared(Vector2.Clamp(centre, box.Min, box.Max), centre) > radius * radius;
}
