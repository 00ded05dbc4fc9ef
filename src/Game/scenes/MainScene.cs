using Wraithwatch.Engine;

namespace Wraithwatch.Game.Scenes;

/// <summary>Scene 1: the radar screen and every other screen, with every reference wired.</summary>
public static partial class MainScene
{
    public static void Build(Scene scene)
    {
        scene.CreateRoot("Main Camera").Tag = "MainCamera";
    }
}
