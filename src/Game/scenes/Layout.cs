using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Scenes;

/// <summary>Short ways to place user-interface objects in their parent (canvas units, y up).</summary>
public static class Layout
{
    /// <summary>Stretches over the parent with insets.</summary>
    public static GameObject Fill(this GameObject go, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        go.RectTransform.Stretch(left, bottom, right, top);
        return go;
    }

    /// <summary>A fixed size whose top edge lies <paramref name="fromTop"/> below the parent's top, centred horizontally with an offset.</summary>
    public static GameObject Top(this GameObject go, float fromTop, float width, float height, float dx = 0)
    {
        go.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(dx, -fromTop));
        return go;
    }

    /// <summary>A fixed size whose bottom edge lies <paramref name="fromBottom"/> above the parent's bottom, centred horizontally with an offset.</summary>
    public static GameObject Bottom(this GameObject go, float fromBottom, float width, float height, float dx = 0)
    {
        go.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(width, height), new Vector2(dx, fromBottom));
        return go;
    }

    /// <summary>A fixed size centred on the parent's centre plus an offset.</summary>
    public static GameObject Center(this GameObject go, float width, float height, float dx = 0, float dy = 0)
    {
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, height), new Vector2(dx, dy));
        return go;
    }

    /// <summary>A full-width band of the parent, <paramref name="height"/> tall, its top <paramref name="fromTop"/> below the parent's top.</summary>
    public static GameObject Band(this GameObject go, float fromTop, float height, float inset = 0)
    {
        var rt = go.RectTransform;
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = new Vector2(-2 * inset, height);
        rt.AnchoredPosition = new Vector2(0, -fromTop);
        return go;
    }

    /// <summary>A fixed size at a corner or edge point of the parent (fractions), pivoting on the same point.</summary>
    public static GameObject Anchor(this GameObject go, float ax, float ay, float width, float height, float dx = 0, float dy = 0)
    {
        go.RectTransform.Place(new Vector2(ax, ay), new Vector2(width, height), new Vector2(dx, dy));
        return go;
    }

    /// <summary>A fixed size centred on a point of the parent (fractions) plus an offset.</summary>
    public static GameObject CenterAt(this GameObject go, float ax, float ay, float width, float height, float dx = 0, float dy = 0)
    {
        go.RectTransform.Place(new Vector2(ax, ay), new Vector2(width, height), new Vector2(dx, dy), new Vector2(0.5f, 0.5f));
        return go;
    }
}
