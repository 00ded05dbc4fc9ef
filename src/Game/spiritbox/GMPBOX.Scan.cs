using System.Globalization;

namespace Wraithwatch.Game.SpiritBox;

/// <summary>
/// The spirit box's per-frame scan: the frequency, the word timer and the scanning dots, all on
/// unscaled frame time and only while the box is on.
/// </summary>
public partial class GMPBOX
{
    /// <summary>The dots start again after three steps (a fourth would make 8 characters).</summary>
    private const int LongestDots = 6;

    /// <summary>The frequency's texts by hundredths above <see cref="LowestFrequency"/>, made on first use, so a steady frame allocates nothing.</summary>
    private readonly string?[] frequencyTexts = new string?[(int)((HighestFrequency - LowestFrequency) * 100) + 1];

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

        return frequencyTexts[index] ??= frequency.ToString(CultureInfo.InvariantCulture);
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
        toch += Dot;
        if (toch.Length > LongestDots)
        {
            toch = Dot;
        }

        GMPText.Value = nowslovo.Length == 0 ? toch : nowslovo;
    }
}
