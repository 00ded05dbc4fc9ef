using Wraithwatch.Desktop.Audio;
using Wraithwatch.Desktop.Text;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game;

namespace Wraithwatch.Desktop;

/// <summary>
/// A game for a window: its host (and through it the world and the services), made on another
/// thread while the main thread makes the window. Until <see cref="Show"/> nothing of it needs
/// the window, and nothing but that one thread touches it.
/// </summary>
internal sealed class WindowGame(RaylibHost host, RaylibScreen screen, TextRenderer text, SoundFlowMicrophone microphone, IJournal? journal) : IDisposable
{
    private bool stepped;

    public RaylibHost Host => host;

    /// <summary>
    /// Loads the boot scene and steps the frames up to the main scene's first one, drawing none
    /// (the boot scene's frames are never drawn; the main scene's first is left for <see cref="Show"/>).
    /// </summary>
    public void StepToMainScene()
    {
        stepped = true;
        host.World.Scenes.LoadNow(SceneIndex.Boot);
        for (var i = 0; i < GameHostSteps.SceneChangeFrames && host.World.Scenes.ActiveScene?.BuildIndex != SceneIndex.Main; i++)
        {
            host.StepBeforeWindow();
        }
    }

    /// <summary>On the window's thread once it is open: the screen follows the window, and the frame stepped ahead is drawn (or, when none was, the boot scene is loaded).</summary>
    public void Show()
    {
        screen.FollowWindow();
        if (stepped)
        {
            host.DrawSteppedFrame();
        }
        else
        {
            host.World.Scenes.LoadNow(SceneIndex.Boot);
        }
    }

    public void Dispose()
    {
        host.World.Services.Camera.Stop();
        host.Dispose();
        microphone.Dispose();
        (journal as IDisposable)?.Dispose();
        text.Dispose();
    }
}
