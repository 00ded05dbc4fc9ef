/*
 * Starts the game and runs five more frames to check that the main scene is not loaded again and
 * that the loader object stays among the kept roots without its loadscene component.
 */
using Wraithwatch.Game.Shell;

namespace Wraithwatch.Game.Tests.Shell;

public sealed class BootSceneTests
{
    [Fact]
    public void The_loader_brings_up_the_main_scene_once_and_stays_behind_without_its_behaviour()
    {
        var game = new GameFixture().Start();
        var main = game.World.Scenes.ActiveScene;

        game.Frames(5);

        Assert.Same(main, game.World.Scenes.ActiveScene);
        var loader = Assert.Single(game.World.Scenes.Kept.Roots, root => root.Name == "Loader");
        Assert.Null(loader.GetComponent<loadscene>());
        Assert.Null(main!.Find("Loader"));
    }
}
