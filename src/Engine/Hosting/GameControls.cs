using System.Numerics;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Engine.Hosting;

/// <summary>Finding objects the way scripts name them, and tapping them through the real input path.</summary>
public static class GameControls
{
    /// <summary>The canvas point at the centre of an object: a UI object's rectangle centre, a 3D object's projection.</summary>
    public static Vector2? CanvasPointOf(World world, GameObject go)
    {
        if (go.Transform is RectTransform rt)
        {
            return rt.CanvasCenter();
        }

        var cam = world.MainCamera;
        if (cam == null)
        {
            return null;
        }

        var v = cam.WorldToViewportPoint(go.Transform.Position);
        return v.Z <= 0 ? null : new Vector2(v.X, v.Y) * Canvas.ReferenceSize;
    }

    /// <summary>Queues a tap at the centre of the first active object named <paramref name="nameOrPath"/>; false when there is none.</summary>
    public static bool Tap(World world, string nameOrPath)
    {
        var go = world.Find(nameOrPath);
        if (go == null || CanvasPointOf(world, go) is not Vector2 p)
        {
            return false;
        }

        world.Input.Tap(p);
        return true;
    }
}
