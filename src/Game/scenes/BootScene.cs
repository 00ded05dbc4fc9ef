using Wraithwatch.Engine;
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Scenes;

/// <summary>Scene 0: one object whose loader brings up the main scene.</summary>
public static class BootScene
{
    public static void Build(Scene scene)
    {
        var loader = scene.CreateRoot("Loader");
        loader.AddComponent<loadscene>();
    }
}
