namespace Wraithwatch.Engine.Hosting;

/// <summary>Steps that every host runs the same way, in a window or headless.</summary>
public static class GameHostSteps
{
    /// <summary>How many frames <see cref="StepUntilScene"/> allows by default: the boot scene hands over after its first.</summary>
    public const int SceneChangeFrames = 10;

    /// <summary>
    /// Runs frames until the scene with <paramref name="buildIndex"/> is the active one (the boot
    /// scene hands over to the main scene after its first frame) and the frame that loaded it
    /// has run; at most <paramref name="maxFrames"/> frames.
    /// </summary>
    /// <returns>True when that scene is active; false when it did not come in time.</returns>
    public static bool StepUntilScene(this IGameHost host, int buildIndex, int maxFrames = SceneChangeFrames)
    {
        for (var i = 0; i < maxFrames && host.World.Scenes.ActiveScene?.BuildIndex != buildIndex; i++)
        {
            host.StepFrame();
        }

        return host.World.Scenes.ActiveScene?.BuildIndex == buildIndex;
    }
}
