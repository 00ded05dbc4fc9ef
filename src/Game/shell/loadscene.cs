using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>The boot scene's loader: keeps its object, loads the main scene and then removes itself.</summary>
public sealed class loadscene : Component, IUpdatable
{
    protected override void Start()
    {
        World.Scenes.DontDestroyOnLoad(GameObject);
        World.Scenes.LoadScene(SceneIndex.Main);
    }

    public void Update()
    {
        if (World.Scenes.ActiveScene?.BuildIndex == SceneIndex.Main)
        {
            World.Destroy(this);
        }
    }
}
