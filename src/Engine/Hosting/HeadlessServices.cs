using Wraithwatch.Engine.Doubles;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Hosting;

/// <summary>
/// Services for a game without a window or devices: an in-memory store, the resource tree at a
/// given root, seeded random draws, a reachable network, a gyroscope and a camera that the caller
/// scripts, silent audio, a house-ad network with nothing to advertise (no fill) and analytics kept in memory. Tests and benchmarks replace what they watch with <c>with { ... }</c>.
/// </summary>
public static class HeadlessServices
{
    /// <summary>Services over the resource tree at <paramref name="resourceRoot"/>, random draws seeded with <paramref name="seed"/> and the given log (an in-memory one when null).</summary>
    public static PlatformServices InMemory(string resourceRoot, int seed = 1, IDebugLog? log = null)
    {
        log ??= new MemoryDebugLog();
        var dispatcher = new MainThreadDispatcher();
        return new PlatformServices
        {
            Prefs = new MemoryPreferenceStore(),
            Resources = new FileResources(resourceRoot, log),
            Log = log,
            Random = new SeededRandom(seed),
            Network = new ToggleNetwork(),
            Gyroscope = new ScriptedGyroscope(),
            Camera = new ScriptedCamera(),
            Audio = new SilentAudio(),
            Graphics = new RecordingGraphics(),
            Screen = new FixedScreen(),
            Dispatcher = dispatcher,
            Advertising = new HouseAdNetwork(AdSettings.None, [], dispatcher, log, seed),
            Analytics = new RecordingAnalytics(),
        };
    }
}
