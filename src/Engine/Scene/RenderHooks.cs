using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine;

/// <summary>How a host that draws reaches the components' drawing hooks.</summary>
public static class RenderHooks
{
    /// <summary>The first active component on the main camera's object that wants to post-process the camera's image.</summary>
    public static Component? ImageEffect(World world)
    {
        var cam = world.MainCamera;
        if (cam == null)
        {
            return null;
        }

        var components = cam.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && c.WantsRenderImage)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Runs the component's post-processing of <paramref name="source"/> into <paramref name="destination"/>; false when it did nothing.</summary>
    public static bool RenderImage(Component effect, RenderTexture source, RenderTexture destination) => effect.OnRenderImage(source, destination);
}
