using System.Numerics;
using Wraithwatch.Engine;

namespace Wraithwatch.Bench;

/// <summary>Per-frame work that allocates nothing: turns its object on scaled time.</summary>
public sealed class Spinner : Component, IUpdatable
{
    public void Update() => Transform.LocalRotation = Rotations.Mul(Transform.LocalRotation, Rotations.AxisAngle(Vector3.UnitZ, -120f * Time.DeltaTime));
}
