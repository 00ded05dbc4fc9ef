using Wraithwatch.Engine.Hosting;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests;

/// <summary>A world with in-memory services, a scene built by the test, and frames of 1/60 s.</summary>
internal static class TestWorld
{
    /// <param name="replace">Replaces services the test watches in the ones made here.</param>
    public static World Create(MemoryDebugLog? log = null, Func<PlatformServices, PlatformServices>? replace = null)
    {
        var services = HeadlessServices.InMemory(Path.Combine(AppContext.BaseDirectory, "no-resources"), log: log) with
        {
            Audio = new RecordingAudio(),
        };
        return new World(replace == null ? services : replace(services)) { RethrowErrors = true };
    }

    /// <summary>Registers <paramref name="build"/> as scene 0 and loads it.</summary>
    public static World Load(Action<Engine.Scene> build, MemoryDebugLog? log = null, Func<PlatformServices, PlatformServices>? replace = null)
    {
        var world = Create(log, replace);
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
