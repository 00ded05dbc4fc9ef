using System.Numerics;

namespace Wraithwatch.Engine.Ui;

/// <summary>Where a canvas is drawn relative to the 3D view.</summary>
public enum CanvasLayer
{
    /// <summary>Behind the 3D view, and part of the camera's finished image (post-processed).</summary>
    Background,

    /// <summary>On top of the 3D view, never post-processed.</summary>
    Overlay,
}

/// <summary>
/// The root of a user-interface tree: a 1080 × 1920 (portrait) space, y up, scaled uniformly to
/// fit the window and centred.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The canvas size in canvas units that layouts are made for (portrait).</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Where the canvas draws relative to the 3D view.</summary>
    public CanvasLayer Layer { get; set; } = CanvasLayer.Overlay;

    /// <summary>Higher orders draw later (on top) and take taps first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Makes a canvas root object in a scene, with its rectangle set to the reference size.</summary>
    public static Canvas Create(Scene scene, string name, CanvasLayer layer, int sortingOrder = 0)
    {
        var go = scene.CreateRoot(name, ui: true);
        var rt = go.RectTransform;
        rt.RootSize = ReferenceSize;
        rt.SizeDelta = ReferenceSize;
        rt.LocalPosition = new Vector3(ReferenceSize * 0.5f, 0);
        return go.AddComponent(new Canvas { Layer = layer, SortingOrder = sortingOrder });
    }
}
