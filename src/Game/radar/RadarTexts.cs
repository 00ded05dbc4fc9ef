using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Radar;

/// <summary>
/// The radar screen's readouts in the three languages (by language id: 0 Russian, 1 English,
/// 2 Japanese, any other Japanese, as the built-in tables pick): the detected status, the
/// heading with its compass point, the bearing to the blip and the signal strength.
/// </summary>
public static class RadarTexts
{
    private static readonly Wording DetectedText = new("ОБНАРУЖЕН ПРИЗРАК!", "APPARITION DETECTED!", "霊を検知！");
    private static readonly Wording HeadingWord = new("Курс", "Heading", "方位");
    private static readonly Wording BearingWord = new("Пеленг", "Bearing", "方角");
    private static readonly Wording SignalWord = new("Сигнал", "Signal", "信号");

    private static readonly Wording[] Points =
    [
        new("С", "N", "北"),
        new("СВ", "NE", "北東"),
        new("В", "E", "東"),
        new("ЮВ", "SE", "南東"),
        new("Ю", "S", "南"),
        new("ЮЗ", "SW", "南西"),
        new("З", "W", "西"),
        new("СЗ", "NW", "北西"),
    ];

    /// <summary>The status while an apparition is shown.</summary>
    public static string Detected(int language) => DetectedText.In(language);

    /// <summary>The word before the heading.</summary>
    public static string Heading(int language) => HeadingWord.In(language);

    /// <summary>The word before the bearing to the blip.</summary>
    public static string Bearing(int language) => BearingWord.In(language);

    /// <summary>The word before the signal strength.</summary>
    public static string Signal(int language) => SignalWord.In(language);

    /// <summary>The compass point of a heading in whole degrees (0 the room's ahead, 90 to its right).</summary>
    public static string Point(int language, int degrees) => Points[(((degrees % 360) + 360 + 22) % 360) / 45].In(language);
}
