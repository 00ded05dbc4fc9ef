namespace Wraithwatch.Game.Localisation;

/// <summary>
/// The lines of a language file (<c>Lenguage/rus.txt</c>, <c>eng.txt</c>, <c>jpn.txt</c>), by what
/// each says; a member's value is the line's place in the file, and the files hold one line for
/// each member, in this order.
/// </summary>
public enum LanguageLine
{
    /// <summary>The radar's status while it scans.</summary>
    RadarStatus,

    RitualsTitle,
    OptionsTitle,
    ShopTitle,
    SpiritBoxTitle,
    RouletteTitle,

    /// <summary>The option captions: language, vision filter, effects volume, music, flashlight.</summary>
    LanguageCaption,
    FilterCaption,
    SoundCaption,
    MusicCaption,
    FlashlightCaption,

    /// <summary>The caption over a ritual's description.</summary>
    DescriptionCaption,

    /// <summary>The category screens' titles (also the rituals screen's category buttons).</summary>
    LightTitle,
    NormalTitle,
    HardTitle,

    /// <summary>The options screen's close button.</summary>
    CloseOptions,

    RadarHint,
    ShopText,

    /// <summary>The spirit box's help (message 7).</summary>
    SpiritBoxHelp,

    /// <summary>The word under a screen's balance.</summary>
    SkullCaption,

    /// <summary>The "open" of a closed ritual tile and of the confirm button of message 4.</summary>
    OpenButton,

    PickerTitle,
    RecenterCaption,

    /// <summary>The dock captions of the shop and the spirit box.</summary>
    ShopDock,
    SpiritBoxDock,

    /// <summary>Message 3, how the detector works.</summary>
    HowItWorksTitle,
    HowItWorksText,

    /// <summary>Message 10, how the rituals open.</summary>
    RitualsHelpTitle,
    RitualsHelpText,
}
