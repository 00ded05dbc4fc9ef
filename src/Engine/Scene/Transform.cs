using System.Numerics;

namespace Wraithwatch.Engine;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and the world values
/// derived from them. Space is left-handed with Y up and forward +Z.
/// </summary>
public class Transform
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    /// <summary>The object this transform places.</summary>
    public GameObject GameObject { get; }

    /// <summary>The parent's transform, or null.</summary>
    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>How many children the object has.</summary>
    public int ChildCount => GameObject.ChildCount;

    /// <summary>The transform of the child at <paramref name="index"/>.</summary>
    public Transform GetChild(int index) => GameObject.GetChild(index).Transform;

    /// <summary>The position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>The rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = Quaternion.Normalize(value);
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Local Euler angles in degrees (Z, then X, then Y), read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => localRotation = Rotations.Euler(value);
    }

    /// <summary>The rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Rotations.Mul(Parent.Rotation, localRotation);
        set => LocalRotation = Parent == null ? value : Rotations.Mul(Rotations.Inverse(Parent.Rotation), value);
    }

    /// <summary>World Euler angles in degrees, read back in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The position in world space.</summary>
    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>The object's +Z axis in world space.</summary>
    public Vector3 Forward => Rotations.Rotate(Rotation, Vector3.UnitZ);

    /// <summary>The object's +Y axis in world space.</summary>
    public Vector3 Up => Rotations.Rotate(Rotation, Vector3.UnitY);

    /// <summary>The object's +X axis in world space.</summary>
    public Vector3 Right => Rotations.Rotate(Rotation, Vector3.UnitX);

    /// <summary>Scale accumulated from the root, ignoring rotations between levels.</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>Takes a point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Rotations.Rotate(localRotation, local * LocalScale) + LocalPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    /// <summary>A world-space point in this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        var unrotated = Rotations.Rotate(Rotations.Inverse(localRotation), p - LocalPosition);
        var s = LocalScale;
        return new Vector3(Safe(unrotated.X, s.X), Safe(unrotated.Y, s.Y), Safe(unrotated.Z, s.Z));

        static float Safe(float v, float scale) => scale == 0f ? 0f : v / scale;
    }

    /// <summary>Turns the object so that +Z points at <paramref name="point"/> with <paramref name="worldUp"/> as up.</summary>
    public void LookAt(Vector3 point, Vector3 worldUp)
    {
        Rotation = Rotations.LookRotation(point - Position, worldUp);
    }

    /// <summary>Turns the object so that its +Z axis points at <paramref name="point"/>, world up as up.</summary>
    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    /// <summary>Turns the object by Euler angles about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees)
    {
        LocalRotation = Rotations.Mul(localRotation, Rotations.Euler(eulerDegrees));
    }
}
