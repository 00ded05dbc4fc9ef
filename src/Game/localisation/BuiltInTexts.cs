namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The texts that ship inside the program rather than in the language files: the filter names and
/// the global texts of the messages. Row numbers are fixed: the subsystems ask for rows by number
/// (the ritual grid for row 11, the filter selector for filters 0 to 2), and the scene wires the
/// global row i to the i-th label of the message texts. Empty rows stand for labels that are
/// cleared.
/// </summary>
public static class BuiltInTexts
{
    /// <summary>Filter names in Russian: the three vision filters, then the caption of the free-skulls control.</summary>
    public static readonly IReadOnlyList<string> FilterRus =
    [
        "Негатив",
        "Тепловизор",
        "Ночная съёмка",
        "Получить\nчерепки",
    ];

    /// <summary>Filter names in English: the three vision filters, then the caption of the free-skulls control.</summary>
    public static readonly IReadOnlyList<string> FilterEng =
    [
        "Negative",
        "Thermal camera",
        "Night vision",
        "Free\nskulls",
    ];

    /// <summary>Filter names in Japanese: the three vision filters, then the caption of the free-skulls control.</summary>
    public static readonly IReadOnlyList<string> FilterJpn =
    [
        "ネガ",
        "熱カメラ",
        "暗視",
        "無料で\nドクロ",
    ];

    /// <summary>The global texts in Russian, row by row.</summary>
    public static readonly IReadOnlyList<string> GlobalRus =
    [
        "Недостаточно черепков",
        "ПОЛУЧИТЬ БЕСПЛАТНО",
        "в магазин",
        "ДАННАЯ КАТЕГОРИЯ НЕДОСТУПНА",
        "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<БЕЗОПАСНЫЕ>>",
        "ОТКРЫТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> ВНЕ ОЧЕРЕДИ?",
        "",
        "ПОДРОБНЕЕ",
        "",
        "",
        "",
        "ОТКРЫТЬ РИТУАЛ",
        "СТОИМОСТЬ:",
        "ДЛЯ ТОГО ЧТОБЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>>, НУЖНО СНАЧАЛА ОТКРЫТЬ 20 РИТУАЛОВ В КАТЕГОРИИ <<ОПАСНЫЕ>>",
        "ОТКРЫТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>> ВНЕ ОЧЕРЕДИ?",
        "ОБЩЕНИЕ С ДУХОМ",
        "",
        "ПОДРОБНЕЕ",
        "ПОЗДРАВЛЯЮ!",
        "ВЫ ВЫИГРАЛИ:",
        "Забрать",
        "РУЛЕТКА",
        "КРУТИТЬ",
        "Просмотрите видеообъявление",
        "и получите:",
        "Смотреть",
        "",
    ];

    /// <summary>The global texts in English, row by row.</summary>
    public static readonly IReadOnlyList<string> GlobalEng =
    [
        "Not enough skulls",
        "GET SOME FREE",
        "to the shop",
        "THIS CATEGORY IS NOT AVAILABLE",
        "TO UNLOCK THE <<DANGEROUS>> CATEGORY, FIRST OPEN 20 RITUALS IN THE <<SAFE>> CATEGORY",
        "OPEN THE <<DANGEROUS>> CATEGORY AHEAD OF TIME?",
        "",
        "READ MORE",
        "",
        "",
        "",
        "OPEN RITUAL",
        "COST:",
        "TO UNLOCK THE <<DEADLY>> CATEGORY, FIRST OPEN 20 RITUALS IN THE <<DANGEROUS>> CATEGORY",
        "OPEN THE <<DEADLY>> CATEGORY AHEAD OF TIME?",
        "TALKING TO THE SPIRITS",
        "",
        "READ MORE",
        "CONGRATULATIONS!",
        "YOU WON:",
        "Take",
        "ROULETTE",
        "SPIN",
        "Watch the video ad",
        "and get:",
        "Watch",
        "",
    ];

    /// <summary>The global texts in Japanese, row by row.</summary>
    public static readonly IReadOnlyList<string> GlobalJpn =
    [
        "ドクロが\u200B足りません",
        "無料でもらう",
        "ショップへ",
        "このカテゴリは利用できません",
        "「危険」カテゴリを\u200B開くには、\u200Bまず\u200B「安全」カテゴリの\u200B儀式を\u200B20個\u200B開いてください",
        "「危険」カテゴリを順番より先に開きますか？",
        "",
        "もっと読む",
        "",
        "",
        "",
        "儀式を開く",
        "コスト：",
        "「致命的」カテゴリを\u200B開くには、\u200Bまず\u200B「危険」カテゴリの\u200B儀式を\u200B20個\u200B開いてください",
        "「致命的」カテゴリを順番より先に開きますか？",
        "霊ボックスで\u200B霊と\u200B交信",
        "",
        "もっと読む",
        "おめでとう!",
        "獲得した賞品：",
        "受け取る",
        "ルーレット",
        "回す",
        "ビデオ広告を見る",
        "もらえる報酬：",
        "見る",
        "",
    ];
}
