using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>Finds what a tap lands on: the last-drawn element under the point that takes taps.</summary>
public static class UiHitTest
{
    /// <summary>The canvases of the loaded scenes in drawing order (sorting order, then scene order).</summary>
    public static List<Canvas> CanvasesInDrawOrder(World world, List<Canvas>? into = null)
    {
        into ??= [];
        into.Clear();
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                if (roots[r].ActiveInHierarchy && roots[r].GetComponent<Canvas>() is { Enabled: true } canvas)
                {
                    into.Add(canvas);
                }
            }
        }

        // A stable sort keeps scene order among equal sorting orders.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortingOrder > c.SortingOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = c;
        }

        return into;
    }

    /// <summary>
    /// The topmost element of <paramref name="layer"/> that takes taps at the screen point, or
    /// null. A caller that asks every frame passes a list of its own to sort the canvases into,
    /// and so allocates nothing.
    /// </summary>
    public static GameObject? Topmost(World world, Vector2 canvasPoint, CanvasLayer layer, List<Canvas>? canvases = null)
    {
        GameObject? hit = null;
        foreach (var canvas in CanvasesInDrawOrder(world, canvases))
        {
            if (canvas.Layer == layer)
            {
                Visit(canvas.GameObject, canvasPoint, ref hit);
            }
        }

        return hit;
    }

    private static void Visit(GameObject go, Vector2 p, ref GameObject? hit)
    {
        if (!go.ActiveInHierarchy || go.Transform is not RectTransform rt)
        {
            return;
        }

        var inside = rt.Contains(p);
        if (go.GetComponent<RectMask2D>() is { Enabled: true } && !inside)
        {
            return;
        }

        if (inside && go.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true })
        {
            hit = go;
        }

        // An index loop: a tap or a wheel notch over a full ritual grid visits hundreds of objects.
        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], p, ref hit);
        }
    }
}
