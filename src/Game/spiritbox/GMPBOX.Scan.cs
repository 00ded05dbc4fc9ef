using System.Globalization;

namespace Wraithwatch.Game.SpiritBox;

/// <summary>
/// The spirit box's per-frame scan: the frequency, the word timer and the scanning dots, all on
/// unscaled frame time and only while the box is on.
/// </summary>
public partial class GMPBOX
{
    /// <summary>The dots' three steps: one, two, three copies of <see cref="Dot"/> (a fourth would make 8 characters, and they start again).</summary>
    private static readonly string[] DotSteps = [Dot, Dot + Dot, Dot + Dot + Dot];

    /// <summary>
    /// The frequency's texts by hundredths above <see cref="LowestFrequency"/>, so a steady frame
    /// allocates nothing. <see cref="MakeFrequencyTexts"/> writes them all ahead on the thread
    /// pool; one the frame needs before that is made on the spot (both make the same text).
    /// </summary>
    private readonly string?[] frequencyTexts = new string?[(int)((HighestFrequency - LowestFrequency) * 100) + 1];

    /// <summary>Every frequency text being written ahead, from the box's first start on.</summary>
    public Task FrequencyTextsMade { get; private set; } = Task.CompletedTask;

    /// <summary>
    /// Starts writing every frequency text ahead, off the frame, from the frequency the scan
    /// starts at upwards (the order it shows them), round to the lowest: a busy thread pool then
    /// still stays ahead of the scan.
    /// </summary>
    private void MakeFrequencyTexts()
    {
        var texts = frequencyTexts;
        var from = Math.Clamp((int)MathF.Round((Fvalue - LowestFrequency) * 100f), 0, texts.Length - 1);
        FrequencyTextsMade = Task.Run(() =>
        {
            for (var n = 0; n < texts.Length; n++)
            {
                var i = (from + n) % texts.Length;
                var f = (float)Math.Round(LowestFrequency + (i / 100.0), 2, MidpointRounding.ToEven);
                Volatile.Write(ref texts[i], f.ToString(CultureInfo.InvariantCulture));
            }
        });
    }

    /// <summary>
    /// One frame of the scan. The frequency is rounded to hundredths every frame, so each frame
    /// adds its length rounded to hundredths (0.02 at 60 frames a second; nothing under 0.005 s).
    /// </summary>
    public void Tic()
    {
        if (screen != 1)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var f = Fvalue + dt;
        if (f > HighestFrequency)
        {
            f = LowestFrequency;
        }

        Fvalue = (float)Math.Round((double)f, 2, MidpointRounding.ToEven);
        FMvalue.Value = FrequencyText(Fvalue);

        time -= dt;
        if (time <= 0f)
        {
            time = NextWait();

            // An empty list has nothing to say: the timer goes round again and the dots go on.
            if (slova.Length > 0)
            {
                idword = Random.Range(0, slova.Length);
                nowslovo = slova[idword];
                GMPText.Value = nowslovo;
                WordShown?.Invoke(nowslovo, Fvalue);
            }
        }

        TicFind();
    }

    /// <summary>A frequency rounded to hundredths as the display shows it.</summary>
    private string FrequencyText(float frequency)
    {
        var index = (int)MathF.Round((frequency - LowestFrequency) * 100f);
        if (index < 0 || index >= frequencyTexts.Length)
        {
            return frequency.ToString(CultureInfo.InvariantCulture);
        }

        return Volatile.Read(ref frequencyTexts[index]) ?? (frequencyTexts[index] = frequency.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The scanning dots: one, two, three copies of ". ", one step a second, shown only until a word comes.</summary>
    public void TicFind()
    {
        timefs += Time.UnscaledDeltaTime;
        if (timefs < 1f)
        {
            return;
        }

        timefs = 0f;
        var step = Array.IndexOf(DotSteps, toch) + 1;
        toch = DotSteps[step % DotSteps.Length];

        GMPText.Value = nowslovo.Length == 0 ? toch : nowslovo;
    }
}
