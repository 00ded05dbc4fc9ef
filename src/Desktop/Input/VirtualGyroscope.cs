using System.Numerics;
using Wraithwatch.Engine;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Desktop.Input;

/// <summary>
/// A gyroscope for a computer: a yaw and a pitch, turned by dragging the 3D view with the mouse
/// and by the arrow keys or WASD, reported as the attitude a phone held that way would report.
/// </summary>
public sealed class VirtualGyroscope(Func<float, float, Quaternion> attitude) : IGyroscope
{
    /// <summary>Degrees per canvas unit of drag.</summary>
    public const float DragDegrees = 0.12f;

    /// <summary>Degrees per second while a key is held.</summary>
    public const float KeyDegreesPerSecond = 75f;

    public bool Supported => true;

    public bool Enabled { get; set; }

    /// <summary>Turn about the vertical axis in degrees; positive turns right.</summary>
    public float Yaw { get; set; }

    /// <summary>Tilt in degrees, kept within ±85; positive looks down.</summary>
    public float Pitch { get; set; }

    public Quaternion Attitude => attitude(Yaw, Pitch);

    /// <summary>Follows the input of the frame that just ran.</summary>
    public void Tick(World world, float dt)
    {
        var input = world.Input;

        // Dragging the view moves it like grabbing the room: drag left to look right.
        var drag = input.WorldDragDelta;
        Yaw -= drag.X * DragDegrees;
        Pitch -= drag.Y * DragDegrees;

        if (input.FocusedField == null)
        {
            var step = KeyDegreesPerSecond * dt;
            if (input.GetKey(Key.Left) || input.GetKey(Key.A))
            {
                Yaw -= step;
            }

            if (input.GetKey(Key.Right) || input.GetKey(Key.D))
            {
                Yaw += step;
            }

            if (input.GetKey(Key.Up) || input.GetKey(Key.W))
            {
                Pitch -= step;
            }

            if (input.GetKey(Key.Down) || input.GetKey(Key.S))
            {
                Pitch += step;
            }
        }

        Yaw = Rotations.Normalize360(Yaw);
        Pitch = Math.Clamp(Pitch, -85f, 85f);
    }
}
