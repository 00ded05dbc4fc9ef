/*
 * Holds the recorder's captions and status sentences, each as a Russian, English and Japanese
 * wording in that order, resolved by language id through In. Fixed captions are public and
 * resolved by the caller; sentences that EvpRecorder reports as its status mostly stay private
 * behind methods that fill in their values. Numbers are formatted with the invariant culture, so
 * the decimal point is the same in the three languages.
 */
using System.Globalization;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.FieldKit;

/// <summary>The voice recorder's words.</summary>
public static class EvpTexts
{
    public static readonly Wording Title = new("ЗАПИСЬ ЭГФ", "EVP RECORDER", "EVPレコーダー");

    public static readonly Wording Record = new("ЗАПИСЬ", "RECORD", "録音");

    public static readonly Wording Stop = new("СТОП", "STOP", "停止");

    public static readonly Wording Play = new("ВПЕРЁД", "PLAY", "再生");

    public static readonly Wording Reverse = new("НАОБОРОТ", "REVERSED", "逆再生");

    public static readonly Wording Open = new("ЗАПИСЬ ЭГФ", "EVP RECORDER", "EVP録音");

    /// <summary>
    /// The limit of 30 seconds is written out here and in RecordingText, so a change to
    /// EvpRecorder.MaxSeconds needs both edited. The zero-width spaces in the Japanese mark where a
    /// line may break between phrases.
    /// </summary>
    public static readonly Wording Ready = new("Нажмите «Запись» и задайте духам вопрос (до 30 с), потом прослушайте ответ наоборот.", "Press Record and ask the spirits a question (up to 30 s), then listen for the answer reversed.", "「録音」を\u200B押して\u200B霊に\u200B質問し\u200B（最大30秒）、\u200B逆再生で\u200B答えを\u200B聞いてください。");

    private static readonly Wording RecordingText = new("Идёт запись… {0:0.0} с из 30", "Recording… {0:0.0} s of 30", "録音中… {0:0.0}秒／30秒");
    private static readonly Wording SavedText = new("Запись сохранена: {0}", "Recording saved: {0}", "録音を保存しました：{0}");
    // The reason a device gives is the sound system's own English: the log keeps it, the screen speaks the player's language.
    private static readonly Wording NoMicText = new("Записывать не с чего: микрофон не найден.", "There is nothing to record from: no microphone was found.", "マイクが\u200B見つからないため\u200B録音できません。");
    /// <summary>
    /// Shown only once the file has been written; a failure that left no samples gets EmptyText
    /// instead.
    /// </summary>
    private static readonly Wording FailedText = new("Микрофон перестал отвечать; записанное сохранено.", "The microphone stopped; what was recorded is kept.", "マイクが\u200B止まりました。\u200B録音した分は\u200B保存しました。");
    private static readonly Wording SaveFailedText = new("Запись не сохранена в {0}: {1}", "The recording could not be saved in {0}: {1}", "録音を{0}に保存できませんでした：{1}");
    private static readonly Wording EmptyText = new("Ничего не записано: микрофон не прислал ни звука.", "Nothing was recorded: the microphone sent no sound.", "何も\u200B録音されませんでした。\u200Bマイクから\u200B音が\u200B届きませんでした。");

    /// <summary>
    /// One decimal is kept: 12.34 seconds reads "Recording… 12.3 s of 30" in English.
    /// </summary>
    public static string Recording(int language, double seconds) => string.Format(CultureInfo.InvariantCulture, RecordingText.In(language), seconds);

    public static string Saved(int language, string name) => string.Format(CultureInfo.InvariantCulture, SavedText.In(language), name);

    public static string NoMicrophone(int language) => NoMicText.In(language);

    public static string Failed(int language) => FailedText.In(language);

    /// <summary>
    /// Folder and reason go in as arguments after NotePaths has prepared them, so braces inside a
    /// path are not read as placeholders.
    /// </summary>
    public static string SaveFailed(int language, string folder, string why) => string.Format(CultureInfo.InvariantCulture, SaveFailedText.In(language), NotePaths.Folder(folder), NotePaths.Reason(why));

    public static string Empty(int language) => EmptyText.In(language);
}
