using Wraithwatch.Engine;
using Wraithwatch.Engine.Ui;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// The look of a category's button in the ritual catalogue: while the category is closed, a
/// padlock and the price of opening it out of turn show on the button and its caption is
/// dimmed; once it opens, by the rule or for skulls, the button looks like the open ones. Only
/// the "Normal" and "Hard" categories can be closed.
/// </summary>
public sealed class CategoryLock : Component, IUpdatable
{
    /// <summary>The screen controller, which holds the categories' flags.</summary>
    public Options Options = null!;

    /// <summary>True for the "Hard" category, false for "Normal".</summary>
    public bool Hard;

    /// <summary>The padlock and the price, shown while the category is closed.</summary>
    public GameObject Badge = null!;

    /// <summary>The button's caption, dimmed while the category is closed.</summary>
    public Text Caption = null!;

    /// <summary>The caption's colour while the category is closed.</summary>
    public Color ClosedColor;

    private Color openColor;
    private bool? shownOpen;

    /// <summary>Whether the category is open now.</summary>
    public bool IsOpen => (Hard ? Options.openHardCategory : Options.openNormalCategory) == 1;

    protected override void Awake() => openColor = Caption.Color;

    protected override void OnEnable() => Show();

    public void Update() => Show();

    private void Show()
    {
        var open = IsOpen;
        if (shownOpen == open)
        {
            return;
        }

        shownOpen = open;
        Badge.SetActive(!open);
        Caption.Color = open ? openColor : ClosedColor;
    }
}
