namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The rows of the built-in global table (<see cref="BuiltInTexts"/>), by what each says; a
/// member's value is the row's number. The blank rows stand for labels that are cleared.
/// </summary>
public enum GlobalRow
{
    /// <summary>Message 0, not enough skulls: the title, the video offer, the way to the shop.</summary>
    NotEnoughSkulls,
    GetFree,
    ToShop,

    /// <summary>"This category is not available", over messages 1 and 5.</summary>
    CategoryClosed,

    /// <summary>Message 1, why "Normal" is closed.</summary>
    NormalClosedWhy,

    /// <summary>Message 2, opening "Normal" for skulls.</summary>
    BuyNormalQuestion,

    Blank6,

    /// <summary>Message 1's way on to message 2.</summary>
    NormalMore,

    Blank8,
    Blank9,
    Blank10,

    /// <summary>Message 4, a closed ritual's question and its price.</summary>
    OpenRitual,
    Cost,

    /// <summary>Message 5, why "Hard" is closed.</summary>
    HardClosedWhy,

    /// <summary>Message 6, opening "Hard" for skulls.</summary>
    BuyHardQuestion,

    /// <summary>Message 7's title, the spirit box's help.</summary>
    SpiritBoxHelpTitle,

    Blank16,

    /// <summary>Message 5's way on to message 6.</summary>
    HardMore,

    /// <summary>Message 8, the roulette's prize.</summary>
    Congratulations,
    YouWon,
    Take,

    /// <summary>The roulette's dock caption and its spin button.</summary>
    RouletteDock,
    Spin,

    /// <summary>Message 9, the offer of a rewarded video.</summary>
    WatchVideo,
    AndGet,
    Watch,

    Blank26,
}
