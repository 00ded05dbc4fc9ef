using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A rectangle on a canvas for 2D trigger contacts, the size of its object's rectangle unless set.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    internal override Shape2D CanvasShape()
    {
        var m = RectTransform.LocalToCanvas();
        var h = Size * 0.5f;
        return Shape2D.Box(
            Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m),
            Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(Offset + new Vector2(h.X, h.Y), m),
            Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m));
    }
}
