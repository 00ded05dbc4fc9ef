using Wraithwatch.Engine;
using Wraithwatch.Game.Scenes;

namespace Wraithwatch.Game;

/// <summary>Registers the game's scenes and object templates on a world.</summary>
public static class WraithwatchGame
{
    public static void Install(World world)
    {
        world.Scenes.Register(SceneIndex.Boot, "Boot", BootScene.Build);
        world.Scenes.Register(SceneIndex.Main, "Main", MainScene.Build);
    }
}
