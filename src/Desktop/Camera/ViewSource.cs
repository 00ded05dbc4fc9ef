using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Desktop.Camera;

/// <summary>
/// Where the game's 3D view looks: the heading and tilt of the main camera of the world it is
/// given once the world exists, so that a camera made before the world can follow its view.
/// </summary>
public sealed class ViewSource
{
    /// <summary>The world whose main camera is followed; null until it is made.</summary>
    public World? World { get; set; }

    /// <summary>The main camera's heading (degrees right of +Z), tilt (degrees down) and vertical field of view; null without a camera.</summary>
    public (float Yaw, float Pitch, float FieldOfView)? Read()
    {
        if (World?.MainCamera is not { } camera)
        {
            return null;
        }

        var forward = Rotations.Rotate(camera.Transform.Rotation, Vector3.UnitZ);
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * 180f / MathF.PI;
        return (yaw, pitch, camera.FieldOfView);
    }
}
