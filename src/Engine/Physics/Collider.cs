using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A 3D collider that taps can hit; the hit object's components get <c>OnMouseDown</c>.</summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The distance along the ray to the first hit, or null.</summary>
    public abstract float? Raycast(Ray ray);
}
