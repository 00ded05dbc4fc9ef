using System.Numerics;

namespace Wraithwatch.Engine.Platform;

public interface IGyroscope
{
    bool Supported { get; }

    bool Enabled { get; set; }

    /// <summary>The device attitude as a unit quaternion (x, y, z, w).</summary>
    Quaternion Attitude { get; }
}
