using System.Numerics;

namespace Wraithwatch.Engine.Platform;

/// <summary>Random draws. Integer ranges exclude the maximum; float ranges include both ends.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, max); returns min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both ends possible.</summary>
    float Range(float min, float max);

    /// <summary>A uniformly distributed point on the unit sphere.</summary>
    Vector3 OnUnitSphere();
}
