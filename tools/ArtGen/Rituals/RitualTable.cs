/*
 * Ties each ritual's category and slug to the method that draws it, and turns that list into the
 * set of pictures to generate. Pictures walks All in order and yields two entries per ritual, the
 * tile first and then the large one. Each entry pairs a path built from Ritual.Folder with a
 * lambda that calls RitualPainter, so the table hands over a way to paint and not a finished
 * raster. All is built once when the type is initialised, while Pictures builds a new query on
 * each access, with new Picture objects on each enumeration.
 */
namespace Wraithwatch.Tools.ArtGen.Rituals;

/// <summary>
/// Every ritual's folder and the motif its pictures show, in the order of the category lists.
/// Each motif is the ritual's own object or scene, so a player tells rituals apart by picture.
/// </summary>
public static class RitualTable
{
    /// <summary>
    /// The slug is both the last part of the folder and the seed for the motif's random details and
    /// the background haze, so renaming one moves the pictures and changes how they look. A
    /// category and slug pair must stay unique, or two rituals would share the same paths. The
    /// category picks the parent folder and the palette: Light with "mirror_wink" gives
    /// "Ритуалы/безопасные/mirror_wink", while Hard takes the default branch of both switches.
    /// Motifs are stored as delegates and run once per painted picture, so each must draw through
    /// the pen it is given to suit both sizes.
    /// </summary>
    public static readonly IReadOnlyList<Ritual> All =
    [
        new(Category.Light, "mirror_wink", LightMotifs.MirrorWink),
        new(Category.Light, "coin_spin", LightMotifs.CoinSpin),
        new(Category.Light, "whisper_jar", LightMotifs.WhisperJar),
        new(Category.Light, "sock_goblin", LightMotifs.SockGoblin),
        new(Category.Light, "comb_dream", LightMotifs.CombDream),
        new(Category.Light, "spoon_tap", LightMotifs.SpoonTap),
        new(Category.Light, "suitcase_sit", LightMotifs.SuitcaseSit),
        new(Category.Light, "feather_drop", LightMotifs.FeatherDrop),
        new(Category.Light, "shadow_bunny", LightMotifs.ShadowBunny),
        new(Category.Light, "pencil_scribble", LightMotifs.PencilScribble),
        new(Category.Light, "sugar_saucer", LightMotifs.SugarSaucer),
        new(Category.Light, "clover_leaf", LightMotifs.CloverLeaf),
        new(Category.Light, "breath_glass", LightMotifs.BreathGlass),
        new(Category.Light, "eyelash_wish", LightMotifs.EyelashWish),
        new(Category.Light, "slipper_toss", LightMotifs.SlipperToss),
        new(Category.Light, "book_oracle", LightMotifs.BookOracle),
        new(Category.Light, "ring_pendulum", LightMotifs.RingPendulum),
        new(Category.Light, "button_luck", LightMotifs.ButtonLuck),
        new(Category.Light, "holed_stone", LightMotifs.HoledStone),
        new(Category.Light, "torch_blink", LightMotifs.TorchBlink),
        new(Category.Light, "tissue_doll", LightMotifs.TissueDoll),
        new(Category.Normal, "wardrobe_gap", NormalMotifs.WardrobeGap),
        new(Category.Normal, "flour_tray", NormalMotifs.FlourTray),
        new(Category.Normal, "keyhole", NormalMotifs.Keyhole),
        new(Category.Normal, "self_call", NormalMotifs.SelfCall),
        new(Category.Normal, "music_box", NormalMotifs.MusicBox),
        new(Category.Normal, "chalk_door", NormalMotifs.ChalkDoor),
        new(Category.Normal, "corner_photo", NormalMotifs.CornerPhoto),
        new(Category.Normal, "matryoshka", NormalMotifs.Matryoshka),
        new(Category.Normal, "wall_glass", NormalMotifs.WallGlass),
        new(Category.Normal, "tv_static", NormalMotifs.TvStatic),
        new(Category.Normal, "hourglass", NormalMotifs.Hourglass),
        new(Category.Normal, "door_count", NormalMotifs.DoorCount),
        new(Category.Normal, "curtain_shape", NormalMotifs.CurtainShape),
        new(Category.Normal, "tenant_letter", NormalMotifs.TenantLetter),
        new(Category.Normal, "umbrella", NormalMotifs.Umbrella),
        new(Category.Normal, "chess", NormalMotifs.Chess),
        new(Category.Normal, "sleep_talk", NormalMotifs.SleepTalk),
        new(Category.Normal, "lit_windows", NormalMotifs.LitWindows),
        new(Category.Normal, "cold_spot", NormalMotifs.ColdSpot),
        new(Category.Normal, "reverse_name", NormalMotifs.ReverseName),
        new(Category.Normal, "head_to_foot", NormalMotifs.HeadToFoot),
        new(Category.Hard, "stopped_clock", HardMotifs.StoppedClock),
        new(Category.Hard, "death_knell", HardMotifs.DeathKnell),
        new(Category.Hard, "bone_key", HardMotifs.BoneKey),
        new(Category.Hard, "reaper_letter", HardMotifs.ReaperLetter),
        new(Category.Hard, "black_yolk", HardMotifs.BlackYolk),
        new(Category.Hard, "shadow_pact", HardMotifs.ShadowPact),
        new(Category.Hard, "salt_ring", HardMotifs.SaltRing),
        new(Category.Hard, "empty_chair", HardMotifs.EmptyChair),
        new(Category.Hard, "skull_lantern", HardMotifs.SkullLantern),
        new(Category.Hard, "shroud", HardMotifs.Shroud),
        new(Category.Hard, "crossroads", HardMotifs.Crossroads),
        new(Category.Hard, "coffin_box", HardMotifs.CoffinBox),
        new(Category.Hard, "ancestor", HardMotifs.Ancestor),
        new(Category.Hard, "paper_ravens", HardMotifs.PaperRavens),
        new(Category.Hard, "fate_thread", HardMotifs.FateThread),
    ];

    /// <summary>The two pictures of every ritual, by resource path.</summary>
    public static IEnumerable<Picture> Pictures => All.SelectMany(r => new Picture[]
    {
        new(r.Folder + "/маленькая", () => RitualPainter.Tile(r)),
        new(r.Folder + "/Большая фотка", () => RitualPainter.Large(r)),
    });
}
