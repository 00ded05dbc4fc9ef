using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests;

/// <summary>A world with in-memory services, a scene built by the test, and frames of 1/60 s.</summary>
internal static class TestWorld
{
    public static World Create(MemoryDebugLog? log = null) => new(new PlatformServices
    {
        Prefs = new MemoryPreferenceStore(),
        Resources = new FileResources(Path.Combine(AppContext.BaseDirectory, "no-resources"), log ?? new MemoryDebugLog()),
        Log = log ?? new MemoryDebugLog(),
        Random = new SeededRandom(1),
        Network = new ToggleNetwork(),
        Gyroscope = new ScriptedGyroscope(),
        Camera = new ScriptedCamera(),
        Audio = new RecordingAudio(),
        Graphics = new RecordingGraphics(),
        Screen = new FixedScreen(),
        Dispatcher = new MainThreadDispatcher(),
    })
    { RethrowErrors = true };

    /// <summary>Registers <paramref name="build"/> as scene 0 and loads it.</summary>
    public static World Load(Action<Engine.Scene> build, MemoryDebugLog? log = null)
    {
        var world = Create(log);
        world.Scenes.Register(0, "Test", build);
        world.Scenes.LoadNow(0);
        return world;
    }

    public static void Frames(this World world, int count)
    {
        for (var i = 0; i < count; i++)
        {
            world.Step(1f / 60f);
        }
    }
}
