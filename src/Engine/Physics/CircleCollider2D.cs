using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A circle on a canvas for 2D trigger contacts, centred on its object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The circle's radius in canvas units.</summary>
    public float Radius { get; set; } = 50f;

    internal override Shape2D CanvasShape()
    {
        var m = RectTransform.LocalToCanvas();
        var center = Vector2.Transform(Offset, m);
        var scale = new Vector2(m.M11, m.M12).Length();
        return Shape2D.Circle(center, Radius * scale);
    }
}
