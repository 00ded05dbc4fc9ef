// Renders the game's sounds into a folder, overwriting what is there. From the repository root:
//     dotnet run --project tools/SoundGen -- src/Game/resources/audio
// The output is deterministic: a rerun rewrites byte-identical files.
using System.Globalization;
using Wraithwatch.Tools.SoundGen;
using Wraithwatch.Tools.SoundGen.Sounds;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SoundGen OUTPUT_DIR");
    return 2;
}

string outputDir = args[0];
Directory.CreateDirectory(outputDir);
Func<SoundClip>[] recipes = [ClickSound.Create, FindSound.Create, MusicLoop.Create, RadioNoise.Create, TickSound.Create, FanfareSound.Create, ShutterSound.Create];
foreach (var recipe in recipes)
{
    SoundClip clip = recipe();
    string path = Path.Combine(outputDir, clip.FileName);
    WavWriter.Write(path, clip.SampleRate, clip.Samples);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{clip.FileName,-16} {clip.SampleRate,6} Hz {clip.Seconds,7:F3} s  peak {Signal.GainToDb(Signal.Peak(clip.Samples)),6:F1} dBFS  rms {Signal.GainToDb(Signal.Rms(clip.Samples)),6:F1} dBFS  {new FileInfo(path).Length,9} bytes{SeamReport(clip)}"));
}
return 0;

// For a loop, how far the last sample is from the first, next to the largest step inside the
// loop: a seam no larger than ordinary steps cannot be heard as a click.
static string SeamReport(SoundClip clip)
{
    if (!clip.Loops)
    {
        return "";
    }
    double[] s = clip.Samples;
    double maxStep = 0;
    for (int i = 1; i < s.Length; i++)
    {
        maxStep = Math.Max(maxStep, Math.Abs(s[i] - s[i - 1]));
    }
    double seam = Math.Abs(s[0] - s[^1]);
    return string.Create(CultureInfo.InvariantCulture, $"  seam step {seam:F5} (largest step {maxStep:F5})");
}
