using Wraithwatch.Engine;
using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game;

namespace Wraithwatch.GamePlayer;

/// <summary>
/// The game as the fault tests play it: headless, frames of <see cref="FrameTime"/>, errors
/// rethrown, booted and run three frames. Every frame, and every action between frames, is told
/// to an observer, so that a replay of the same seed can list every state the store passes
/// through between the game's steps.
/// </summary>
public sealed class PlayedGame : IGameHost
{
    public const float FrameTime = 0.25f;

    private readonly HeadlessHost host;
    private readonly Action? observe;

    /// <param name="observe">Called after the boot, after every frame and after every action between frames.</param>
    public PlayedGame(PlatformServices services, Action? observe = null)
    {
        this.observe = observe;
        host = new HeadlessHost(services, WraithwatchGame.Install, FrameTime);
        host.World.RethrowErrors = true;
        host.Boot();
        observe?.Invoke();
        for (var i = 0; i < 3; i++)
        {
            StepFrame();
        }
    }

    public World World => host.World;

    public float? FixedDelta => host.FixedDelta;

    public bool CloseRequested => host.CloseRequested;

    /// <summary>The services of a played game on <paramref name="prefs"/>, its progress snapshots in <paramref name="snapshots"/>.</summary>
    public static PlatformServices Services(IPreferenceStore prefs, string snapshots, int seed, IDebugLog log) =>
        HeadlessServices.InMemory(FileResources.DefaultRoot, seed, log) with { Prefs = prefs, Snapshots = new FolderSnapshotFiles(snapshots) };

    public void StepFrame()
    {
        host.StepFrame();
        observe?.Invoke();
    }

    /// <summary>Tells the observer that an action made between frames is done.</summary>
    public void Acted() => observe?.Invoke();

    public bool Screenshot(string path, out string? error) => host.Screenshot(path, out error);

    public void SetNetwork(bool reachable) => host.SetNetwork(reachable);
}
