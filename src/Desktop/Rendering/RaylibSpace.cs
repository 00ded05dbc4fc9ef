using System.Numerics;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// The one place that knows Raylib's 3D frame is right-handed: the game's left-handed space maps
/// to it by mirroring Z.
/// </summary>
public static class RaylibSpace
{
    public static Vector3 ToRaylib(Vector3 game) => new(game.X, game.Y, -game.Z);
}
