using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>The boot scene's loader: keeps its object, loads the main scene and then removes itself.</summary>
public sealed class loadscene : Component
{
    protected override void Start()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        World.Scenes.LoadScene(SceneIndex.Main);
    }

    protected override void Update()
    {
        if (World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Main)
        {
            World.Destroy(this);
        }
    }
}
