using Wraithwatch.Engine.Platform;

namespace Wraithwatch.Engine.Hosting;

/// <summary>
/// Runs the game without a window: builds the scenes with the given services and steps frames
/// of a fixed length. Tests, the automation runner and benchmarks use it.
/// </summary>
public sealed class HeadlessHost : IGameHost
{
    private readonly Action<bool>? setNetwork;

    /// <param name="services">The platform services the game uses.</param>
    /// <param name="install">Registers the game's scenes and templates on the world.</param>
    /// <param name="fixedDelta">The length of every frame in seconds.</param>
    /// <param name="setNetwork">Forces the network on or off (scripts' <c>net</c>), where the services allow it.</param>
    public HeadlessHost(PlatformServices services, Action<World> install, float fixedDelta = 1f / 60f, Action<bool>? setNetwork = null)
    {
        World = new World(services);
        install(World);
        FixedDelta = fixedDelta;
        this.setNetwork = setNetwork;
    }

    /// <inheritdoc/>
    public World World { get; }

    /// <inheritdoc/>
    public float? FixedDelta { get; }

    /// <inheritdoc/>
    /// <remarks>Without a window, only the game's own quit ends a run.</remarks>
    public bool CloseRequested => World.QuitRequested;

    /// <summary>Loads the scene with this build index now (the boot scene is 0).</summary>
    public HeadlessHost Boot(int buildIndex = 0)
    {
        World.Scenes.LoadNow(buildIndex);
        return this;
    }

    /// <inheritdoc/>
    public void StepFrame() => World.Step(FixedDelta!.Value);

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Advances about <paramref name="seconds"/> of real time: ceil(seconds / step) frames.</summary>
    public void Wait(double seconds) => Frames(FramesFor(seconds, FixedDelta!.Value));

    /// <summary>How many frames of <paramref name="step"/> seconds cover <paramref name="seconds"/>: rounded up, after rounding away float noise.</summary>
    public static int FramesFor(double seconds, float step) => (int)Math.Ceiling(Math.Round(seconds / step, 6));

    /// <inheritdoc/>
    public bool Screenshot(string path, out string? error)
    {
        error = "there is no window to take a screenshot of (--headless)";
        return false;
    }

    /// <inheritdoc/>
    public void SetNetwork(bool reachable) => setNetwork?.Invoke(reachable);
}
