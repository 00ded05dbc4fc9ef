using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A box for taps on 3D objects, centred on its object and turned with it.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box's full size along its object's axes, in world units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <inheritdoc/>
    public override float? Raycast(Ray ray)
    {
        // Into the box's own space, where it is axis-aligned.
        var origin = Transform.InverseTransformPoint(ray.Origin) - Center;
        var through = Transform.InverseTransformPoint(ray.Origin + ray.Direction) - Center;
        var dir = through - origin;
        var half = Size * 0.5f;
        float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = dir[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < -h || o > h)
                {
                    return null;
                }

                continue;
            }

            var t1 = (-h - o) / d;
            var t2 = (h - o) / d;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return null;
            }
        }

        if (tMax < 0)
        {
            return null;
        }

        // Parameters are in world units because dir maps one world unit of the ray.
        return tMin >= 0 ? tMin : tMax;
    }
}
