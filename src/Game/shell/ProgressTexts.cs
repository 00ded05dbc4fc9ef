namespace Wraithwatch.Game.Shell;

/// <summary>What the progress message says, by language id (0 Russian, 1 English, any other Japanese).</summary>
public static class ProgressTexts
{
    /// <summary>The options screen's save control.</summary>
    public static readonly string[] SaveCaption = ["Сохранить прогресс", "Save progress", "進行状況を保存"];

    /// <summary>The options screen's restore control.</summary>
    public static readonly string[] RestoreCaption = ["Восстановить прогресс", "Restore progress", "進行状況を復元"];

    /// <summary>The progress message's title.</summary>
    public static readonly string[] Title = ["ПРОГРЕСС", "PROGRESS", "進行状況"];

    /// <summary>The progress message's confirm control.</summary>
    public static readonly string[] ConfirmCaption = ["Восстановить", "Restore", "復元する"];

    public static string Saved(int language) => Pick(language, "Прогресс сохранён. Его можно восстановить позже, даже на другом компьютере.", "Progress saved. You can restore it later, even on another computer.", "進行状況を保存しました。あとで、別のパソコンでも復元できます。");

    public static string NotSaved(int language) => Pick(language, "Не удалось сохранить прогресс: папка данных недоступна для записи.", "Progress could not be saved: the data folder cannot be written.", "進行状況を保存できませんでした。データフォルダーに書き込めません。");

    public static string NoneSaved(int language) => Pick(language, "Сохранённого прогресса пока нет.", "There is no saved progress yet.", "保存された進行状況はまだありません。");

    public static string AskRestore(int language, string when) => Pick(language, $"Восстановить прогресс, сохранённый {when}? Текущий прогресс будет заменён.", $"Restore the progress saved on {when}? Your current progress will be replaced.", $"{when} に保存した進行状況を復元しますか？今の進行状況は置き換えられます。");

    public static string Restored(int language) => Pick(language, "Прогресс восстановлен.", "Progress restored.", "進行状況を復元しました。");

    public static string Refused(int language, string why) => Pick(language, "Этот файл прогресса не принят: ", "That progress file was not accepted: ", "この進行状況ファイルは受け付けられませんでした：") + why;

    private static string Pick(int language, string ru, string en, string ja) => language switch
    {
        0 => ru,
        1 => en,
        _ => ja,
    };
}
