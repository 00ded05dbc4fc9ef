using System.Numerics;

namespace Wraithwatch.Engine;

/// <summary>
/// A perspective camera looking along its object's +Z. Its viewport is the canvas area of the
/// window, so the 3D view and the user interface line up.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>The distance of the near clipping plane.</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>The distance of the far clipping plane.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Width over height of the viewport (the canvas's reference shape by default).</summary>
    public float Aspect { get; set; } = 1080f / 1920f;

    /// <summary>
    /// Projects a world point to viewport coordinates: (0, 0) bottom-left, (1, 1) top-right, and z
    /// the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Rotations.Rotate(Rotations.Inverse(Transform.Rotation), world - Transform.Position);
        if (MathF.Abs(local.Z) < 1e-6f)
        {
            return new Vector3(0.5f, 0.5f, local.Z);
        }

        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var x = local.X / (local.Z * tan * Aspect);
        var y = local.Y / (local.Z * tan);
        return new Vector3(0.5f + x * 0.5f, 0.5f + y * 0.5f, local.Z);
    }

    /// <summary>The ray from the camera through a viewport point.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var local = new Vector3((viewport.X * 2f - 1f) * tan * Aspect, (viewport.Y * 2f - 1f) * tan, 1f);
        var dir = Vector3.Normalize(Rotations.Rotate(Transform.Rotation, local));
        return new Ray(Transform.Position, dir);
    }
}
