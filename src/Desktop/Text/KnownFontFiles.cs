/*
 * Supplies candidate font folders and bare file names for a search done by the caller; nothing
 * here touches the disk to see whether a folder or font exists. Folders depend on the running
 * system, while both name lists mix names from several systems, so a caller tries each name in
 * each folder, and earlier entries should win.
 */
namespace Wraithwatch.Desktop.Text;

/// <summary>
/// Font folders and file names to look for where fontconfig is not there to ask (Windows,
/// macOS, a bare Linux), best first.
/// </summary>
internal static class KnownFontFiles
{
    /// <summary>
    /// The Windows and macOS branches return early, so the last list serves every other system;
    /// system-wide folders precede the user's own.
    /// </summary>
    public static IReadOnlyList<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [windows, Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }

        if (OperatingSystem.IsMacOS())
        {
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        }

        return ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts")];
    }

    /// <summary>
    /// Both "arial.ttf" and "Arial.ttf" are listed so that a case-sensitive match finds either
    /// spelling.
    /// </summary>
    public static IReadOnlyList<string> Latin() =>
    [
        "segoeui.ttf", "arial.ttf", "tahoma.ttf", // Windows
        "Helvetica.ttc", "Arial.ttf", "Geneva.ttf", "SFNS.ttf", // macOS
        "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arimo-Regular.ttf",
        "FreeSans.ttf", "Roboto-Regular.ttf", "OpenSans-Regular.ttf", "Ubuntu-R.ttf",
    ];

    /// <summary>
    /// A .ttc name denotes a collection, so opening one also takes a face index.
    /// </summary>
    public static IReadOnlyList<string> Japanese() =>
    [
        "YuGothR.ttc", "YuGothM.ttc", "meiryo.ttc", "msgothic.ttc", // Windows
        "ヒラギノ角ゴシック W3.ttc", "Hiragino Sans GB.ttc", "Osaka.ttf", "Arial Unicode.ttf", // macOS
        "NotoSansCJK-Regular.ttc", "NotoSansCJKjp-Regular.otf", "NotoSansJP-Regular.otf",
        "SourceHanSans-Regular.ttc", "ipag.ttf", "ipagp.ttf", "ipaexg.ttf", "VL-Gothic-Regular.ttf",
        "TakaoGothic.ttf", "DroidSansFallbackFull.ttf",
    ];
}
