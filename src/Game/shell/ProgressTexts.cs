using Wraithwatch.Game.Economy;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Shell;

/// <summary>What the progress message says, by language id (0 Russian, 1 English, any other Japanese).</summary>
public static class ProgressTexts
{
    /// <summary>The options screen's save control.</summary>
    public static readonly Wording SaveCaption = new("Сохранить прогресс", "Save progress", "進行状況を保存");

    /// <summary>The options screen's restore control.</summary>
    public static readonly Wording RestoreCaption = new("Восстановить прогресс", "Restore progress", "進行状況を復元");

    /// <summary>The progress message's title.</summary>
    public static readonly Wording Title = new("ПРОГРЕСС", "PROGRESS", "進行状況");

    /// <summary>The progress message's confirm control.</summary>
    public static readonly Wording ConfirmCaption = new("Восстановить", "Restore", "復元する");

    /// <summary>The progress panel's control that shows the saved file's folder.</summary>
    public static readonly Wording OpenFolderCaption = new("Открыть папку", "Open the folder", "フォルダーを開く");

    /// <summary>A save went through: where the file is, and that it can be restored later, elsewhere too.</summary>
    public static string Saved(int language, string file) => Pick(language, $"Прогресс сохранён в файл {file}. Его можно восстановить позже, даже на другом компьютере.", $"Progress saved to {file}. You can restore it later, even on another computer.", $"進行状況を {file} に保存しました。あとで、別のパソコンでも復元できます。");

    /// <summary>The file manager could not show the folder: its path, to find it by hand.</summary>
    public static string FolderNotShown(int language, string folder) => Pick(language, $"Папку не удалось открыть. Она здесь: {folder}", $"The folder could not be opened. It is here: {folder}", $"フォルダーを開けませんでした。場所：{folder}");

    /// <summary>
    /// Blames an unwritable data folder and takes no detail, so it suits only that failure.
    /// </summary>
    public static string NotSaved(int language) => Pick(language, "Не удалось сохранить прогресс: папка данных недоступна для записи.", "Progress could not be saved: the data folder cannot be written.", "進行状況を保存できませんでした。データフォルダーに書き込めません。");

    public static string NoneSaved(int language) => Pick(language, "Сохранённого прогресса пока нет.", "There is no saved progress yet.", "保存された進行状況はまだありません。");

    /// <summary>
    /// The caller formats the date: it goes unchanged into all three sentences, which supply their
    /// own preposition or particle.
    /// </summary>
    public static string AskRestore(int language, string when) => Pick(language, $"Восстановить прогресс, сохранённый {when}? Текущий прогресс будет заменён.", $"Restore the progress saved on {when}? Your current progress will be replaced.", $"{when} に保存した進行状況を復元しますか？今の進行状況は置き換えられます。");

    public static string Restored(int language) => Pick(language, "Прогресс восстановлен.", "Progress restored.", "進行状況を復元しました。");

    /// <summary>A refused snapshot: in English with the exact reason <paramref name="detail"/>, in the other languages with the kind of refusal in their own words.</summary>
    public static string Refused(int language, SnapshotRefusal reason, string detail) => Pick(language, "Этот файл прогресса не принят: ", "That progress file was not accepted: ", "この進行状況ファイルは受け付けられませんでした：")
        + (language == 1 ? detail : Why(language, reason));

    /// <summary>
    /// Each phrase finishes the sentence begun in Refused, hence the lower-case start and the full
    /// stop. Any reason without its own arm gets the last text, about impossible numbers or keys.
    /// </summary>
    private static string Why(int language, SnapshotRefusal reason) => reason switch
    {
        SnapshotRefusal.Unreadable => Pick(language, "его не удаётся прочитать.", "it cannot be read.", "読み込めません。"),
        SnapshotRefusal.TooLarge => Pick(language, "он слишком большой для сохранения игры.", "it is too large for a saved game.", "セーブデータとしては大きすぎます。"),
        SnapshotRefusal.NotASnapshot => Pick(language, "это не сохранение игры или оно неполное.", "it is not a saved game, or not a whole one.", "セーブデータではないか、一部が欠けています。"),
        _ => Pick(language, "в нём числа или ключи, которых в игре быть не может.", "it holds numbers or keys no game could have.", "ゲームではありえない数値やキーが入っています。"),
    };

    private static string Pick(int language, string ru, string en, string ja) => new Wording(ru, en, ja).In(language);
}
