/*
 * Holds only what the caller sets; Enabled and Attitude can change even when Supported is false,
 * and neither affects the other.
 */
using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Services;

/// <summary>A gyroscope whose attitude the caller sets.</summary>
public sealed class ScriptedGyroscope(bool supported = true) : IGyroscope
{
    public bool Supported { get; } = supported;

    public bool Enabled { get; set; }

    public Quaternion Attitude { get; set; } = Quaternion.Identity;
}
