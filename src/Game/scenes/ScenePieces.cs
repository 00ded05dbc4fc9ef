using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;
using Wraithwatch.Game.Radar;

namespace Wraithwatch.Game.Scenes;

/// <summary>
/// What the main scene's builders hand to the joins of other builders, each as a typed member:
/// the joins read these, never names or child positions in another builder's tree.
/// </summary>
public sealed class ScenePieces
{
    /// <summary>The shop's offer of a rewarded video ("OpenMessage").</summary>
    public Handoff<Button> ShopOffer { get; } = new("the shop's video offer");

    /// <summary>The not-enough-skulls message's offer of a rewarded video ("OpenMessage#2").</summary>
    public Handoff<Button> MessageOffer { get; } = new("message 0's video offer");

    /// <summary>Message 9's button that plays the video ("ShowRevard").</summary>
    public Handoff<Button> WatchButton { get; } = new("message 9's watch button");

    /// <summary>Message 4, the question a closed ritual tile asks.</summary>
    public Handoff<RitualOffer> RitualOffer { get; } = new("message 4's ritual offer");

    /// <summary>Message 2, opening the "Normal" category for skulls.</summary>
    public Handoff<CategoryOffer> NormalCategoryOffer { get; } = new("message 2's category offer");

    /// <summary>Message 6, opening the "Hard" category for skulls.</summary>
    public Handoff<CategoryOffer> HardCategoryOffer { get; } = new("message 6's category offer");

    /// <summary>The options screen's re-centre row and its button.</summary>
    public Handoff<RecenterControl> Recenter { get; } = new("the re-centre button");

    /// <summary>The settings' camera choice.</summary>
    public Handoff<CameraChoice> CameraChoice { get; } = new("the settings' camera choice");

    /// <summary>Message 8's label of the roulette's prize.</summary>
    public Handoff<Text> WinLabel { get; } = new("message 8's prize label");

    /// <summary>The containers the ritual grids fill, one in each category screen.</summary>
    public Handoff<GameObject> LightGrid { get; } = new("the Light category's grid");

    public Handoff<GameObject> NormalGrid { get; } = new("the Normal category's grid");

    public Handoff<GameObject> HardGrid { get; } = new("the Hard category's grid");

    /// <summary>The radar screen's top bar, with the balance and the settings, where the field kit's controls go.</summary>
    public Handoff<GameObject> TopBar { get; } = new("the radar's top bar");

    /// <summary>The journal screen, which the radar's top bar opens.</summary>
    public Handoff<GameObject> Journal { get; } = new("the journal screen");

    /// <summary>The radar screen's dock, where the screens' buttons go.</summary>
    public Handoff<GameObject> Dock { get; } = new("the dock");
}
