using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Doubles;

/// <summary>A gyroscope whose attitude the caller sets.</summary>
public sealed class ScriptedGyroscope(bool supported = true) : IGyroscope
{
    /// <inheritdoc/>
    public bool Supported { get; } = supported;

    /// <inheritdoc/>
    public bool Enabled { get; set; }

    /// <inheritdoc/>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;
}
