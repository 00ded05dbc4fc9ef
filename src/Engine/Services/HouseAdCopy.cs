using System.Globalization;
using System.Text;

namespace Wraithwatch.Engine.Services;

/// <summary>
/// Everything a player reads on the house adverts, in one language: the creatives and the
/// adverts' own words (the badge, the calls to action, the countdown, the banner's page). Each
/// language is written as advert copy in that language, not word for word from the English.
/// </summary>
/// <param name="Culture">The language's culture name: "en", "ru", "ja".</param>
/// <param name="Badge">The word on the badge that marks an advert.</param>
/// <param name="Play">The banner's call to action.</param>
/// <param name="PlayNow">The video's call to action.</param>
/// <param name="RewardIn">The video's countdown; {0} is the whole seconds left.</param>
/// <param name="RewardEarned">The countdown's place once the video is watched.</param>
/// <param name="AlreadyPlaying">The banner's page's note that this is the game being played.</param>
/// <param name="BackToGame">The button that closes the banner's page.</param>
/// <param name="Creatives">The adverts, one for each of <see cref="HouseAdCreative.Names"/>.</param>
public sealed record HouseAdCopy(
    string Culture,
    string Badge,
    string Play,
    string PlayNow,
    CompositeFormat RewardIn,
    string RewardEarned,
    string AlreadyPlaying,
    string BackToGame,
    IReadOnlyList<HouseAdCreative> Creatives)
{
    /// <summary>The adverts in English, also for every language they are not written in.</summary>
    public static readonly HouseAdCopy English = new(
        "en", "Ad", "Play", "Play now", CompositeFormat.Parse("Reward in {0} s"), "Reward earned", "You are already playing it.", "Back to the game",
        [
            new("wraithwatch-radar", "Something is in the room.", ["Turn slowly.", "The radar knows where.", "Every apparition pays skulls."]),
            new("wraithwatch-rituals", "Open the forbidden rituals.", ["Safe, dangerous, deadly.", "Each circle opens the next.", "Skulls buy what waits inside."]),
            new("wraithwatch-spiritbox", "The spirit box is listening.", ["Static, frequencies, noise...", "and sometimes a word.", "Who is speaking?"]),
        ]);

    /// <summary>The adverts in Russian.</summary>
    public static readonly HouseAdCopy Russian = new(
        "ru", "Реклама", "Играть", "Играть сейчас", CompositeFormat.Parse("Награда через {0} с"), "Награда твоя", "Ты уже в игре.", "Назад в игру",
        [
            new("wraithwatch-radar", "В комнате кто-то есть.", ["Повернись. Медленно.", "Радар знает, где он.", "Каждый призрак — черепки."]),
            new("wraithwatch-rituals", "Запретные ритуалы ждут.", ["Безопасные. Опасные. Смертельные.", "Один круг открывает другой.", "Что внутри — за черепки."]),
            new("wraithwatch-spiritbox", "Спирит-бокс слушает.", ["Помехи, частоты, шум…", "и вдруг — слово.", "Кто это говорит?"]),
        ]);

    /// <summary>The adverts in Japanese.</summary>
    public static readonly HouseAdCopy Japanese = new(
        "ja", "広告", "プレイ", "今すぐプレイ", CompositeFormat.Parse("報酬まであと{0}秒"), "報酬ゲット！", "もうプレイ中です。", "ゲームに戻る",
        [
            new("wraithwatch-radar", "この部屋に、何かいる。", ["ゆっくり振り返って。", "レーダーは知っている。", "霊を見つけて頭蓋骨をゲット。"]),
            new("wraithwatch-rituals", "禁断の儀式を開け。", ["安全、危険、そして致命的。", "ひとつ開けば、次が開く。", "その先は頭蓋骨で。"]),
            new("wraithwatch-spiritbox", "霊ボックスが聞いている。", ["雑音、周波数、ノイズ…", "そして時々、言葉が。", "話しているのは、誰？"]),
        ]);

    /// <summary>Every language the adverts are written in.</summary>
    public static readonly IReadOnlyList<HouseAdCopy> All = [English, Russian, Japanese];

    /// <summary>
    /// The copy for a culture name ("ru", "en", "ja"; a region is ignored, so "ru-RU" is Russian):
    /// English for any language the adverts are not written in.
    /// </summary>
    public static HouseAdCopy For(string? cultureName)
    {
        var name = cultureName ?? "";
        var cut = name.AsSpan().IndexOfAny('-', '_');
        var language = cut < 0 ? name.AsSpan() : name.AsSpan(0, cut);
        foreach (var copy in All)
        {
            if (language.Equals(copy.Culture, StringComparison.OrdinalIgnoreCase))
            {
                return copy;
            }
        }

        return English;
    }

    /// <summary>The creative of that name; the first one for a name the network does not know.</summary>
    public HouseAdCreative Creative(string name) => Creatives.FirstOrDefault(c => c.Name == name) ?? Creatives[0];

    /// <summary>The countdown to the reward, <paramref name="seconds"/> whole seconds from it.</summary>
    public string Countdown(int seconds) => string.Format(CultureInfo.InvariantCulture, RewardIn, seconds);
}
