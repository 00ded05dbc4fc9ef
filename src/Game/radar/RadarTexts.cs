namespace Wraithwatch.Game.Radar;

/// <summary>
/// The radar screen's readouts in the three languages (by language id: 0 Russian, 1 English,
/// 2 Japanese, any other Japanese, as the built-in tables pick): the detected status, the
/// heading with its compass point, the bearing to the blip and the signal strength.
/// </summary>
public static class RadarTexts
{
    private static readonly string[] DetectedText = ["ОБНАРУЖЕН ПРИЗРАК!", "APPARITION DETECTED!", "霊を検知！"];
    private static readonly string[] HeadingWord = ["Курс", "Heading", "方位"];
    private static readonly string[] BearingWord = ["Пеленг", "Bearing", "方角"];
    private static readonly string[] SignalWord = ["Сигнал", "Signal", "信号"];

    private static readonly string[][] Points =
    [
        ["С", "СВ", "В", "ЮВ", "Ю", "ЮЗ", "З", "СЗ"],
        ["N", "NE", "E", "SE", "S", "SW", "W", "NW"],
        ["北", "北東", "東", "南東", "南", "南西", "西", "北西"],
    ];

    /// <summary>The status while an apparition is shown.</summary>
    public static string Detected(int language) => DetectedText[Index(language)];

    /// <summary>The word before the heading.</summary>
    public static string Heading(int language) => HeadingWord[Index(language)];

    /// <summary>The word before the bearing to the blip.</summary>
    public static string Bearing(int language) => BearingWord[Index(language)];

    /// <summary>The word before the signal strength.</summary>
    public static string Signal(int language) => SignalWord[Index(language)];

    /// <summary>The compass point of a heading in whole degrees (0 the room's ahead, 90 to its right).</summary>
    public static string Point(int language, int degrees) => Points[Index(language)][(((degrees % 360) + 360 + 22) % 360) / 45];

    private static int Index(int language) => language is 0 or 1 ? language : 2;
}
