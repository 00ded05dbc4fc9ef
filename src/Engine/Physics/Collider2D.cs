using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A 2D collider on a user-interface object, in canvas space.</summary>
public abstract class Collider2D : Component
{
    private static int nextId;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports the colliders that begin to overlap it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape's centre from the object's pivot, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The shape's centre in canvas space.</summary>
    public Vector2 CanvasCenter() => Vector2.Transform(Offset, RectTransform.LocalToCanvas());

    /// <summary>The shape's corners (box) or its centre and radius (circle), in canvas space.</summary>
    internal abstract Shape2D CanvasShape();
}
