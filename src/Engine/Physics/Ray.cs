using System.Numerics;

namespace Wraithwatch.Engine;

/// <summary>A half-line in world space.</summary>
/// <param name="Origin">Where the ray starts.</param>
/// <param name="Direction">The ray's direction, a unit vector.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
