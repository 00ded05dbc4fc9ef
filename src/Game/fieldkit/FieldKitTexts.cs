using System.Globalization;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.FieldKit;

/// <summary>
/// The radar camera's, the journal's and the recorder's words in the three languages (by
/// language id: 0 Russian, 1 English, any other Japanese, as the built-in tables pick).
/// </summary>
public static class FieldKitTexts
{
    private static readonly Wording PaidText = new("Призрак на снимке! +{0} черепков", "Apparition photographed! +{0} skulls", "霊を撮影しました！ ドクロ+{0}");
    private static readonly Wording AgainText = new("Этот призрак уже снят: снимок сохранён, черепков нет.", "This apparition is already on a photo: saved, no skulls this time.", "この霊は\u200B撮影済みです。\u200B写真は\u200B保存しましたが、\u200Bドクロは\u200Bもらえません。");
    private static readonly Wording SavedText = new("Снимок сохранён: {0}", "Photo saved: {0}", "写真を保存しました：{0}");
    private static readonly Wording FailedText = new("Снимок не сохранён в {0}: {1}", "The photo could not be saved in {0}: {1}", "写真を{0}に保存できませんでした：{1}");
    private static readonly Wording NoViewText = new("Снимки делаются только в окне игры.", "Photos can only be taken in the game's window.", "写真は\u200Bゲームの\u200Bウィンドウでのみ\u200B撮影できます。");
    private static readonly Wording ShutterCaption = new("Снимок", "Photo", "撮影");

    /// <summary>An apparition photo that paid <paramref name="skulls"/>.</summary>
    public static string Paid(int language, int skulls) => string.Format(CultureInfo.InvariantCulture, PaidText.In(language), skulls);

    /// <summary>A further photo of an apparition already photographed.</summary>
    public static string Again(int language) => AgainText.In(language);

    /// <summary>A photo written to the file <paramref name="name"/>.</summary>
    public static string Saved(int language, string name) => string.Format(CultureInfo.InvariantCulture, SavedText.In(language), name);

    /// <summary>A photo that could not be written to <paramref name="folder"/>, and why (both as <see cref="NotePaths"/> shows them).</summary>
    public static string Failed(int language, string folder, string reason) => string.Format(CultureInfo.InvariantCulture, FailedText.In(language), NotePaths.Folder(folder), NotePaths.Reason(reason));

    /// <summary>A host that draws no view.</summary>
    public static string NoView(int language) => NoViewText.In(language);

    /// <summary>The shutter button's caption.</summary>
    public static string Shutter(int language) => ShutterCaption.In(language);
}
