using System.Text;
using Wraithwatch.Engine.Services;
using Wraithwatch.Game.Localisation;

namespace Wraithwatch.Game.Ads;

/// <summary>
/// The house adverts: the game advertising itself, in each of its languages. Each language is
/// written as advert copy in that language, not word for word from the English; each text holds
/// its three languages together (<see cref="Wording"/>). The network fills with the creatives in
/// turn and speaks the language the game sets.
/// </summary>
public static class HouseAdverts
{
    private const string Title = "WRAITHWATCH";

    private static readonly Wording Badge = new("Реклама", "Ad", "広告");
    private static readonly Wording Play = new("Играть", "Play", "プレイ");
    private static readonly Wording PlayNow = new("Играть сейчас", "Play now", "今すぐプレイ");
    private static readonly Wording RewardIn = new("Награда через {0} с", "Reward in {0} s", "報酬まであと{0}秒");
    private static readonly Wording RewardEarned = new("Награда твоя", "Reward earned", "報酬ゲット！");
    private static readonly Wording AlreadyPlaying = new("Ты уже в игре.", "You are already playing it.", "もうプレイ中です。");
    private static readonly Wording BackToGame = new("Назад в игру", "Back to the game", "ゲームに戻る");

    /// <summary>The creatives: a name, a headline and three lines under it.</summary>
    private static readonly (string Name, Wording Headline, Wording[] Lines)[] Creatives =
    [
        ("wraithwatch-radar", new("В комнате кто-то есть.", "Something is in the room.", "この部屋に、何かいる。"),
        [
            new("Повернись. Медленно.", "Turn slowly.", "ゆっくり振り返って。"),
            new("Радар знает, где он.", "The radar knows where.", "レーダーは知っている。"),
            new("Каждый призрак — черепки.", "Every apparition pays skulls.", "霊を見つけてドクロをゲット。"),
        ]),
        ("wraithwatch-rituals", new("Запретные ритуалы ждут.", "Open the forbidden rituals.", "禁断の儀式を開け。"),
        [
            new("Безопасные. Опасные. Смертельные.", "Safe, dangerous, deadly.", "安全、危険、そして致命的。"),
            new("Один круг открывает другой.", "Each circle opens the next.", "ひとつ開けば、次が開く。"),
            new("Что внутри — за черепки.", "Skulls buy what waits inside.", "その先はドクロで。"),
        ]),
        ("wraithwatch-spiritbox", new("Спирит-бокс слушает.", "The spirit box is listening.", "霊ボックスが聞いている。"),
        [
            new("Помехи, частоты, шум…", "Static, frequencies, noise...", "雑音、周波数、ノイズ…"),
            new("и вдруг — слово.", "and sometimes a word.", "そして時々、言葉が。"),
            new("Кто это говорит?", "Who is speaking?", "話しているのは、誰？"),
        ]),
    ];

    /// <summary>The adverts in English, also for every language they are not written in.</summary>
    public static readonly HouseAdCopy English = Copy("en", ALLTEXT.English);

    /// <summary>The adverts in Russian.</summary>
    public static readonly HouseAdCopy Russian = Copy("ru", ALLTEXT.Russian);

    /// <summary>The adverts in Japanese.</summary>
    public static readonly HouseAdCopy Japanese = Copy("ja", ALLTEXT.Japanese);

    /// <summary>Every language the adverts are written in; English first, for every language they are not written in.</summary>
    public static readonly IReadOnlyList<HouseAdCopy> All = [English, Russian, Japanese];

    private static HouseAdCopy Copy(string culture, int language) => new(
        culture,
        Title,
        Badge.In(language),
        Play.In(language),
        PlayNow.In(language),
        CompositeFormat.Parse(RewardIn.In(language)),
        RewardEarned.In(language),
        AlreadyPlaying.In(language),
        BackToGame.In(language),
        [.. Creatives.Select(c => new HouseAdCreative(c.Name, c.Headline.In(language), [.. c.Lines.Select(l => l.In(language))]))]);
}
