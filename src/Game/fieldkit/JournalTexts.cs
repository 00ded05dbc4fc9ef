/*
 * Turns a journal entry into the two text lines of its row on the journal screen, and holds that
 * screen's fixed words. TitleOf names the kind and the local time; DetailsOf collects whatever
 * parts the entry has and joins them. Both read only the entry and the language id, so
 * JournalScreen calls them again for each row when the journal or the language changes.
 */
using System.Globalization;
using Wraithwatch.Engine.Platform;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.FieldKit;

/// <summary>The journal screen's words, and an entry told in the player's language.</summary>
public static class JournalTexts
{
    /// <summary>The screen's title.</summary>
    public static readonly Wording Title = new("ЖУРНАЛ", "JOURNAL", "記録");

    /// <summary>Shown while the journal has no entries.</summary>
    public static readonly Wording Empty = new("Журнал пуст: встречи, слова, снимки и записи появятся здесь.", "The journal is empty: apparitions, words, photos and recordings will appear here.", "記録は\u200Bまだありません。\u200B霊、\u200B言葉、\u200B写真、\u200B録音が\u200Bここに\u200B残ります。");

    /// <summary>The question before a delete.</summary>
    public static readonly Wording Confirm = new("Удалить эту запись вместе с её файлом?", "Delete this entry, and its file with it?", "この記録を\u200Bファイルごと\u200B削除しますか？");

    /// <summary>The confirm button.</summary>
    public static readonly Wording Yes = new("УДАЛИТЬ", "DELETE", "削除");

    /// <summary>The cancel button.</summary>
    public static readonly Wording No = new("ОТМЕНА", "CANCEL", "キャンセル");

    private static readonly Wording Apparition = new("Призрак", "Apparition", "霊");
    private static readonly Wording Word = new("Слово спирит-бокса", "Spirit box word", "霊ボックスの言葉");
    private static readonly Wording Photo = new("Снимок", "Photo", "写真");
    private static readonly Wording Recording = new("Запись ЭГФ", "EVP recording", "EVP録音");
    /// <summary>
    /// From here on the words are fragments that DetailsOf puts beside a value: the bearing and
    /// seen words go before it, the units after it.
    /// </summary>
    private static readonly Wording BearingWord = new("пеленг", "bearing", "方角");
    private static readonly Wording SeenWord = new("в кадре в", "in view at", "視界に入った時刻");
    private static readonly Wording NotSeen = new("в кадр не попал", "never in view", "視界に入らず");
    private static readonly Wording WithApparition = new("призрак в кадре", "the apparition in frame", "霊が写っています");
    private static readonly Wording Seconds = new("с", "s", "秒");
    private static readonly Wording Frequency = new("МГц", "MHz", "MHz");

    /// <summary>The row's first line: what, and the local date and time.</summary>
    public static string TitleOf(JournalEntry e, int language) =>
        string.Create(CultureInfo.InvariantCulture, $"{Kind(e.Kind).In(language)}  {e.Time.ToLocalTime():yyyy-MM-dd HH:mm:ss}");

    /// <summary>The row's second line, with the filter's name as the options screen shows it.</summary>
    public static string DetailsOf(JournalEntry e, int language, Func<int, string> filterName)
    {
        // Parts are added in display order, kind-specific ones first, then filter, then file name.
        // An apparition at 127.4 never seen, with a filter and no photo, reads "bearing 127° ·
        // never in view · " and the filter's name.
        var parts = new List<string>();
        switch (e.Kind)
        {
            case JournalKind.Apparition:
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"{BearingWord.In(language)} {e.Bearing ?? 0:0}°"));
                // SeenAt stays null until the apparition has been in frame, and is converted to
                // local time to match the title.
                parts.Add(e.SeenAt is { } seen ? string.Create(CultureInfo.InvariantCulture, $"{SeenWord.In(language)} {seen.ToLocalTime():HH:mm:ss}") : NotSeen.In(language));
                break;
            case JournalKind.Word:
                parts.Add("«" + e.Text + "»");
                if (e.Value is double f)
                {
                    parts.Add(string.Create(CultureInfo.InvariantCulture, $"{f:0.00} {Frequency.In(language)}"));
                }

                break;
            // JournalKeeper stores 1 for a photo with the apparition in frame and 0 otherwise; a 0
            // matches no case and adds nothing here.
            case JournalKind.Photo when e.Value == 1:
                parts.Add(WithApparition.In(language));
                break;
            // The value is the length in seconds, stored to two decimals and shown to one, so
            // 12.34 becomes "12.3 s".
            case JournalKind.Recording when e.Value is double s:
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"{s:0.0} {Seconds.In(language)}"));
                break;
        }

        // The "or" joins the two kinds inside the pattern, so the filter must be present for
        // either of them.
        if (e.Filter is int filter && e.Kind is JournalKind.Apparition or JournalKind.Photo)
        {
            parts.Add(filterName(filter));
        }

        if (e.File != null)
        {
            parts.Add(Path.GetFileName(e.File));
        }

        // An entry with no parts gives an empty string.
        return string.Join(" · ", parts);
    }

    /// <summary>
    /// A kind without its own arm is titled as a recording, so a new kind needs an arm here as well
    /// as a case in DetailsOf.
    /// </summary>
    private static Wording Kind(JournalKind kind) => kind switch
    {
        JournalKind.Apparition => Apparition,
        JournalKind.Word => Word,
        JournalKind.Photo => Photo,
        _ => Recording,
    };
}
