namespace Wraithwatch.Desktop.Tests.Audio;

/// <summary>
/// The listening tests trust these measures to tell the click and the music apart; here they meet
/// the game's own sound files mixed as the sound device would mix them, at a device rate.
/// </summary>
public sealed class SoundAnalysisTests
{
    /// <summary>What the recorder delivers; the game's clips are at 44100 and 22050 Hz.</summary>
    private const int Rate = PulseCapture.SampleRate;

    private static readonly string Audio = Path.Combine(AppContext.BaseDirectory, "resources", "audio");

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0f, false)]
    public void The_click_is_found_over_the_music_where_it_was_mixed_in_and_nowhere_else(float clickVolume, bool heard)
    {
        var music = Clip("music.wav");
        var click = Clip("click.wav");
        var mix = music.AsSpan(0, 5 * Rate).ToArray();
        var at = (3 * Rate) + 123;
        for (var i = 0; i < click.Length; i++)
        {
            mix[at + i] += clickVolume * click[i];
        }

        var found = SoundAnalysis.FindClip(mix, click, 0.6f, Rate / 10);

        Assert.Equal(heard ? [at] : [], found.Select(f => f.Start));
    }

    [Fact]
    public void Nothing_in_the_whole_music_loop_or_the_find_ping_passes_for_a_click()
    {
        // At the music's own rate, which keeps the search over its 36 seconds short.
        var music = WavFile.Read(Path.Combine(Audio, "music.wav"));
        var click = WavFile.Read(Path.Combine(Audio, "click.wav"));
        var template = SoundAnalysis.Resample(click.Samples, click.SampleRate, music.SampleRate);

        Assert.Empty(SoundAnalysis.FindClip(music.Samples, template, 0.6f, music.SampleRate / 10));
        Assert.Empty(SoundAnalysis.FindClip(Clip("find.wav"), Clip("click.wav"), 0.6f, Rate / 10));
    }

    [Theory]
    [InlineData("music.wav", 0, true)]
    [InlineData("music.wav", 10, false)]
    [InlineData("radio_noise.wav", 0, false)]
    public void Only_the_music_from_its_start_follows_the_music_loudness_curve(string file, int fromSecond, bool follows)
    {
        var window = Rate / 10;
        var music = SoundAnalysis.Rms(Clip("music.wav"), window);
        var heard = SoundAnalysis.Rms(Clip(file).AsSpan(fromSecond * Rate, 4 * Rate), window);

        var likeness = SoundAnalysis.FollowsLoudness(heard, music, 0, heard.Length, search: 3);

        Assert.Equal(follows, likeness > 0.7f);
    }

    [Fact]
    public void A_recording_cut_off_before_its_header_was_finished_reads_to_the_end_of_the_file()
    {
        var path = Path.GetTempFileName();
        try
        {
            var wav = File.ReadAllBytes(Path.Combine(Audio, "click.wav"));

            // What a killed recorder leaves: sizes claiming far more data than was written.
            BitConverter.GetBytes(uint.MaxValue).CopyTo(wav, 4);
            var data = IndexOf(wav, "data"u8);
            BitConverter.GetBytes(uint.MaxValue).CopyTo(wav, data + 4);
            File.WriteAllBytes(path, wav);

            Assert.Equal(WavFile.Read(Path.Combine(Audio, "click.wav")).Samples, WavFile.Read(path).Samples);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static float[] Clip(string file)
    {
        var wav = WavFile.Read(Path.Combine(Audio, file));
        return SoundAnalysis.Resample(wav.Samples, wav.SampleRate, Rate);
    }

    private static int IndexOf(byte[] bytes, ReadOnlySpan<byte> tag) => bytes.AsSpan().IndexOf(tag);
}
