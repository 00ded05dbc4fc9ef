using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Image = Wraithwatch.Engine.Ui.Image;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// When a scene has just been loaded, the pictures its first frame will show are decoded side by
/// side on the thread pool instead of one after the other as the frame reaches them. Pictures of
/// hidden screens are left to their first use.
/// </summary>
public static class SpritePrefetch
{
    public static void Announce(World world, TextureCache textures)
    {
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i], textures);
            }
        }
    }

    private static void Visit(GameObject go, TextureCache textures)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, Sprite: { } sprite }:
                    textures.Prefetch(sprite);
                    break;
                case SpriteQuad { Enabled: true, Sprite: { } sprite }:
                    textures.Prefetch(sprite);
                    break;
            }
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], textures);
        }
    }
}
