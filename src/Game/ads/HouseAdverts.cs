using System.Text;
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// The house adverts: the game advertising itself, in each of its languages. Each language is
/// written as advert copy in that language, not word for word from the English. The network
/// fills with the creatives in turn and speaks the language the game sets.
/// </summary>
public static class HouseAdverts
{
    /// <summary>The adverts in English, also for every language they are not written in.</summary>
    public static readonly HouseAdCopy English = new(
        "en", "WRAITHWATCH", "Ad", "Play", "Play now", CompositeFormat.Parse("Reward in {0} s"), "Reward earned", "You are already playing it.", "Back to the game",
        [
            new("wraithwatch-radar", "Something is in the room.", ["Turn slowly.", "The radar knows where.", "Every apparition pays skulls."]),
            new("wraithwatch-rituals", "Open the forbidden rituals.", ["Safe, dangerous, deadly.", "Each circle opens the next.", "Skulls buy what waits inside."]),
            new("wraithwatch-spiritbox", "The spirit box is listening.", ["Static, frequencies, noise...", "and sometimes a word.", "Who is speaking?"]),
        ]);

    /// <summary>The adverts in Russian.</summary>
    public static readonly HouseAdCopy Russian = new(
        "ru", "WRAITHWATCH", "Реклама", "Играть", "Играть сейчас", CompositeFormat.Parse("Награда через {0} с"), "Награда твоя", "Ты уже в игре.", "Назад в игру",
        [
            new("wraithwatch-radar", "В комнате кто-то есть.", ["Повернись. Медленно.", "Радар знает, где он.", "Каждый призрак — черепки."]),
            new("wraithwatch-rituals", "Запретные ритуалы ждут.", ["Безопасные. Опасные. Смертельные.", "Один круг открывает другой.", "Что внутри — за черепки."]),
            new("wraithwatch-spiritbox", "Спирит-бокс слушает.", ["Помехи, частоты, шум…", "и вдруг — слово.", "Кто это говорит?"]),
        ]);

    /// <summary>The adverts in Japanese.</summary>
    public static readonly HouseAdCopy Japanese = new(
        "ja", "WRAITHWATCH", "広告", "プレイ", "今すぐプレイ", CompositeFormat.Parse("報酬まであと{0}秒"), "報酬ゲット！", "もうプレイ中です。", "ゲームに戻る",
        [
            new("wraithwatch-radar", "この部屋に、何かいる。", ["ゆっくり振り返って。", "レーダーは知っている。", "霊を見つけて頭蓋骨をゲット。"]),
            new("wraithwatch-rituals", "禁断の儀式を開け。", ["安全、危険、そして致命的。", "ひとつ開けば、次が開く。", "その先は頭蓋骨で。"]),
            new("wraithwatch-spiritbox", "霊ボックスが聞いている。", ["雑音、周波数、ノイズ…", "そして時々、言葉が。", "話しているのは、誰？"]),
        ]);

    /// <summary>Every language the adverts are written in; English first, for every language they are not written in.</summary>
    public static readonly IReadOnlyList<HouseAdCopy> All = [English, Russian, Japanese];
}
