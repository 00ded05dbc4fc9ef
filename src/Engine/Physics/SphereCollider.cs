using System.Numerics;

namespace Wraithwatch.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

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
