using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Image = Wraithwatch.Engine.Ui.Image;

namespace Wraithwatch.Desktop.Rendering;

/// <summary>
/// When a scene has just been loaded, the pictures its first frame will show are decoded side by
/// side on the thread pool instead of one after the other as the frame reaches them. Pictures of
/// hidden screens are left to their first use, when the texture cache decodes them on the thread
/// pool too and a frame or two later shows them. A picture on a canvas is announced with the size
/// it is drawn at (its rectangle at the window's <paramref name="scale"/>), so it is decoded with
/// a mip chain only when it needs one.
/// </summary>
public static class SpritePrefetch
{
    /// <param name="world">The world whose loaded scenes are visited.</param>
    /// <param name="textures">Where the pictures are decoded.</param>
    /// <param name="scale">Window pixels per canvas unit.</param>
    public static void Announce(World world, TextureCache textures, float scale)
    {
        var scenes = world.Scenes.Loaded;
        for (var s = 0; s < scenes.Count; s++)
        {
            var roots = scenes[s].Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                Visit(roots[i], textures, scale);
            }
        }
    }

    private static void Visit(GameObject go, TextureCache textures, float scale)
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
                    textures.Prefetch(sprite, go.Transform is RectTransform rt ? rt.Rect.Size * scale : default);
                    break;
                case SpriteQuad { Enabled: true, Sprite: { } sprite }:
                    textures.Prefetch(sprite);
                    break;
            }
        }

        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], textures, scale);
        }
    }
}
