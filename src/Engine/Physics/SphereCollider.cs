using System.Numerics;

namespace Wraithwatch.Engine.Physics;

/// <summary>A sphere for taps on 3D objects, centred on its object.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The sphere's radius in world units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <inheritdoc/>
    public override float? Raycast(Ray ray)
    {
        var center = Transform.TransformPoint(Center);
        var s = Transform.LossyScale;
        var r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var oc = ray.Origin - center;
        var b = Vector3.Dot(oc, ray.Direction);
        var c = oc.LengthSquared() - r * r;
        var disc = b * b - c;
        if (disc < 0)
        {
            return null;
        }

        var sq = MathF.Sqrt(disc);
        var t = -b - sq;
        if (t < 0)
        {
            t = -b + sq;
        }

        return t >= 0 ? t : null;
    }
}
