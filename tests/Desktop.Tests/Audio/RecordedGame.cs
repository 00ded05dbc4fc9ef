using Wraithwatch.Engine.Platform;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// One run of the real game on an automation script, in a window of the test's display, its audio
/// going to a private PulseAudio server whose null sink is recorded; the script's dumps are read
/// back from the run's folder.
/// </summary>
public sealed record RecordedGame(string Dir, WavFile Recording)
{
    /// <summary>The dump the script wrote as "{dir}/<paramref name="name"/>.json".</summary>
    public DumpFile Dump(string name) => DumpFile.Read(Path.Combine(Dir, name + ".json"));

    /// <summary>
    /// Runs <paramref name="script"/> ("{dir}" standing for <paramref name="dir"/>) past the
    /// first-launch language choice, with <paramref name="prefs"/> stored beforehand, and records
    /// what the game played.
    /// </summary>
    public static RecordedGame Play(string dir, Action<IPreferenceStore> prefs, string script)
    {
        var data = Path.Combine(dir, "data");
        using (var store = new SqlitePreferenceStore(data, new MemoryDebugLog()))
        {
            // Past the first-launch language choice, so the taps reach the radar screen's controls.
            store.SetInt(PrefKeys.FirstLaunch, 1);
            prefs(store);
        }

        var scriptFile = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptFile, script.Replace("{dir}", dir, StringComparison.Ordinal));
        using var pulse = new PulseCapture();
        pulse.StartRecording();
        var environment = new Dictionary<string, string>(pulse.ClientEnvironment);
        if (Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") == null)
        {
            environment["MESA_SHADER_CACHE_DIR"] = Path.Combine(dir, "mesa");
        }

        var (exit, output) = GameProcess.Run(
            ["--data-dir", data, "--window", "540x960", "--camera", "none", "--seed", "1", "--script", scriptFile, "--verbose"],
            environment,
            TimeSpan.FromSeconds(90));
        var recording = pulse.StopRecording();
        Assert.True(exit == 0, $"the game ended with {exit}:\n{output}");
        Assert.DoesNotContain("No sound device", output, StringComparison.Ordinal);
        return new RecordedGame(dir, recording);
    }
}
