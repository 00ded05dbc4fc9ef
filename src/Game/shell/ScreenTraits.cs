namespace Wraithwatch.Game.Shell;

/// <summary>
/// How the screen controller opens and closes one screen: whether it holds the game still,
/// clicks, hides the advert banner while it shows, and where Esc finds it.
/// </summary>
public sealed record ScreenTraits
{
    /// <summary>Opening holds the game still (time scale 0); closing lets it run again, whatever else is shown.</summary>
    public bool Pauses { get; init; }

    /// <summary>Opening and closing play the click; false for a screen that plays its own sounds.</summary>
    public bool Clicks { get; init; } = true;

    /// <summary>The advert banner is hidden while the screen shows and comes back as it closes.</summary>
    public bool HidesBanner { get; init; }

    /// <summary>Esc closes shown screens lowest first, one a press; null when Esc leaves the screen alone.</summary>
    public int? Escape { get; init; }

    public ScreenLayer Layer { get; init; } = ScreenLayer.Screen;

    /// <summary>What closing does in place of hiding the screen (a panel that also resets what it shows); null for the plain close.</summary>
    public Action<Options>? Close { get; init; }
}
