using System.Globalization;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// The radar camera's, the journal's and the recorder's words in the three languages (by
/// language id: 0 Russian, 1 English, any other Japanese, as the built-in tables pick).
/// </summary>
public static class FieldKitTexts
{
    private static readonly string[] PaidText = ["Призрак на снимке! +{0} черепов", "Apparition photographed! +{0} skulls", "霊を撮影しました！ 頭蓋骨+{0}"];
    private static readonly string[] AgainText = ["Этот призрак уже снят: снимок сохранён, черепов нет.", "This apparition is already on a photo: saved, no skulls this time.", "この霊は撮影済みです。写真は保存しましたが、頭蓋骨はもらえません。"];
    private static readonly string[] SavedText = ["Снимок сохранён: {0}", "Photo saved: {0}", "写真を保存しました：{0}"];
    private static readonly string[] FailedText = ["Снимок не сохранён в {0}: {1}", "The photo could not be saved in {0}: {1}", "写真を{0}に保存できませんでした：{1}"];
    private static readonly string[] NoViewText = ["Снимки делаются только в окне игры.", "Photos can only be taken in the game's window.", "写真はゲームのウィンドウでのみ撮影できます。"];
    private static readonly string[] ShutterCaption = ["Снимок", "Photo", "撮影"];

    /// <summary>An apparition photo that paid <paramref name="skulls"/>.</summary>
    public static string Paid(int language, int skulls) => string.Format(CultureInfo.InvariantCulture, PaidText[Index(language)], skulls);

    /// <summary>A further photo of an apparition already photographed.</summary>
    public static string Again(int language) => AgainText[Index(language)];

    /// <summary>A photo written to the file <paramref name="name"/>.</summary>
    public static string Saved(int language, string name) => string.Format(CultureInfo.InvariantCulture, SavedText[Index(language)], name);

    /// <summary>A photo that could not be written to <paramref name="folder"/>, and why.</summary>
    public static string Failed(int language, string folder, string reason) => string.Format(CultureInfo.InvariantCulture, FailedText[Index(language)], folder, reason);

    /// <summary>A host that draws no view.</summary>
    public static string NoView(int language) => NoViewText[Index(language)];

    /// <summary>The shutter button's caption.</summary>
    public static string Shutter(int language) => ShutterCaption[Index(language)];

    internal static int Index(int language) => language is 0 or 1 ? language : 2;
}
