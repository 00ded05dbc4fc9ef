using System.Globalization;

namespace Wraithwatch.Game.Economy;

/// <summary>
/// Every key of the preference store, in one place. Keys are case-sensitive; each key is
/// written and read with one type, because a read with the other type converts the value (a
/// float read as an int is truncated) and the saved game would drift. A key's value is read only after a test that the key exists;
/// the default named here is what a missing key stands for.
/// </summary>
public static class PrefKeys
{
    /// <summary>int: the skull balance. Missing: <see cref="DefaultMoney"/>, written at the wallet's creation.</summary>
    public const string Money = "Money";

    public const int DefaultMoney = 200;

    /// <summary>
    /// int, 0 or 1: the old-player marker, written once at the wallet's first creation: 1 when a
    /// balance was already stored (a player from before the marker), else 0. 1 opens every ritual.
    /// </summary>
    public const string OldPlayerRituals = "OldPlayerRituals";

    /// <summary>int: the roulette's free spins. Missing: 0, and nothing is written until the count changes.</summary>
    public const string FreeSpins = "freespins";

    /// <summary>float, 0 to 1: the effects volume. Missing: <see cref="DefaultVolume"/>, written at the hub's creation.</summary>
    public const string Volume = "Volume";

    public const float DefaultVolume = 1f;

    /// <summary>float: the music flag; music plays at 1 or more. Missing: <see cref="DefaultMusic"/>, written at the hub's creation.</summary>
    public const string Music = "Music";

    public const float DefaultMusic = 1f;

    /// <summary>float, 0 to 1: the spirit-box volume. Missing: <see cref="DefaultGMPVolume"/>, written when the box initialises; only that default is ever written.</summary>
    public const string GMPVolume = "GMPVolume";

    public const float DefaultGMPVolume = 0.3f;

    /// <summary>int, 0 to 2: the language id (0 Russian, 1 English, 2 Japanese). Missing: 0, written at the text tables' creation.</summary>
    public const string Language = "Language";

    public const int DefaultLanguage = 0;

    /// <summary>int: a language has been picked; its presence alone counts. Missing: the language picker is shown.</summary>
    public const string FirstLaunch = "FIRSTLAUNCH";

    /// <summary>int, 0 to 2: the camera the player chose in the settings (0 webcam, 1 virtual room, 2 none, as <c>CameraSource</c>). Missing: the webcam; written when the choice changes.</summary>
    public const string CameraChoice = "CameraChoice";

    /// <summary>int: the player closed the radar's hint panel; its presence alone counts. Missing: the hint shows at launch.</summary>
    public const string HintClosed = "HintClosed";

    /// <summary>int, 0 or 1: the Normal category is open. Missing: 0, written at the hub's creation or by the category check.</summary>
    public const string OpenNormalCategory = "OpenNormalCategory";

    /// <summary>int, 0 or 1: the Hard category is open. Missing: as <see cref="OpenNormalCategory"/>.</summary>
    public const string OpenHardCategory = "OpenHardCategory";

    /// <summary>int: opened rituals of the Light category (the category string is the key). Missing: 0, written by the category check.</summary>
    public const string Light = "Light";

    /// <summary>int: opened rituals of the Normal category. Missing: as <see cref="Light"/>.</summary>
    public const string Normal = "Normal";

    /// <summary>int: opened rituals of the Hard category. Missing: as <see cref="Light"/>.</summary>
    public const string Hard = "Hard";

    /// <summary>int: the roulette's first spin has been made. Missing: the next spin is the first.</summary>
    public const string FirstWin = "firstwin";

    /// <summary>
    /// int: the prize, in skulls, of the spin under way: decided and stored as the wheel starts,
    /// together with the stake, and cleared to 0 as it stops and pays. Found above 0 at the
    /// wallet's creation (the game quit or died during a spin), it is paid then. Missing: 0.
    /// </summary>
    public const string SpinPrize = "spinprize";

    /// <summary>
    /// int: a paid advert reward whose analytics event may not be written yet, as the second it
    /// was paid (seconds since 2020-01-01 UTC), stored with the payment and cleared to 0 once the
    /// event is written. Missing: 0.
    /// </summary>
    public const string RewardToReport = "rewardreport";

    /// <summary>
    /// int: the latest local calendar day (days since 1 January of year 1) on which the roulette
    /// was visited; a visit on a later day gives a free spin. Missing: the day of the first visit
    /// is written and no spin given.
    /// </summary>
    public const string FreeSpinDay = "freespinday";

    /// <summary>
    /// The key of one ritual: the category string followed by the ritual's 0-based number in
    /// decimal ("Light0", "Hard14"); int, 1 when the ritual is open. Missing: 0, written when the
    /// ritual grid first asks. Toggle switches keep their state under the key their scene names.
    /// </summary>
    public static string Ritual(string category, int number) => category + number.ToString(CultureInfo.InvariantCulture);
}
