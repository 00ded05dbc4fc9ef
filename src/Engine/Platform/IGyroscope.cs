using System.Numerics;

namespace Wraithwatch.Engine.Platform;

/// <summary>The device's attitude sensor, read by the 3D view.</summary>
public interface IGyroscope
{
    /// <summary>True when the machine has a gyroscope.</summary>
    bool Supported { get; }

    /// <summary>Whether the gyroscope is switched on; it reports an attitude only while enabled.</summary>
    bool Enabled { get; set; }

    /// <summary>The device attitude as a unit quaternion (x, y, z, w).</summary>
    Quaternion Attitude { get; }
}
