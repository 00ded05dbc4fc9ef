using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using EngineColor = Wraithwatch.Engine.Color;
using Image = Wraithwatch.Engine.Ui.Image;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// The topmost screen that hides everything below it: a shown child of an overlay canvas whose
/// own picture is a plain, fully opaque rectangle over the whole canvas (a screen's backdrop, a
/// full-screen advert). What it covers (the camera picture, the 3D view, the thermal passes,
/// the radar and the screens beneath) is not drawn at all: in software GL every covered pixel
/// drawn costs as much as a seen one.
/// </summary>
public static class ScreenCover
{
    /// <summary>How far, in canvas units, an edge may fall short of the canvas's and still cover it (float noise).</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The covering child's canvas and index among the canvas root's children, or null when
    /// nothing covers the whole canvas. <paramref name="canvases"/> are in drawing order.
    /// </summary>
    public static (Canvas Canvas, int Child)? Topmost(IReadOnlyList<Canvas> canvases)
    {
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.Layer != CanvasLayer.Overlay || !canvas.IsActiveAndEnabled || canvas.GameObject.Transform is not RectTransform root)
            {
                continue;
            }

            var children = canvas.GameObject.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (Covers(children[i], root))
                {
                    return (canvas, i);
                }
            }
        }

        return null;
    }

    /// <summary>Whether the object, shown, paints an opaque plain rectangle over all of the root's rectangle.</summary>
    public static bool Covers(GameObject go, RectTransform root)
    {
        if (!go.ActiveInHierarchy || go.Transform is not RectTransform rt || !OpaquePlain(go))
        {
            return false;
        }

        var m = rt.LocalMatrix() * root.LocalMatrix();

        // Turned even a little, a rectangle leaves corners of the canvas uncovered.
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f)
        {
            return false;
        }

        var (min, size) = rt.Rect;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(min + size, m);
        var (rootMin, rootSize) = root.Rect;
        var c = Vector2.Transform(rootMin, root.LocalMatrix());
        var d = Vector2.Transform(rootMin + rootSize, root.LocalMatrix());
        return MathF.Min(a.X, b.X) <= MathF.Min(c.X, d.X) + Slack
            && MathF.Min(a.Y, b.Y) <= MathF.Min(c.Y, d.Y) + Slack
            && MathF.Max(a.X, b.X) >= MathF.Max(c.X, d.X) - Slack
            && MathF.Max(a.Y, b.Y) >= MathF.Max(c.Y, d.Y) - Slack;
    }

    /// <summary>The colour of the cover's plain rectangle (see <see cref="Covers"/>); black for an object that covers nothing.</summary>
    public static EngineColor Color(GameObject cover) => Plain(cover)?.Color ?? new EngineColor(0, 0, 0, 1);

    /// <summary>A plain rectangle (no picture, whose pixels may be clear; no rounded corners; no inversion) at full opacity.</summary>
    private static bool OpaquePlain(GameObject go) => Plain(go) != null;

    private static Image? Plain(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { Enabled: true, Sprite: null, Invert: false, CornerRadius: <= 0 } image && image.Color.A >= 1f)
            {
                return image;
            }
        }

        return null;
    }
}
