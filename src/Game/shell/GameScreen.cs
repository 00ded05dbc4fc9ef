using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>One screen of the screen table: its root object and how it opens and closes.</summary>
public sealed class GameScreen(GameObject root, ScreenTraits traits)
{
    public GameObject Root { get; } = root;

    public ScreenTraits Traits { get; } = traits;

    /// <summary>The root's name, which is the screen's name in scripts and dumps ("GMShop").</summary>
    public string Name => Root.Name;

    public bool Shown => Root.ActiveSelf;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
