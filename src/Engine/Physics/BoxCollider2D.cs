using System.Numerics;

namespace Wraithwatch.Engine.Physics;

public sealed class BoxCollider2D : Collider2D
{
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
