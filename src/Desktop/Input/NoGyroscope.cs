using System.Numerics;
using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Desktop.Input;

/// <summary>No gyroscope (<c>--no-gyro</c>): the view is not turned by the device.</summary>
public sealed class NoGyroscope : IGyroscope
{
    public bool Supported => false;

    public bool Enabled { get; set; }

    public Quaternion Attitude => Quaternion.Identity;
}
