namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The texts that ship inside the program rather than in the language files: the filter names and
/// the global texts of the messages. Row numbers are fixed: other parts ask for rows by number
/// (the ritual grid for row 11, the filter selector for filters 0 to 2), and the scene wires the
/// global row i to the i-th label of the message texts. The wordings are kept as players have
/// always seen them, odd ones included. Empty rows stand for labels that are cleared.
/// </summary>
public static class BuiltInTexts
{
    /// <summary>Filter names in Russian: the three vision filters, then the caption of the free-skulls control.</summary>
    public static readonly IReadOnlyList<string> FilterRus =
    [
        "Негатив",
        "Тепловизор",
        "Ночная сьемка",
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
        "負",
        "熱カメラ",
        "夜間視力",
        "無料\n頭蓋骨",
    ];

    /// <summary>The global texts in Russian, row by row.</summary>
    public static readonly IReadOnlyList<string> GlobalRus =
    [
        "Недостаточно черепков",
        "ПОЛУЧИТЬ БЕСПЛАТНО",
        "в магазин",
        "ДАННАЯ КАТЕГОРИЯ НЕДОСТУПНА",
        "ДЛЯ ТОГО ЧТО-БЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> НУЖНО СНАЧАЛА ПОЛНОСТЬЮ ОТКРЫТЬ ВСЕ РИТУАЛЫ В КАТЕГОРИИ <<БЕЗОПАСНЫЕ>>",
        "ОТКРЫТЬ КАТЕГОРИЮ <<ОПАСНЫЕ>> ВНЕ ОЧЕРЕДИ?",
        "",
        "ПОДРОБНЕЕ",
        "",
        "",
        "",
        "ОТКРЫТЬ РИТУАЛ",
        "СТОИМОСТЬ:",
        "ДЛЯ ТОГО ЧТО-БЫ АКТИВИРОВАТЬ КАТЕГОРИЮ <<СМЕРТЕЛЬНЫЕ>> НУЖНО СНАЧАЛА ПОЛНОСТЬЮ ОТКРЫТЬ ВСЕ РИТУАЛЫ В КАТЕГОРИИ <<ОПАСНЫЕ>>",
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
        "There are not enough skulls",
        "GET FREE",
        "to the store",
        "THIS CATEGORY IS NOT AVAILABLE",
        "FOR WHAT TO ACTIVATE THE <<DANGEROUS>> CATEGORY NEEDED TO FULLY OPEN ALL RITUALS IN THE <<SAFE>> CATEGORY",
        "TO OPEN THE <<DANGEROUS>> CATEGORY OUTSIDE?",
        "",
        "READ MORE",
        "",
        "",
        "",
        "OPEN RITUAL",
        "COST:",
        "FOR WHAT TO ACTIVATE THE CATEGORY <<DEATH>> NEEDED TO FULLY OPEN ALL RITUALS IN THE CATEGORY <<DANGEROUS>>",
        "OPEN THE CATEGORY <<DEATH>> OUTSIDE OF THE COURSE?",
        "COMMUNICATION WITH THE SPIRIT",
        "",
        "READ MORE",
        "CONGRATULATIONS!",
        "YOU WON:",
        "Take",
        "ROULETTE",
        "TWIST",
        "Watch the video ad",
        "and get:",
        "Watch",
        "",
    ];

    /// <summary>The global texts in Japanese, row by row.</summary>
    public static readonly IReadOnlyList<string> GlobalJpn =
    [
        "十分なシャードがありません",
        "自由になる",
        "店に",
        "このカテゴリは利用できません",
        "「危ない」カテゴリのすべての儀式を完全に開くために必要な 「危険な」カテゴリをアクティブにするには、",
        "<<危険な>> カテゴリを外に開くには？",
        "",
        "もっと読む",
        "",
        "",
        "",
        "儀式を開く",
        "コスト：",
        "カテゴリを活性化するためにどのようなカテゴリーですべての儀式を完全に開く必要があるか<<危険>>",
        "コースの外側に「死」のカテゴリを開きますか？",
        "スピリットとのコミュニケーション",
        "",
        "もっと読む",
        "おめでとう!",
        "あなたは元気です:",
        "取る",
        "ルーレット",
        "ねじれ",
        "ビデオ広告を見る",
        "そして取得：",
        "時計",
        "",
    ];
}
