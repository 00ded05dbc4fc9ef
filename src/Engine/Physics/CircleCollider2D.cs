using System.Numerics;

namespace Wraithwatch.Engine.Physics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50f;

    internal override Shape2D CanvasShape()
    {
        var m = RectTransform.LocalToCanvas();
        var center = Vector2.Transform(Offset, m);
        var scale = new Vector2(m.M11, m.M12).Length();
        return Shape2D.Circle(center, Radius * scale);
    }
}
