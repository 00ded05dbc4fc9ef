using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The attitude a virtual gyroscope reports so that the radar view turns the camera exactly by a
/// yaw and a pitch: a = R⁻¹ ⊗ C ⊗ rotFix⁻¹, with R the camera rig's start rotation, rotFix the
/// radar's fixed correction and C = Y(yaw) ⊗ X(pitch) the camera's wanted world rotation.
/// </summary>
public static class VirtualAttitude
{
    /// <param name="yaw">Degrees about the vertical axis; positive turns the view to the right.</param>
    /// <param name="pitch">Degrees about the camera's horizontal axis; positive tilts the view down.</param>
    public static Quaternion From(float yaw, float pitch)
    {
        var wanted = Rotations.Euler(pitch, yaw, 0f);
        return Rotations.Mul(Rotations.Mul(Rotations.Inverse(Gcam.RigStartRotation), wanted), Rotations.Inverse(Gcam.HalfTurnZ));
    }
}
