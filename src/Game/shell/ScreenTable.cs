using Wraithwatch.Engine;

namespace Wraithwatch.Game.Shell;

/// <summary>
/// Every screen the screen controller opens and closes, each declared once with its
/// <see cref="ScreenTraits"/>, in drawing order. The screen actions, Esc and the message's way to
/// the shop all read it.
/// </summary>
public sealed class ScreenTable
{
    private readonly List<GameScreen> screens = [];

    /// <summary>The screens in drawing order.</summary>
    public IReadOnlyList<GameScreen> All => screens;

    /// <summary>The screens Esc closes, the first it finds shown first.</summary>
    public IEnumerable<GameScreen> EscapeOrder =>
        screens.Where(s => s.Traits.Escape != null).OrderBy(s => s.Traits.Escape);

    /// <summary>Declares a screen; a root declared twice is a scene-building error.</summary>
    public GameScreen Add(GameObject root, ScreenTraits traits)
    {
        if (Find(root) is { } known)
        {
            throw new InvalidOperationException($"{root.Path} is already the screen {known.Name}");
        }

        var screen = new GameScreen(root, traits);
        screens.Add(screen);
        return screen;
    }

    /// <summary>The screen whose root is <paramref name="root"/>; one the table lacks is a scene-building error.</summary>
    public GameScreen Of(GameObject root) =>
        Find(root) ?? throw new InvalidOperationException($"{root.Path} is not in the screen table");

    private GameScreen? Find(GameObject root)
    {
        foreach (var screen in screens)
        {
            if (screen.Root == root)
            {
                return screen;
            }
        }

        return null;
    }
}
