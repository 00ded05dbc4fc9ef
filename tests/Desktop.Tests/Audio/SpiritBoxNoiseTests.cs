using System.Globalization;
using Wraithwatch.Game.Economy;

namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// The spirit box's noise as a player hears it: the real game in a window, its audio recorded from
/// a private PulseAudio server, with the music and the click turned off so that the noise is the
/// only sound. The box is switched on silent, then its sound is switched on, off, on again, and
/// the box off.
/// </summary>
[Collection(ListeningCollection.Name)]
public sealed class SpiritBoxNoiseTests : IDisposable
{
    /// <summary>Loudness windows of a tenth of a second.</summary>
    private const int Window = PulseCapture.SampleRate / 10;

    /// <summary>Quieter than this is no sound at all; the noise at the box's first-run volume is far louder.</summary>
    private const float Silence = 0.003f;

    /// <summary>Tenths of a second allowed at a switch for the two clocks and the sound's buffering.</summary>
    private const int Margin = 5;

    private static readonly string Audio = Path.Combine(AppContext.BaseDirectory, "resources", "audio");

    private readonly string root = Directory.CreateTempSubdirectory("wraithwatch-noise-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [AudioFact]
    public void The_noise_is_heard_at_the_slider_volume_only_while_the_box_is_on_with_its_sound_on()
    {
        var run = Play("""
            net on
            wait 2
            click OpenGMSpBox
            click ScreenOn
            wait 2.5
            click SoundOn
            dump {dir}/sounding.json
            wait 4
            click SoundOn
            dump {dir}/silenced.json
            drag GMPVolume 250 0
            wait 3
            click SoundOn
            dump {dir}/sounding-again.json
            wait 3
            click ScreenOn
            dump {dir}/off.json
            wait 3
            quit
            """);
        var (sounding, silenced, again, off) = (run.Dump("sounding"), run.Dump("silenced"), run.Dump("sounding-again"), run.Dump("off"));
        Assert.Equal(true, sounding.Playing("GMPSource"));
        Assert.Equal(false, silenced.Playing("GMPSource"));
        Assert.Equal(true, again.Playing("GMPSource"));
        Assert.Equal(false, off.Playing("GMPSource"));
        Assert.Equal(0.3, sounding.Value("GMPVolume"), 6);
        var louder = again.Value("GMPVolume");
        Assert.True(louder > 0.6, $"the slider was dragged to {louder}");

        // The recording's clock is the sink's and the dumps' is the game's, so the stretches are
        // found in the sound itself: exactly two, as long as the game had the sound on.
        var rms = SoundAnalysis.Rms(run.Recording.Samples, Window);
        var heard = Stretches(rms);
        Assert.True(heard.Count == 2, $"sound heard at {Describe(heard)}");
        var (first, second) = (heard[0], heard[1]);
        Assert.True(first.Start >= 20, $"sound heard at {Describe(heard)}: the box was on, silent, for 2.5 s before");
        AssertLasts(first.End - first.Start, silenced.Time - sounding.Time, "the first stretch of noise");
        AssertLasts(second.Start - first.End, again.Time - silenced.Time, "the silence after the sound was switched off");
        AssertLasts(second.End - second.Start, off.Time - again.Time, "the second stretch of noise");
        Assert.True(rms.Length - second.End >= 20, "the recording ends too soon after the box was switched off");

        // At the slider's volume: the second stretch is louder than the first by the slider's ratio.
        var quiet = rms[(first.Start + Margin)..(first.End - Margin)].Average();
        var loud = rms[(second.Start + Margin)..(second.End - Margin)].Average();
        Assert.InRange(loud / quiet, 0.75 * louder / 0.3, 1.25 * louder / 0.3);

        // And the first at 0.3 of the clip's own loudness, less what spreading one channel over two takes.
        var noise = WavFile.Read(Path.Combine(Audio, "radio_noise.wav"));
        var clip = SoundAnalysis.Rms(noise.Samples, noise.SampleRate / 10).Average();
        Assert.InRange(quiet / clip, 0.3 * 0.5, 0.3 * 1.1);
    }

    /// <summary>The runs of windows louder than silence, as [start, end) in windows; gaps of a window or two are bridged.</summary>
    private static List<(int Start, int End)> Stretches(float[] rms)
    {
        var runs = new List<(int Start, int End)>();
        for (var w = 0; w < rms.Length; w++)
        {
            if (rms[w] <= Silence)
            {
                continue;
            }

            if (runs.Count > 0 && w - runs[^1].End <= 2)
            {
                runs[^1] = (runs[^1].Start, w + 1);
            }
            else
            {
                runs.Add((w, w + 1));
            }
        }

        return runs;
    }

    private static void AssertLasts(int windows, double seconds, string what)
    {
        var heard = windows / 10.0;
        Assert.True(Math.Abs(heard - seconds) <= Margin / 10.0, string.Create(CultureInfo.InvariantCulture, $"{what} lasted {heard:F1} s; the game had it for {seconds:F2} s"));
    }

    private static string Describe(List<(int Start, int End)> runs) =>
        runs.Count == 0 ? "no moment" : string.Join(", ", runs.Select(r => string.Create(CultureInfo.InvariantCulture, $"{r.Start / 10.0:F1}-{r.End / 10.0:F1} s")));

    /// <summary>Runs the script in the game with the music and the effects silent, and records what it played.</summary>
    private RecordedGame Play(string script) => RecordedGame.Play(
        root,
        store =>
        {
            store.SetFloat(PrefKeys.Music, 0f);
            store.SetFloat(PrefKeys.Volume, 0f);
        },
        script);
}
